/*
 * Reads back the draw calls of a frame from a recording renderer and compares names, rectangles
 * and order with the scene that produced them. Drawn builds a scene with a camera and runs one
 * frame; tests then change something, step again and read the calls of the latest frame. The first
 * WorldCalls entries belong to the world, and the canvas and then the overlay follow. Positions
 * are worked out for a 1280 by 720 screen at 72 pixels a unit, with screen y growing downwards.
 */
using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Engine;

/// <summary>What a frame draws, read from a recording renderer: the world by order, what the camera sees, the canvas and the overlay.</summary>
public sealed class DrawingTests
{
    /// <summary>
    /// The camera is created before the test's own objects, so build can find it by name. One frame
    /// has already been drawn on return.
    /// </summary>
    private static TestGame Drawn(Action<Scene> build)
    {
        var game = TestGame.Of(s =>
        {
            var camera = s.CreateObject("Camera").AddComponent<Camera>();
            camera.background = Color.Black;
            build(s);
        }, drawing: new RecordingRenderer());
        game.Step();
        return game;
    }

    /// <summary>
    /// The sprite takes the object's name, so a list of drawn sprite names reads as a list of
    /// objects.
    /// </summary>
    private static SpriteRenderer Put(Scene s, string name, Vector2 at, int order = 0, SceneObject? parent = null)
    {
        var o = s.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = Build.Sprite(name);
        r.order = order;
        return r;
    }

    /// <summary>
    /// Cuts the calls at WorldCalls, so canvas and overlay pictures do not appear in the list.
    /// </summary>
    private static List<string?> World(TestGame game) => [.. game.Drawing!.Calls.Take(game.Drawing.WorldCalls).Select(c => c.SpriteName)];

    [Fact]
    public void The_world_draws_by_order_then_in_scene_order_and_only_what_is_live()
    {
        var game = Drawn(s =>
        {
            Put(s, "high", new Vector2(1, 0), order: 2);
            Put(s, "low", new Vector2(-1, 0));
            Put(s, "high too", Vector2.Zero, order: 2);
            Put(s, "hidden", Vector2.Zero).Object.SetActive(false);
            Put(s, "switched off", Vector2.Zero).Enabled = false;
            var sky = s.CreateObject("Sky").AddComponent<ParallaxLayer>();
            sky.sprite = Build.Sprite("sky");
        });

        // The sky was created last yet is drawn first, so a parallax layer goes behind sprites of
        // order 0. Equal orders keep scene order, which puts "high" before "high too".
        Assert.Equal(["sky", "low", "high", "high too"], World(game));

        // Order is read each frame: a change of order redraws in the new order.
        game.Get<SpriteRenderer>("low").order = 5;
        // Once active, "hidden" has order 0 and comes right after the sky, while "low" at order 5
        // moves to the end.
        game.Scene.FindIncludingInactive("hidden")!.SetActive(true);
        game.Step();
        Assert.Equal(["sky", "hidden", "high", "high too", "low"], World(game));
    }

    [Fact]
    public void Only_what_the_camera_sees_is_drawn_and_children_follow_their_parent()
    {
        var game = Drawn(s =>
        {
            Put(s, "near", new Vector2(3, 1));
            Put(s, "far", new Vector2(40, 0));
            var parent = s.CreateObject("Parent");
            Put(s, "child", new Vector2(1, 0), parent: parent);
        });
        // Half the screen is 640 / 72, about 8.9 units, so x = 40 is out of view. The child has no
        // offset from a parent at the origin and is seen at x = 1.
        Assert.Equal(["near", "child"], World(game));
        var near = game.Drawing!.Calls[0];
        // Orthographic size 5: 72 pixels a unit on a 720-pixel screen; a 64-pixel sprite is one unit.
        Assert.Equal(new Rect(640 + 3 * 72 - 36, 360 - 72 - 36, 72, 72), near.Area);

        // The child is now at 38 + 1 = 39, exactly under the camera, so its left edge is 640 - 36
        // = 604. "far" at 40 comes into view and "near" at 3 drops out.
        game.Object("Parent").Transform.Position = new Vector3(38, 0, 0);
        game.Object("Camera").Transform.Position = new Vector3(39, 0, 0);
        game.Step();
        Assert.Equal(["far", "child"], World(game));
        Assert.Equal(640 - 36, game.Drawing.Calls[1].Area.X, 1e-3f);
    }

    // Each change to a drawn sprite, and what its next frame must show. The drawing keeps a sprite's place
    // between frames, so every one of these must reach it.
    private static readonly Dictionary<string, (Action<SpriteRenderer> change, DrawCall expected)> Changes = new()
    {
        ["a wider picture"] = (r => r.sprite = new Sprite("wide", 128, 64, null), Call(new Rect(640 - 72, 360 - 36, 144, 72))),
        ["a size of its own"] = (r => r.size = new Vector2(1, 2), Call(new Rect(640 - 36, 360 - 72, 72, 144))),
        ["its own scale"] = (r => r.Transform.LocalScale = new Vector3(2, 2, 1), Call(new Rect(640 - 72, 360 - 72, 144, 144))),
        ["a mirroring scale"] = (r => r.Transform.LocalScale = new Vector3(-1, 1, 1), Call(new Rect(640 - 36, 360 - 36, 72, 72), flipX: true)),
        ["its parent moved"] = (r => r.Object.Parent!.Transform.Position = new Vector3(1, 0, 0), Call(new Rect(640 + 72 - 36, 360 - 36, 72, 72))),
        ["its parent turned"] = (r => r.Object.Parent!.Transform.Rotation = 90, Call(new Rect(640 - 36, 360 - 36, 72, 72), rotation: -90)),
        ["a new parent"] = (r => r.Object.SetParent(r.Scene.Find("Other")), Call(new Rect(640 - 3 * 72 - 36, 360 - 36, 72, 72))),
    };

    /// <summary>
    /// Builds the expected call with no sprite, since the test compares everything but the picture.
    /// A turn of 90 in the world is expected as -90 because screen y points down.
    /// </summary>
    private static DrawCall Call(Rect area, float rotation = 0, bool flipX = false) => new(DrawKind.Sprite, null, area, Color.White, rotation, flipX);

    /// <summary>
    /// The theory passes just the names; the test looks up the change and its expected call in
    /// Changes.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_sprite_drawn_again_shows_every_change_to_it_or_its_parents(string name)
    {
        // Drawn has already drawn the box once, so its place is known to the renderer side before
        // the change is made. Other stands at x = -3 and is used by the row that changes the
        // parent.
        var game = Drawn(s =>
        {
            Put(s, "box", Vector2.Zero, parent: s.CreateObject("Parent"));
            s.CreateObject("Other").Transform.Position = new Vector3(-3, 0, 0);
        });
        var (change, expected) = Changes[name];
        change(game.Get<SpriteRenderer>("box"));
        game.Step();

        var drawn = Assert.Single(game.Drawing!.Calls);
        Assert.Equal(expected, drawn with { Sprite = null });
    }

    [Fact]
    public void A_long_tiled_sprite_draws_only_its_tiles_on_the_screen_and_they_stay_in_step()
    {
        var game = Drawn(s =>
        {
            var ground = Put(s, "ground", new Vector2(0.25f, -4));
            ground.tiled = true;
            ground.size = new Vector2(100, 2);
        });
        // The ground is 100 tiles long but must arrive as one call covering the visible part, not
        // as one call for each tile.
        var call = Assert.Single(game.Drawing!.Calls);
        Assert.Equal(DrawKind.Tiled, call.Kind);
        // 72 pixels a unit: 7200 pixels of ground from x = 640 + 18 - 3600; only the screen's width is drawn.
        Assert.Equal(new Rect(0, 360 + 3 * 72, 1280, 144), call.Area);
        Assert.Equal(new Vector2(72, 72), call.Tile);
        var groundLeft = 640 + 18 - 3600f;
        // The ground's left edge is at 658 - 3600 = -2942, so the drawn area must begin a whole
        // number of 72-pixel tiles from it. An offset of -62 gives (2942 - 62) / 72 = 40. A
        // fraction here would make the pattern slide against the ground as the camera moves.
        var tilesBefore = (call.Area.X + call.Offset.X - groundLeft) / 72;
        Assert.Equal(MathF.Round(tilesBefore), tilesBefore, 1e-3f);
        Assert.InRange(call.Offset.X, -72, 0);
    }

    [Fact]
    public void A_button_shows_its_pressed_and_locked_pictures_and_its_caption_goes_with_its_image()
    {
        UiButton? button = null;
        var game = Drawn(s =>
        {
            var o = Build.UiObject(s, "Jump", new Vector2(10, 10), new Vector2(50, 50));
            button = Build.Button(o);
            button.pressedSprite = Build.Sprite("Jump pressed");
            button.lockedSprite = Build.Sprite("Jump locked");
            var caption = o.AddComponent<UiText>();
            caption.text = "JUMP";
            caption.hidesWithImage = true;
        });
        // Reads the calls afresh each time it is called, so it gives the frame last stepped.
        // Pictures are listed by sprite name and captions by their text.
        List<string> Canvas() => [.. game.Drawing!.Calls.Skip(game.Drawing.WorldCalls).Select(c => c.SpriteName ?? c.Text ?? "")];

        Assert.Equal(["Jump", "JUMP"], Canvas());
        game.Press("Jump");
        game.Step();
        Assert.Equal(["Jump pressed", "JUMP"], Canvas());
        button!.interactable = false;
        game.Step();
        Assert.Equal(["Jump locked", "JUMP"], Canvas());
        // Just the image is switched off; the caption disappears too because hidesWithImage is
        // set.
        game.Get<UiImage>("Jump").Enabled = false;
        game.Step();
        Assert.Empty(Canvas());
    }

    /// <summary>
    /// Text size and outline follow the size of the scale and not its sign: -2 doubles them just as
    /// 2 would. At 1.5, size 20 becomes 30 and outline 2 becomes 3, each then multiplied by the
    /// canvas scale.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(-2f, 2f)]
    public void A_label_grows_and_shrinks_with_its_object_s_scale(float scale, float factor)
    {
        var game = Drawn(s =>
        {
            var o = s.CreateObject("Caption");
            o.AddComponent<UiRect>();
            var label = o.AddComponent<UiText>();
            label.text = "OOOH";
            label.fontSize = 20;
            label.outline = 2;
            o.Transform.LocalScale = new Vector3(scale, scale, 1);
        });
        var canvas = UiRect.CanvasScale(GameHost.DefaultScreenSize);

        var text = Assert.Single(game.Drawing!.Calls, c => c.Kind == DrawKind.Text);
        Assert.Equal(20 * canvas * factor, text.TextSize, 3);
        Assert.Equal(2 * canvas * factor, text.Outline, 3);
    }

    /// <summary>
    /// A factor of 0 would give text of size 0, so no text call may be made at all.
    /// </summary>
    [Fact]
    public void A_label_at_scale_zero_is_not_drawn()
    {
        var game = Drawn(s =>
        {
            var o = s.CreateObject("Caption");
            o.AddComponent<UiRect>();
            o.AddComponent<UiText>().text = "OOOH";
            o.Transform.LocalScale = new Vector3(0, 0, 1);
        });

        Assert.DoesNotContain(game.Drawing!.Calls, c => c.Kind == DrawKind.Text);
    }

    /// <summary>
    /// Draws its pictures in the order given, setting the depth before each one, so a test can mix
    /// depths within a single pass.
    /// </summary>
    private sealed class OverlayPainter : Component, IGuiPass
    {
        public (int depth, string name)[] Pictures = [];

        public void OnGui(Overlay overlay)
        {
            foreach (var (depth, name) in Pictures)
            {
                overlay.Depth = depth;
                overlay.DrawTexture(new Rect(0, 0, 10, 10), Build.Sprite(name));
            }
        }
    }

    [Fact]
    public void The_overlay_lies_over_the_canvas_and_a_lower_depth_lies_on_top()
    {
        var game = Drawn(s =>
        {
            Build.UiObject(s, "Panel", Vector2.Zero, new Vector2(50, 50));
            s.CreateObject("Painter").AddComponent<OverlayPainter>().Pictures = [(0, "front"), (5, "back"), (0, "front later"), (-1, "frontmost")];
        });

        // Depths are drawn from high to low, so 5 lies at the back and -1 on top. The two pictures
        // at depth 0 keep the order they were drawn in.
        Assert.Equal(["Panel", "back", "front", "front later", "frontmost"], game.Drawing!.Calls.Skip(game.Drawing.WorldCalls).Select(c => c.SpriteName));
    }

    /// <summary>
    /// The strobe is on in even frames, so 60 frames hold 30 separate flashes. Without the limit up
    /// to 30 may show; with it at most 3, and at least one in both cases, so hiding the strobe
    /// altogether would fail.
    /// </summary>
    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 3)]
    public void A_strobe_marked_as_a_flash_and_the_camera_pulse_keep_to_the_flash_limit_when_it_is_on(bool limited, int mostOnsets)
    {
        UiImage? strobe = null;
        var game = Drawn(s =>
        {
            strobe = Build.UiObject(s, "black", Vector2.Zero, new Vector2(800, 450)).GetComponent<UiImage>()!;
            strobe.color = Color.Black;
            strobe.flash = true;
            var overlay = s.Find("Camera")!.AddComponent<ScreenOverlayEffect>();
            overlay.intensity = 1;
        });
        game.Host.Overlay.Flashes.Enabled = limited;
        var onsets = 0;
        var wasShown = false;
        // A second of a strobe that toggles every frame.
        for (var i = 0; i < 60; i++)
        {
            strobe!.Enabled = i % 2 == 0;
            game.Step();
            // The width test picks out the picture that covers the whole screen, and the alpha
            // test ignores one drawn fully transparent.
            var shown = game.Drawing!.Calls.Any(c => c.Kind == DrawKind.Image && c.Tint.A > 0 && c.Area.Width >= game.Drawing.ScreenSize.X);
            // An onset is a change from not shown to shown, so a strobe held on over several
            // frames counts once.
            if (shown && !wasShown) onsets++;
            wasShown = shown;
        }

        Assert.InRange(onsets, 1, mostOnsets);
        // The camera pulse is set to full intensity and is not hidden by the limit but lowered to
        // DimmedOpacity.
        Assert.Equal(limited ? FlashLimiter.DimmedOpacity : 1f, game.Drawing!.Effects.OverlayIntensity, 3);
    }
}

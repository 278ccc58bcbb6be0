/*
 * Runs scripted trigger components, a bullet shooter and caption cyclers through whole simulated
 * frames and checks what is shown, played or destroyed at given frame counts. The trigger tests
 * build a stage with Path, put the hero on the trigger with RunIn, and measure everything later
 * from the frame number it returns. StepTo then advances to absolute frames and cannot go back, so
 * the checks must stay in rising frame order. A frame is 1/60 s, so a delay of 1.5 s is written as
 * 90.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Story.Captions;
using Quorvik.Game.Story.Scripted;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Story;

/// <summary>The scripted moments on the path: the maze game, the giant jump, the doritos shot, and the caption cyclers.</summary>
public sealed class SceneMomentTests
{
    private const string Trigger = "Moment";

    /// <summary>
    /// The trigger carries its own sound, "moment", because RunIn counts that clip to tell that the
    /// script has begun. Props from the optional callback are added after the script component, but
    /// while the scene is still being built.
    /// </summary>
    private static TestGame Path(string member, Action<Scene>? more = null) =>
        StoryStage.Game(s =>
        {
            var t = Build.StaticBox(s, Trigger, new Vector2(5, 0), new Vector2(1, 3), trigger: true).Object;
            StoryStage.Sound(t, "moment");
            t.AddComponent(member);
            more?.Invoke(s);
        });

    /// <summary>
    /// Places the hero inside the trigger and steps until the script reacts, then returns the
    /// absolute frame number as the zero point for later checks. It gives up after five frames
    /// without failing, so the caller's own asserts have to catch a script that never started.
    /// </summary>
    private static long RunIn(TestGame game)
    {
        game.Object(PlayKit.Hero).Transform.Position = new Vector3(5, 0, 0);
        // Either sign ends the wait: the clip has been played, or the script has switched the
        // trigger's collider off.
        for (var i = 0; i < 5 && game.Host.Audio.CountOf("moment") == 0 && game.Get<BoxCollider>(Trigger).Enabled; i++) game.Step();
        return game.Host.Time.Frame;
    }

    /// <summary>
    /// Takes an absolute frame, not a count of steps; a frame that has already passed makes it do
    /// nothing.
    /// </summary>
    private static void StepTo(TestGame game, long frame)
    {
        while (game.Host.Time.Frame < frame) game.Step();
    }

    [Fact]
    public void The_maze_game_takes_the_controls_and_hud_for_9_s_and_the_zoq_effect_lasts_5_s_more_with_the_blur_left_off()
    {
        var game = Path("mazescene", s =>
        {
            // Showing the picture switches its animator on too, so it is turned off again here.
            // Otherwise the check at 90 frames would pass without the script starting the maze.
            StoryStage.Sound(StoryStage.Picture(s, "maze", shown: true), "maze").Object.GetComponent<Animator>()!.Enabled = false;
            StoryStage.Sound(StoryStage.Picture(s, "frame", shown: true), "frame");
            StoryStage.Sound(s, "weed");
        });
        ((mazescene)game.Object(Trigger).Components.Single(c => c is mazescene)).playing = Build.Sprite("hero_playing");
        // A speed other than zero, so that the zero checked below can only come from the script
        // taking the controls.
        Controls.Right(game.Scene).spood = 3;
        var at = RunIn(game);
        var camera = game.Get<Camera>(MainCamera.Name);

        Assert.Equal(1, game.Host.Audio.CountOf("moment"));
        Assert.False(game.Get<Animator>(PlayKit.Hero).Enabled);
        Assert.Equal("hero_playing", game.Get<SpriteRenderer>(PlayKit.Hero).sprite!.Name);
        Assert.Equal(0, Controls.Right(game.Scene).spood);
        Assert.False(Controls.Jump(game.Scene).Enabled || game.Get<UiImage>(Controls.JumpName).Enabled);
        Assert.False(game.Get<UiText>(Controls.PointTextName).Enabled || game.Get<UiImage>(Controls.DogesName).Enabled);
        Assert.Equal(4f, camera.orthographicSize);
        Assert.False(game.Get<MotionBlurEffect>(MainCamera.Name).Enabled);

        // Offsets are seconds times 60: 90 frames are 1.5 s, 210 are 3.5 s and 450 are 7.5 s after
        // the start.
        StepTo(game, at + 90);
        Assert.True(game.Get<Animator>("maze").Enabled);
        StepTo(game, at + 210);
        Assert.Equal(1, game.Host.Audio.CountOf("frame"));
        StepTo(game, at + 450);
        Assert.True(game.Get<zoqeffect>(MainCamera.Name).Enabled && game.Get<ScreenOverlayEffect>(MainCamera.Name).Enabled);
        Assert.Equal(1, game.Host.Audio.CountOf("maze"));
        StepTo(game, at + 453);
        Assert.Equal(1, game.Host.Audio.CountOf("weed"));

        // 543 frames are 9 s and three frames more, by which time the pictures are gone and the
        // controls, HUD and camera size are back.
        StepTo(game, at + 543);
        Assert.False(game.Get<SpriteRenderer>("maze").Enabled || game.Get<SpriteRenderer>("frame").Enabled);
        Assert.True(Controls.Jump(game.Scene).Enabled && game.Get<UiImage>(Controls.LeftName).Enabled);
        Assert.True(game.Get<UiText>(Controls.PointTextName).Enabled && game.Get<UiImage>(Controls.DogesName).Enabled);
        Assert.True(game.Get<Animator>(PlayKit.Hero).Enabled);
        Assert.Equal(5f, camera.orthographicSize);
        // The effect must outlast the return of the controls; it is checked as gone 300 frames, or
        // 5 s, further on.
        Assert.True(game.Get<zoqeffect>(MainCamera.Name).Enabled);

        StepTo(game, at + 843);
        Assert.False(game.Get<zoqeffect>(MainCamera.Name).Enabled || game.Get<ScreenOverlayEffect>(MainCamera.Name).Enabled);
        Assert.False(game.Get<MotionBlurEffect>(MainCamera.Name).Enabled);
        Assert.False(game.Get<BoxCollider>(Trigger).Enabled);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_giant_jump_zooms_out_a_tenth_a_frame_to_25_and_leaves_the_jump_at_2500()
    {
        var game = Path("level7scene", s => StoryStage.Label(s, level7scene.LabelName));
        var camera = game.Get<Camera>(MainCamera.Name);
        var follow = game.Get<CameraFollow>(MainCamera.Name);
        var at = RunIn(game);
        Assert.True(game.Get<UiText>(level7scene.LabelName).Enabled);
        Assert.False(game.Get<BoxCollider>(Trigger).Enabled);

        var frames = 0;
        // At 0.1 a frame, 200 frames cover the 20 units from a size of 5 to 25. The range below
        // allows one frame either way for float rounding, and the limit of 400 ends the loop if
        // the zoom stalls.
        while (camera.orthographicSize < 25 && frames < 400)
        {
            game.Step();
            frames++;
        }
        Assert.InRange(frames, 199, 201);
        game.Step(5);
        // Five more frames would bring the size to about 25.5 if the zoom went on. The upper bound
        // leaves room for a single step past 25.
        Assert.InRange(camera.orthographicSize, 25f, 25.1f);
        Assert.Equal(20f, follow.minCameraPos.Y);
        Assert.Equal(2500f, game.Get<Player>(PlayKit.Hero).jumpPower);

        // The zoom has used only about 205 frames by now, so 299 is still ahead. The label must be
        // on at 299 and off at 300, which is 5 s.
        StepTo(game, at + 299);
        Assert.True(game.Get<UiText>(level7scene.LabelName).Enabled);
        game.Step();
        Assert.False(game.Get<UiText>(level7scene.LabelName).Enabled);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_doritos_shot_leaves_from_the_hero_moves_its_step_each_frame_and_is_gone_after_0_28_s()
    {
        using var content = new TempContent()
            .Template("chip", """{ "objects": [ { "name": "Chip", "components": [ { "type": "doritoscript", "spood": 0.5 } ] } ] }""")
            .Scene(2, """
                { "name": "shootout", "objects": [
                  { "name": "Spooky player", "position": [3, -2.5] },
                  { "name": "Gun", "components": [ { "type": "AudioSource", "clip": "doritos_shot" }, { "type": "doritosbullets", "bullet": "chip" } ] } ] }
                """)
            .Sound("doritos_shot");
        var game = TestGame.FromContent(content.Root, 2);
        game.Step(10);
        // Read after the ten steps and right before the shot, so that any movement during them
        // does not upset the expected starting point.
        var hero = game.Object(PlayKit.Hero).Transform.Position;
        game.Get<doritosbullets>("Gun").shooteur();
        Assert.Equal(1, game.Host.Audio.CountOf("doritos_shot"));
        var chip = game.Object("Chip");
        Assert.Equal(new Vector3(hero.X, hero.Y, 0), chip.Transform.Position);
        game.Step(3);
        // Three frames at 0.5 a frame make 1.5; the step is per frame and is not scaled by the
        // frame time.
        Assert.Equal(hero.X + 1.5f, chip.Transform.Position.X, 3);
        // It starts in the frame after the shot: 17 frames of 1/60 s make the 0.28 s.
        game.Step(14);
        // 3 + 14 = 17 steps since the shot, with the chip still there; the 18th removes it.
        Assert.False(chip.IsDestroyed);
        game.Step();
        Assert.True(chip.IsDestroyed);
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData("textchange", 2.7)]
    [InlineData("textchange2", 3.0)]
    public void A_caption_cycler_runs_its_captions_round_hidden_or_not_and_holds_them_in_a_pause(string member, double cycle)
    {
        // The label is created switched off and is never switched on here, so the whole test runs
        // on a hidden caption.
        var game = StoryStage.Game(s => StoryStage.Label(s, "SAMPLE").Object.AddComponent(member));
        var label = game.Get<UiText>("SAMPLE");
        var cycler = (CaptionCycler)game.Object("SAMPLE").Components.Single(c => c is CaptionCycler);
        var changes = new List<(long Frame, string Text)>();
        // Three rounds are recorded because the first may be caught partway: one complete round
        // and the return to its first caption must still follow. For 2.7 s that is 3 x 162 = 486
        // frames.
        for (var i = 0; i < (int)(cycle * 60) * 3; i++)
        {
            // Only changes are stored, each with the frame where the new text was first seen, so
            // the gap between two entries is how long a caption was held.
            if (changes.Count == 0 || changes[^1].Text != label.text) changes.Add((game.Host.Time.Frame, label.text));
            game.Step();
        }
        // An entry at frame 0 is the text found at the start, not a change that was seen, so it
        // cannot serve as the start of a measured hold.
        var first = changes.FindIndex(c => c.Text == cycler.Captions[0].Caption && c.Frame > 0);
        // One entry more than there are captions: the last caption's hold can only be measured up
        // to the return of the first.
        var round = changes.Skip(first).Take(cycler.Captions.Count + 1).ToList();
        Assert.Equal(cycler.Captions.Select(c => c.Caption).Append(cycler.Captions[0].Caption), round.Select(c => c.Text));
        // Each caption stays for its hold, in whole frames: a round is the cycle's length.
        for (var i = 0; i < cycler.Captions.Count; i++)
            Assert.Equal((long)Math.Ceiling(cycler.Captions[i].Hold * 60 - 1e-6), round[i + 1].Frame - round[i].Frame);
        // 2.7 s must come out as 162 frames and 3.0 s as 180. The 1e-6 taken off above keeps a
        // hold of a whole number of frames from being rounded up by floating-point error.
        Assert.Equal((long)Math.Round(cycle * 60), round[^1].Frame - round[0].Frame);

        var held = label.text;
        // Frames go on being stepped at speed zero, so a cycler that counted frames instead of
        // game time would move on here.
        game.Host.Time.Speed = 0;
        game.Step(120);
        Assert.Equal(held, label.text);
        Assert.False(label.Enabled);
    }
}

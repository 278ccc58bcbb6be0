/*
 * Places weapon pick-ups as trigger boxes along the x axis and moves the hero into them, then
 * checks what appears, what vanishes and when. Trigger builds a pick-up with its picture, its
 * sound and the component under test, and Walk sets the hero down at an x and lets three frames
 * pass. A touch counts on entry, so the tests send him back to x = 0 before he visits a place
 * again. The sniper test also counts frames, at 60 to the second, to pin down its zoom and its
 * delay.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Combat.Pickups;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Story;

namespace Quorvik.Tests.Combat;

/// <summary>The weapon pick-ups: the sniper behind the cans, the button pick-ups, the two halves of the rocket launcher.</summary>
public sealed class PickUpTests
{
    private static SceneObject Trigger(Scene s, string name, float x, string member)
    {
        // The box is 1 wide and 3 high around (x, 0), so a hero set down at that x and y = 0
        // stands inside it. The tested component goes on last, when the collider, picture and
        // sound are already there.
        var o = Build.StaticBox(s, name, new Vector2(x, 0), new Vector2(1, 3), trigger: true).Object;
        o.AddComponent<SpriteRenderer>().sprite = Build.Sprite(name);
        StoryStage.Sound(o, name);
        o.AddComponent(member);
        return o;
    }

    private static void Walk(TestGame game, float x)
    {
        // The hero is put in place, not walked there, so he touches nothing between the old spot
        // and the new one.
        game.Object(PlayKit.Hero).Transform.Position = new Vector3(x, 0, 0);
        game.Step(3);
    }

    private static TestGame Sniper() => StoryStage.Game(s =>
    {
        var cans = s.CreateObject(takesniper.CansName);
        // This single child is what keeps the sniper hidden; the test destroys it to clear the
        // cans.
        s.CreateObject("can", cans);
        Trigger(s, "sniper", 5, "takesniper");
        // Picture and collider start switched off, so finding both on later proves that the
        // component did it.
        s.Find("sniper")!.GetComponent<SpriteRenderer>()!.Enabled = false;
        s.Find("sniper")!.GetComponent<BoxCollider>()!.Enabled = false;
        Build.UiObject(s, "Quickscope", new Vector2(300, 200), new Vector2(80, 80)).GetComponent<UiImage>()!.Enabled = false;
        foreach (var name in takesniper.Triangles) StoryStage.Picture(s, name);
    });

    [Fact]
    public void The_sniper_shows_once_the_cans_are_gone_and_taking_it_zooms_in_then_arms_the_strike_8_3_s_later()
    {
        var game = Sniper();
        var camera = game.Get<Camera>(MainCamera.Name);
        var follow = game.Get<CameraFollow>(MainCamera.Name);
        // Standing on the spot while the can remains must neither show the sniper nor play its
        // sound.
        Walk(game, 5);
        Assert.False(game.Get<SpriteRenderer>("sniper").Enabled);
        Assert.Equal(0, game.Host.Audio.CountOf("sniper"));

        // He has to leave first: the sniper's collider comes on while he is away, and his return
        // is then a fresh entry.
        Walk(game, 0);
        game.Scene.Destroy(game.Scene.Objects.Single(o => o.Name == "can"));
        game.Step(2);
        Assert.True(game.Get<SpriteRenderer>("sniper").Enabled && game.Get<BoxCollider>("sniper").Enabled);

        camera.orthographicSize = 5;
        game.Get<takesniper>("sniper").scoopydeal = Build.Sprite("hero_scoopydeal");
        var floor = follow.minCameraPos.Y;
        // A walking speed is given so that the zero checked below shows the taking stopped him.
        game.Get<RigidBody>(PlayKit.Hero).Velocity = new Vector2(3, 0);
        game.Object(PlayKit.Hero).Transform.Position = new Vector3(5, 0, 0);
        // Steps only as far as the physics that notices the touch, so that the frame stored next
        // is the taking frame and the counts below start from it.
        game.StepPhysics();
        var taken = game.Host.Time.Frame;
        Assert.Equal(1, game.Host.Audio.CountOf("sniper"));
        Assert.False(game.Get<SpriteRenderer>("sniper").Enabled || game.Get<BoxCollider>("sniper").Enabled);
        Assert.Equal(0, game.Get<RigidBody>(PlayKit.Hero).Velocity.X);
        // Of the on-screen controls, the pause button included, only "Doges" may stay visible
        // during the scene.
        Assert.Equal(["Doges"], Controls.ButtonNames.Append(Controls.PauseName).Append(Controls.DogesName).Where(n => game.Get<UiImage>(n).Enabled));

        // 0.05 a frame from size 5, the taking frame's first: 60 frames of zoom leave it just under 2, the floor lowered with it.
        game.Step(58);
        // With the taking frame this makes 59 steps of 0.05: 5 - 2.95 = 2.05, still above 2.
        Assert.True(camera.orthographicSize > 2f);
        Assert.Equal(floor - 59 * 0.05f, follow.minCameraPos.Y, 3);
        game.Step();
        Assert.True(camera.orthographicSize <= 2f);
        Assert.Equal(floor - 60 * 0.05f, follow.minCameraPos.Y, 3);
        game.Step(120);
        // After 120 more frames the floor is where the sixtieth step left it, so the zoom ends by
        // itself.
        Assert.Equal(floor - 60 * 0.05f, follow.minCameraPos.Y, 3);
        Assert.Equal(777f, game.Get<Player>(PlayKit.Hero).jumpPower);
        Assert.Equal("hero_scoopydeal", game.Get<SpriteRenderer>(PlayKit.Hero).sprite?.Name);

        while (game.Host.Time.Frame < taken + 497) game.Step();
        // 8.3 s are 498 frames: at 497 the button is still hidden, and the next step must show it.
        Assert.False(game.Get<UiImage>("Quickscope").Enabled);
        game.Step();
        Assert.Equal(16f, camera.orthographicSize);
        // The camera's floor must return to the value saved before the zoom, or the 3 units taken
        // off would remain.
        Assert.Equal(floor, follow.minCameraPos.Y);
        Assert.True(game.Get<UiImage>("Quickscope").Enabled);
        Assert.All(takesniper.Triangles, n => Assert.True(game.Get<SpriteRenderer>(n).Enabled, n));
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData("quickappear", "Quickscope")]
    [InlineData("quickappear1", "Quickscope 1")]
    [InlineData("quickappear2", "Quickscope 1")]
    [InlineData("quickappear22", "Quickscope 2")]
    [InlineData("quickappear3", "Quickscope 3")]
    [InlineData("quickappear4", "Quickscope 4")]
    [InlineData("quickappear5", "Quickscope 5")]
    [InlineData("app5", "Quickscope 5")]
    public void A_button_pick_up_shows_its_button_and_goes_and_quickappear2_drops_its_triangle_at_double_gravity(string member, string button)
    {
        var game = StoryStage.Game(s =>
        {
            Trigger(s, "weapon", 5, member);
            Build.UiObject(s, button, new Vector2(300, 200), new Vector2(80, 80)).GetComponent<UiImage>()!.Enabled = false;
            // The body exists in each case, not just for quickappear2, so the other members are
            // shown to leave its gravity at 1.
            Build.Body(s, "loomynarty 1", new Vector2(20, 5), gravityScale: 1);
        });
        Walk(game, 5);
        Assert.True(game.Get<UiImage>(button).Enabled);
        // The pick-up is removed from the scene altogether, unlike the rocket launcher's parts,
        // which are only hidden.
        Assert.Null(game.Scene.Find("weapon"));
        Assert.Equal(member == "quickappear2" ? 2f : 1f, game.Get<RigidBody>("loomynarty 1").gravityScale);
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData("RPG", "bullet")]
    [InlineData("bullet", "RPG")]
    public void The_rocket_launcher_needs_both_parts_in_either_order_before_its_place_shows_the_button(string firstPart, string secondPart)
    {
        var game = StoryStage.Game(s =>
        {
            Trigger(s, "RPG", 10, "rpgtaken");
            Trigger(s, "bullet", 20, "rpgbullet");
            Trigger(s, "assembly", 30, "appearquickrpg");
            Build.UiObject(s, "quickrpg", new Vector2(300, 200), new Vector2(80, 80)).GetComponent<UiImage>()!.Enabled = false;
        });
        float At(string part) => part == "RPG" ? 10 : 20;
        Walk(game, At(firstPart));
        // Passing through x = 0 keeps each visit a separate entry, whichever part comes first.
        Walk(game, 0);
        Walk(game, 30);
        Assert.False(game.Get<UiImage>("quickrpg").Enabled);
        // A visit with one part must not use up the assembly place; its collider stays on for the
        // second try.
        Assert.True(game.Get<BoxCollider>("assembly").Enabled);

        Walk(game, 0);
        Walk(game, At(secondPart));
        Assert.True(game.Get<RpgPart>(secondPart).rpgtaken);
        Assert.False(game.Get<SpriteRenderer>(secondPart).Enabled || game.Get<BoxCollider>(secondPart).Enabled);
        // A taken part loses its picture and collider but stays in the scene, where its rpgtaken
        // flag can still be read.
        Assert.NotNull(game.Scene.Find(secondPart));
        Walk(game, 0);
        Walk(game, 30);
        Assert.True(game.Get<UiImage>("quickrpg").Enabled);
        Assert.False(game.Get<BoxCollider>("assembly").Enabled);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_grenade_goes_off_and_the_weed_sounds_on_the_first_touch_only()
    {
        var game = StoryStage.Game(s =>
        {
            // The animator starts disabled, so the touch has to be what sets the explosion going.
            Trigger(s, "grenade", 10, "lennygrenade").AddComponent<Animator>().Enabled = false;
            Trigger(s, "weed", 20, "imgonnatakethisweed");
        });
        Walk(game, 10);
        Assert.True(game.Get<Animator>("grenade").Enabled);
        Assert.False(game.Get<BoxCollider>("grenade").Enabled);
        Walk(game, 20);
        // Leaving and coming back makes a second entry, which must not play the sound again.
        Walk(game, 0);
        Walk(game, 20);
        Assert.Equal(1, game.Host.Audio.CountOf("weed"));
    }
}

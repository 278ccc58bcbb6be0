/*
 * Checks the weed level's trigger components by moving the hero into their boxes and looking at
 * camera effects, sounds, points and objects. Level builds the kit with the effects switched off,
 * Trigger puts one component on a box, HeroTo makes the hero enter it, and Effects reads the three
 * camera effects as one tuple. Delays are tested by stopping shortly before or after the moment
 * they run out, so the seconds passed to StepSeconds belong to the timing of the component under
 * test.
 */
using System.Numerics;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core;
using Quorvik.Game.Story.Gags;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Story;

/// <summary>The weed level's gags: the pick-ups and the high they start, its end, the launch pad and the vending machine.</summary>
public sealed class WeedTests
{
    private const string Pickup = "weed pickup";
    private const string End = "weed end";
    private const string HighSound = "weed high";
    private const string EndSound = "weed over";

    /// <summary>A kit level whose camera carries the high's effects, with the high's sound and the six rappers.</summary>
    private static TestGame Level(Action<Scene> more, bool withRapper = true) => PlayKit.Game(more: s =>
    {
        // The effects start switched off, so one that is found on later was switched on by a
        // component under test.
        var camera = s.Find(MainCamera.Name)!;
        camera.AddComponent<MotionBlurEffect>().Enabled = false;
        camera.AddComponent<ScreenOverlayEffect>().Enabled = false;
        camera.AddComponent<zoqeffect>().Enabled = false;
        s.CreateObject(WeedEffects.SoundName).AddComponent<AudioSource>().clip = new SoundClip(HighSound, 60, null);
        // The rappers stand at x = 30, away from the triggers at 5 and 10. Without the rapper only
        // "Dregg" is left out, so the end of the high has to cope with one name that finds
        // nothing.
        foreach (var name in weedend.Rappers)
            if (withRapper || name != "Dregg") s.CreateObject(name).Transform.Position = new Vector3(30, 0, 0);
        more(s);
    });

    /// <summary>
    /// Without a sound name the object gets no audio source at all. The component under test is
    /// added last, when the collider, sprite and sound are already there.
    /// </summary>
    private static SceneObject Trigger(Scene s, string name, string member, float x, string? sound = null)
    {
        var o = Build.StaticBox(s, name, new Vector2(x, 0), new Vector2(1, 3), trigger: true).Object;
        o.AddComponent<SpriteRenderer>().sprite = Build.Sprite(name);
        if (sound != null) o.AddComponent<AudioSource>().clip = new SoundClip(sound, 1, null);
        o.AddComponent(member);
        return o;
    }

    /// <summary>
    /// Moving the transform alone triggers nothing: the physics step has to notice the overlap, and
    /// the frame after it lets the components act. To enter the same box again, the hero must first
    /// be moved out and a physics step run.
    /// </summary>
    private static void HeroTo(TestGame game, float x)
    {
        game.Object(PlayKit.Hero).Transform.Position = new Vector3(x, 0, 0);
        game.StepPhysics();
        game.Step();
    }

    private static (bool Blur, bool Overlay, bool Pulse) Effects(TestGame game) =>
        (game.Get<MotionBlurEffect>(MainCamera.Name).Enabled, game.Get<ScreenOverlayEffect>(MainCamera.Name).Enabled,
         game.Get<zoqeffect>(MainCamera.Name).Enabled);

    /// <summary>
    /// Both kinds take the same path up to the blur; only "weedscript" goes on to the overlay, the
    /// pulse and the high's sound.
    /// </summary>
    [Theory]
    [InlineData("weedscript", true)]
    [InlineData("weed2script", false)]
    public void A_pick_up_vanishes_and_blurs_at_once_and_the_full_one_kicks_in_after_2_1_s(string member, bool kicksIn)
    {
        var game = Level(s => Trigger(s, Pickup, member, 5, sound: "pickup"));
        HeroTo(game, 5);
        Assert.False(game.Get<BoxCollider>(Pickup).Enabled);
        Assert.False(game.Get<SpriteRenderer>(Pickup).Enabled);
        Assert.Equal((true, false, false), Effects(game));
        // Both boxes carry the clip, but only the full pick-up plays it.
        Assert.Equal(kicksIn ? 1 : 0, game.Host.Audio.CountOf("pickup"));

        // 2.0 s and then 2.2 s lie on either side of the 2.1 s delay, so the effects must be
        // unchanged at the first and switched on at the second.
        game.StepSeconds(2.0);
        Assert.Equal((true, false, false), Effects(game));
        game.StepSeconds(0.2);
        Assert.Equal((true, kicksIn, kicksIn), Effects(game));
        Assert.Equal(kicksIn ? 1 : 0, game.Host.Audio.CountOf(HighSound));
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_the_high_clears_the_rappers_that_are_left_and_switches_everything_off(bool rapperStillThere)
    {
        var game = Level(s =>
        {
            Trigger(s, Pickup, "weedscript", 5);
            Trigger(s, End, "weedend", 10, sound: EndSound);
        }, withRapper: rapperStillThere);
        HeroTo(game, 5);
        game.StepSeconds(2.2);
        Assert.True(game.Get<AudioSource>(WeedEffects.SoundName).IsPlaying);
        // A slowed game, so that the speed of 1 checked below shows that the end of the high
        // restores it.
        game.Host.Time.Speed = 0.3f;

        HeroTo(game, 10);
        game.Step(3);
        Assert.Equal(1f, game.Host.Time.Speed);
        // This also holds for a rapper that was never created; what matters then is that its
        // absence causes no fault.
        Assert.All(weedend.Rappers, name => Assert.Null(game.Scene.Find(name)));
        Assert.False(game.Get<BoxCollider>(End).Enabled);
        Assert.Equal((false, false, false), Effects(game));
        Assert.False(game.Get<AudioSource>(WeedEffects.SoundName).IsPlaying);
        // The end's sound comes later than the rest: silent after these few frames, played once
        // within the next second.
        Assert.Equal(0, game.Host.Audio.CountOf(EndSound));
        game.StepSeconds(1);
        Assert.Equal(1, game.Host.Audio.CountOf(EndSound));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_launch_pad_throws_the_hero_on_every_entry_until_it_goes_4_s_after_the_first()
    {
        const string Pad = "weed pad";
        var game = Level(s =>
        {
            var pad = Trigger(s, Pad, "weedhigh", 5, sound: "launch");
            pad.AddComponent<RigidBody>().bodyType = BodyKind.Kinematic;
        });
        var hero = game.Get<RigidBody>(PlayKit.Hero);

        HeroTo(game, 5);
        var launch = hero.Velocity.Y;
        // Only a lower bound is set here; the value itself is kept to compare with the second
        // throw.
        Assert.True(launch > 50, $"thrown up at {launch}");
        Assert.False(game.Get<SpriteRenderer>(Pad).Enabled);

        game.StepSeconds(1);
        // The speed left from the first throw is cleared so that the second starts from rest, and
        // the physics step at x = -5 lets the pad see the hero leave. Without that step, coming
        // back would not count as a new entry.
        hero.Velocity = Vector2.Zero;
        game.Object(PlayKit.Hero).Transform.Position = new Vector3(-5, 0, 0);
        game.StepPhysics();
        HeroTo(game, 5);
        Assert.Equal(launch, hero.Velocity.Y, 0);
        Assert.Equal(2, game.Host.Audio.CountOf("launch"));

        // 1 s and 3.1 s, plus a few single steps, pass the 4 s counted from the first entry. The
        // second entry must not have started the time again.
        game.StepSeconds(3.1);
        Assert.Null(game.Scene.Find(Pad));
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// The price is taken even when the points do not cover it: 100 - 69 = 31, but 10 - 69 = -59,
    /// with no stop at zero.
    /// </summary>
    [Theory]
    [InlineData(100, 31)]
    [InlineData(10, -59)]
    public void The_vending_machine_takes_69_points_once_and_throws_out_the_weed_which_can_be_picked_up_half_a_second_later(int points, int left)
    {
        const string Machine = "vending machine";
        var game = Level(s =>
        {
            Trigger(s, Machine, "weedmachine", 5);
            // The weed waits above the machine with its sprite and both colliders off, so each one
            // found on later was switched on by the machine.
            var weed = Build.Body(s, weedmachine.WeedName, new Vector2(5, 2), mass: 0.4f).Object;
            weed.GetComponent<BoxCollider>()!.isTrigger = true;
            weed.GetComponent<BoxCollider>()!.Enabled = false;
            weed.AddComponent<EdgeCollider>().Enabled = false;
            weed.AddComponent<SpriteRenderer>().Enabled = false;
        });
        var gm = game.Get<gameMaster>(gameMaster.ObjectName);
        gm.points = points;

        HeroTo(game, 5);
        Assert.Equal(left, gm.points);
        Assert.False(game.Get<BoxCollider>(Machine).Enabled);
        var weed = game.Object(weedmachine.WeedName);
        Assert.True(weed.GetComponent<EdgeCollider>()!.Enabled && weed.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(1f, weed.GetComponent<RigidBody>()!.gravityScale);
        Assert.True(weed.GetComponent<RigidBody>()!.Velocity.X > 0);
        // The edge collider is on at once, but the trigger box used for picking up stays off until
        // half a second has passed.
        Assert.False(weed.GetComponent<BoxCollider>()!.Enabled);

        game.StepSeconds(0.55);
        Assert.True(weed.GetComponent<BoxCollider>()!.Enabled);
        // The machine's collider is off by now, so moving the hero there again must not charge him
        // twice.
        HeroTo(game, 5);
        Assert.Equal(left, gm.points);
        Assert.Empty(game.Faults);
    }
}

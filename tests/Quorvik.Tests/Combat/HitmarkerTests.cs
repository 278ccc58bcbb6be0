/*
 * Tests run two marker components inside a headless game and judge them by frame numbers. For the
 * walking marker, Walkway builds the stage, Hold sets the button flags, and Watch steps the game
 * and returns the frames with the picture lit and those in which the sound began. The tests hide
 * the picture before watching, so a frame in the list comes from a cycle and not from the stage.
 * The touch marker is driven by pointer events instead and compared with the camera's position.
 */
using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Story;

namespace Quorvik.Tests.Combat;

/// <summary>The hitmarkers: the steps that "hit" while the hero walks, and the one that follows the finger.</summary>
public sealed class HitmarkerTests
{
    private static TestGame Walkway() => StoryStage.Game(s =>
    {
        var marker = s.CreateObject("Hitmarker");
        marker.AddComponent<SpriteRenderer>().sprite = Build.Sprite("hitmarker");
        StoryStage.Sound(marker, "hitmarker");
        marker.AddComponent("HitmarkerSound");
    });

    /// <summary>Frames, counted from the first walking frame, in which the picture shows and in which the sound starts.</summary>
    private static (List<int> Shown, List<int> Sounds) Watch(TestGame game, int frames, Action<int>? each = null)
    {
        var picture = game.Get<SpriteRenderer>("Hitmarker");
        var shown = new List<int>();
        var sounds = new List<int>();
        for (var f = 0; f < frames; f++)
        {
            // The callback runs before the step, so a button changed at f == 4 already counts in
            // frame 4.
            each?.Invoke(f);
            // A sound start is seen as a rise in the play count over one step; the sound still
            // ringing from an earlier frame adds nothing.
            var before = game.Host.Audio.CountOf("hitmarker");
            game.Step();
            if (picture.Enabled) shown.Add(f);
            if (game.Host.Audio.CountOf("hitmarker") > before) sounds.Add(f);
        }
        return (shown, sounds);
    }

    private static void Hold(TestGame game, params string[] buttons)
    {
        // Only sets flags and releases nothing; a name other than "Right" holds the left button.
        foreach (var b in buttons)
            if (b == "Right") Controls.Right(game.Scene).holding = true;
            else Controls.Left(game.Scene).holding = true;
    }

    [Theory]
    [InlineData("Right")]
    [InlineData("Left", "Right")]
    public void Walking_on_the_ground_flashes_a_hit_0_16_s_into_each_half_second_cycle_that_starts_a_frame_late(params string[] buttons)
    {
        var game = Walkway();
        game.Get<SpriteRenderer>("Hitmarker").Enabled = false;
        Hold(game, buttons);
        var (shown, sounds) = Watch(game, 90);
        // The first cycle starts in frame 1; its 0.16 s are 10 frames, its 0.5 s 31 with the frame-rounding of each wait.
        Assert.Equal(11, sounds[0]);
        Assert.Equal(sounds[0], shown[0]);
        Assert.InRange(sounds[1] - sounds[0], 30, 33);
        // Six frames lit are 0.1 s at 60 frames a second, and the picture must be dark again
        // before the second sound.
        Assert.Equal(6, shown.Count(f => f < sounds[1]));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void In_the_air_nothing_flashes_and_a_release_inside_the_cycle_still_takes_its_0_44_s()
    {
        var game = Walkway();
        game.Get<Player>(PlayKit.Hero).grounded = false;
        var body = game.Object(PlayKit.Hero);
        body.Transform.Position = new Vector3(0, 30, 0);
        Hold(game, "Right");
        // Twenty frames run well past frame 11, where a walk on the ground would have sounded.
        var (_, airSounds) = Watch(game, 20);
        Assert.Empty(airSounds);

        var ground = Walkway();
        ground.Get<SpriteRenderer>("Hitmarker").Enabled = false;
        Hold(ground, "Right");
        // Let go 0.05 s into the first cycle: it tests the walk before its first wait and after it, so nothing shows.
        var (shown, sounds) = Watch(ground, 60, f => { if (f == 4) Controls.Right(ground.Scene).holding = false; if (f == 20) Hold(ground, "Right"); });
        Assert.DoesNotContain(shown, f => f < 20);
        // 0.44 s is 26.4 frames, so 27 whole ones; counted from frame 1 that gives 28 as the
        // earliest frame.
        Assert.True(sounds.Count >= 1 && sounds[0] >= 28, $"a new cycle only after 0.44 s: {string.Join(",", sounds)}");
    }

    [Fact]
    public void The_pointer_hitmarker_sits_under_the_first_finger_and_stays_when_it_lifts()
    {
        var game = StoryStage.Game(s => s.CreateObject("Pointer marker").AddComponent("hitmarkerasplace"));
        var marker = game.Object("Pointer marker").Transform;
        var camera = game.Get<Camera>(MainCamera.Name);
        // A finger at the middle of the screen points at the camera's own position, so the
        // expected place needs no projection.
        var centre = GameHost.DefaultScreenSize / 2;
        game.PointerDown(0, centre);
        game.Step();
        var expected = camera.Transform.Position with { Z = 0 };
        Assert.Equal(expected.X, marker.Position.X, 3);
        Assert.Equal(expected.Y, marker.Position.Y, 3);
        Assert.Equal(0, marker.Position.Z);

        game.PointerUp(0, centre);
        game.Step(5);
        Assert.Equal(expected.X, marker.Position.X, 3);
    }
}

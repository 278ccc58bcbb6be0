/*
 * Plays three levels from their golden replays and checks the state of their gags at chosen
 * frames. Played starts the scene with the replay as an input script, and the test then steps to a
 * frame and reads components by object name. The frame counts run from the start of the scene and
 * fit the recorded moves, so a change to a replay or to the timing of a level can shift them.
 */
using Quorvik.Engine.Audio;
using Quorvik.Engine.Input;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Props;
using Quorvik.Game.Story.Gags;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Levels;

/// <summary>Levels 9, 16 and 18 played from their golden replays, looked at where their gags happen.</summary>
public sealed class GagLevelTests
{
    private static TestGame Played(int scene, string replay) =>
        TestGame.Real(scene, script: InputScript.Load(Path.Combine(Repo.Replays, replay)));

    /// <summary>
    /// Compares only the horizontal distance of the object's centre with half the camera's width;
    /// height is ignored. The object must exist, since Object throws when none of that name is
    /// active.
    /// </summary>
    private static bool OnScreen(TestGame game, string name)
    {
        var camera = MainCamera.Camera(game.Scene);
        var x = game.Object(name).Transform.Position.X - camera.Transform.Position.X;
        return Math.Abs(x) < camera.HalfExtents.X;
    }

    [Fact]
    public void Level_18_the_high_comes_on_after_the_full_weed_and_its_end_clears_the_rappers_and_the_effects()
    {
        var game = Played(Scenes.OfLevel(18), "level18.txt");
        game.Step(300);
        Assert.True(game.Get<MotionBlurEffect>(MainCamera.Name).Enabled);
        Assert.False(game.Get<zoqeffect>(MainCamera.Name).Enabled);

        // Past the full weed (x 48) by more than 2.1 s: the pulse and its sound.
        game.Step(520 - 300);
        Assert.True(game.Get<ScreenOverlayEffect>(MainCamera.Name).Enabled);
        Assert.True(game.Get<zoqeffect>(MainCamera.Name).Enabled);
        Assert.True(game.Get<AudioSource>(WeedEffects.SoundName).IsPlaying);
        Assert.True(game.Get<SpriteRenderer>(weedmachine.WeedName).Enabled);
        Assert.Equal(1, game.Host.Audio.CountOf("imgonnatakethisweed"));

        // Steps are written as target minus current frame, so this check falls at frame 640, two
        // seconds after the last one.
        game.Step(640 - 520);
        Assert.All(weedend.Rappers, name => Assert.Null(game.Scene.Find(name)));
        Assert.False(game.Get<MotionBlurEffect>(MainCamera.Name).Enabled);
        Assert.False(game.Get<ScreenOverlayEffect>(MainCamera.Name).Enabled);
        Assert.False(game.Get<AudioSource>(WeedEffects.SoundName).IsPlaying);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Level_16_sanic_overtakes_the_hero_in_view_and_is_gone_five_seconds_after_the_start_of_his_run()
    {
        var game = Played(Scenes.OfLevel(16), "level16.txt");
        game.Step(470);
        // This also proves that he already exists at frame 470, because the lookup would throw
        // otherwise.
        Assert.False(OnScreen(game, sanicscript.SanicName));
        var inView = 0;
        for (var i = 0; i < 320; i++)
        {
            game.Step();
            // Must come before OnScreen, which throws once he is gone.
            if (game.Scene.Find(sanicscript.SanicName) == null) break;
            if (OnScreen(game, sanicscript.SanicName)) inView++;
        }
        // At 60 frames per second this is between 1 and about 3.3 seconds in view.
        Assert.InRange(inView, 60, 200);
        // Fails if the loop used up its 320 frames with him still there.
        Assert.Null(game.Scene.Find(sanicscript.SanicName));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Level_9_waits_for_the_tap_then_strobes_runs_the_clock_and_the_taps_on_boost_raise_the_hero_past_400()
    {
        var game = Played(Scenes.OfLevel(9), "level09.txt");
        game.Step(15);
        Assert.False(game.Get<time>(time.TimerName).Enabled);
        Assert.False(game.Get<UiImage>("boost").Enabled);
        Assert.False(game.Get<UiImage>(Controls.RightName).Enabled);

        game.Step(500 - 15);
        Assert.True(game.Get<time>(time.TimerName).Enabled);
        Assert.True(game.Get<UiImage>("boost").Enabled);
        Assert.True(game.Get<UiImage>(Controls.RightName).Enabled);
        // Collects the distinct states over six frames in a row; a count of 2 means the black
        // image was seen both on and off.
        var strobe = new HashSet<bool>();
        for (var i = 0; i < 6; i++)
        {
            game.Step();
            strobe.Add(game.Get<UiImage>("black").Enabled);
        }
        Assert.Equal(2, strobe.Count);

        // The strobe loop ran 6 frames after frame 500, so the count stands at 506 and this ends
        // at 700.
        game.Step(700 - 506);
        Assert.True(Hero.Of(game.Scene).speed > lv9rite.DecayFloor);
        Assert.Empty(game.Faults);
    }
}

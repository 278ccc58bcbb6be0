/*
 * Plays the frog fight from its countdown to the next scene and checks what taps, a pause, a death
 * and the finishing shot leave behind. Most tests call Fight to step through the entrance, then
 * shoot with Tap, and read health, points and buttons from objects found by name. The order
 * matters: the tap button is not up before the fight starts, and the finishing prompt comes only
 * after 99 taps and a short wait. Steps are frames at 60 a second, so a tap interval in frames
 * sets the player's pace.
 */
using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Settings;
using Quorvik.Engine.Ui;
using Quorvik.Game.Combat.Frog;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Combat;

/// <summary>Level 12 (scene 16) from the repository's content: the countdown, the taps, the frog's front and the finishing shot.</summary>
public class PushBattleTests
{
    private const int Scene = 16;
    // Ten seconds of entrance, three of counting and 0.37 s of "BEGIN": the frames until the fight is on.
    private const int FightStartsAfter = 804;

    /// <summary>
    /// The optional store lets a test set saved progress before the scene is loaded.
    /// </summary>
    private static TestGame Fight(SettingsStore? settings = null)
    {
        var game = TestGame.Real(Scene, settings);
        game.Step(FightStartsAfter);
        return game;
    }

    private static datboss Frog(TestGame game) => game.Get<datboss>(scopeboi2.FrogName);
    private static int Points(TestGame game) => game.Get<gameMaster>("GameMaster").points;

    /// <summary>Taps the quickscope button <paramref name="count"/> times, fast enough to keep the frog back.</summary>
    private static void Tap(TestGame game, int count)
    {
        // One tap takes six frames, one pressed and five released, so ten taps a second. The frog
        // gets through at 2.5 a second, which leaves a wide margin for a long series.
        for (var i = 0; i < count; i++)
        {
            game.Press(scopeboi2.ButtonName);
            game.Step();
            game.Release(scopeboi2.ButtonName);
            game.Step(5);
        }
    }

    [Fact]
    public void The_countdown_hands_over_the_fight_after_thirteen_seconds_and_the_push_grows_a_hundredth_a_frame()
    {
        var game = TestGame.Real(Scene);
        // Two frames short of the start everything is still off, which pins the hand-over to the
        // last two of the 804 frames.
        game.Step(FightStartsAfter - 2);
        Assert.False(game.Get<UiImage>(scopeboi2.ButtonName).Enabled);
        Assert.False(Frog(game).Enabled);
        Assert.False(game.Get<UiImage>("Left").Enabled);

        game.Step(2);
        Assert.True(game.Get<UiImage>(scopeboi2.ButtonName).Enabled);
        Assert.True(game.Get<UiImage>("Left").Enabled && game.Get<buttoncontrol2>("Left").Enabled);
        Assert.False(game.Get<Quorvik.Engine.Rendering.SpriteRenderer>("dealwithit").Enabled);
        var push = Frog(game).loomyspeed;

        game.Step(60);
        // Sixty frames without a tap must add sixty steps of Growth; three decimals absorb the
        // float error of the repeated adding.
        Assert.Equal(push + 60 * datboss.Growth, Frog(game).loomyspeed, 3);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Ninety_nine_taps_spend_the_frog_not_ninety_eight_and_each_pays_420()
    {
        var game = Fight();
        var points = Points(game);
        var bar = game.Object(level2begin.HealthBarName).Transform;
        Assert.Equal(5f, bar.LocalScale.X);

        Tap(game, 98);
        // The figures fit 50 health losing half a point a tap: 50 - 98 × 0.5 = 1, and the bar,
        // which starts at 5, shows 5 × 1 / 50 = 0.1.
        Assert.Equal(1f, Frog(game).health);
        Assert.Equal(0.1f, bar.LocalScale.X, 5);
        // At health 1 the push no longer grows, as thirty idle frames show, yet the button must
        // still be there for the last tap.
        var push = Frog(game).loomyspeed;
        game.Step(30);
        Assert.Equal(push, Frog(game).loomyspeed);
        Assert.NotNull(game.Scene.Find(scopeboi2.ButtonName));

        Tap(game, 1);
        Assert.Equal(0.5f, Frog(game).health);
        Assert.Equal(points + 99 * 420, Points(game));
        // The last tap only hides the button; it leaves the scene once PromptDelay has passed, by
        // which time the finishing prompt is up.
        Assert.False(game.Get<UiImage>(scopeboi2.ButtonName).Enabled);
        game.StepSeconds(scopeboi2.PromptDelay);
        Assert.Null(game.Scene.Find(scopeboi2.ButtonName));
        Assert.True(game.Get<UiImage>(finishboi2.PromptName).Enabled);
        Assert.False(game.Get<Quorvik.Engine.Physics.BoxCollider>(scopeboi2.FrogName).Enabled);
        Assert.False(game.Get<Quorvik.Engine.Physics.BoxCollider>(level2begin.HolderName).Enabled);
        Assert.False(game.Get<Quorvik.Engine.Animation.Animator>("Spooky player").Enabled);
        Assert.False(game.Get<Player>("Spooky player").dead);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Pausing_the_fight_hides_the_quickscope_button_and_resuming_gives_it_back()
    {
        var game = Fight();
        Tap(game, 3);
        game.Press("pause");
        game.Release("pause");
        game.Step();
        Assert.False(game.Get<UiImage>(scopeboi2.ButtonName).Enabled);
        game.Press("resume");
        game.Release("resume");
        game.Step();

        Assert.True(game.Get<UiImage>(scopeboi2.ButtonName).Enabled);
        // A visible button could still be dead, so one more tap has to cost the frog health.
        var health = Frog(game).health;
        Tap(game, 1);
        Assert.True(Frog(game).health < health, "a tap after the pause still shoots");
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(40, false)]
    [InlineData(6, true)]
    [InlineData(10, true)]
    [InlineData(40, true)]
    public void Every_tap_restarts_420_and_with_reduce_flashing_on_it_relights_at_most_once_a_second(int framesPerTap, bool reduceFlashing)
    {
        // The flashing switch is read from the preferences store, not from saved progress, and
        // Fight takes only the latter, so the scene is started and stepped here.
        var preferences = new SettingsStore();
        preferences.SetInt(Preferences.ReduceFlashingKey, reduceFlashing ? 1 : 0);
        var game = TestGame.Real(Scene, preferences: preferences);
        game.Step(FightStartsAfter);
        var popUp = game.Get<FadeGui>(Quorvik.Game.Core.Strikes.Strike.FourTwenty);
        var lit = new List<double>();
        // Twelve taps are just enough for a second flash at the fastest pace: at 6 frames a tap,
        // the last press comes 11 × 0.1 = 1.1 s after the first.
        for (var i = 0; i < 12; i++)
        {
            game.Press(scopeboi2.ButtonName);
            game.Step();
            game.Release(scopeboi2.ButtonName);
            // LitAt holds the time of the latest flash, so a value equal to the last one recorded
            // means this tap did not light the pop-up again.
            if (lit.Count == 0 || popUp.LitAt != lit[^1]) lit.Add(popUp.LitAt);
            Assert.True(popUp.Enabled);
            // The press has already used one frame, so presses come exactly framesPerTap apart.
            game.Step(framesPerTap - 1);
        }

        var tap = framesPerTap / 60.0;
        var gaps = lit.Zip(lit.Skip(1), (a, b) => b - a).ToList();
        if (!reduceFlashing)
        {
            // Each press starts the pop-up again at full opacity, however fast they come.
            Assert.Equal(12, lit.Count);
            Assert.All(gaps, gap => Assert.Equal(tap, gap, 6));
        }
        else
        {
            // Slow taps each flash; fast ones flash again with the first tap a second after the last flash.
            var least = Math.Max(tap, Quorvik.Game.Core.Strikes.Strike.RelightGap);
            // Checked first because All passes on an empty list. With a gap of one second, 6
            // frames a tap allows 1 to 1.1 s and 40 frames 1 to 1.67 s: a flash can come only with
            // a tap, so it may be up to one tap late.
            Assert.NotEmpty(gaps);
            Assert.All(gaps, gap => Assert.InRange(gap, least - 1e-6, least + tap + 1e-6));
        }
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// Progress of 0 or 11 is raised to 12, while 15 must stay, so playing the level again does not
    /// take back later ones.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(11, 12)]
    [InlineData(15, 15)]
    public void The_finishing_shot_pays_420_raises_Lev_to_12_and_asks_for_the_next_scene_after_8_5_seconds(int savedLev, int expectedLev)
    {
        var settings = new SettingsStore();
        settings.SetInt("Lev", savedLev);
        var game = Fight(settings);
        Tap(game, 99);
        game.StepSeconds(1);
        var points = Points(game);

        game.Press(finishboi2.PromptName);
        game.Step();
        game.Release(finishboi2.PromptName);
        game.Step();
        // Read two frames after the press, about 0.03 s late, which the one-decimal comparison
        // with 8.5 has room for.
        var pressedAt = game.Host.Time.GameTime;
        Assert.False(game.Get<UiImage>(finishboi2.PromptName).Enabled);
        // The shot zooms the camera in to 2.5, and it has to be back at 5 when checked 2.1 s
        // later.
        Assert.Equal(2.5f, game.Get<Quorvik.Engine.Rendering.Camera>("Main Camera").orthographicSize);

        game.StepSeconds(2.1);
        Assert.Equal(points + 420, Points(game));
        Assert.Equal(5f, game.Get<Quorvik.Engine.Rendering.Camera>("Main Camera").orthographicSize);

        // Looked up before the scene changes, since a later search would run in the next scene.
        // Null means he had already gone; otherwise the kept reference must end up destroyed. The
        // wait gives up after 9 s, so a level that does not end fails the test instead of hanging
        // it.
        var frog = game.Scene.Find(scopeboi2.FrogName);
        while (game.Host.Scenes.CurrentIndex == Scene && game.Host.Time.GameTime - pressedAt < 9) game.Step();
        Assert.Equal(8.5, game.Host.Time.GameTime - pressedAt, 1);
        Assert.Equal(Scene + 1, game.Host.Scenes.CurrentIndex);
        Assert.Equal(expectedLev, game.Settings.GetInt("Lev", 0));
        Assert.Equal(points + 420, game.Settings.GetInt("swagpoints", 0));
        Assert.True(frog == null || frog.IsDestroyed);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_frog_reaching_the_hero_kills_him_at_a_tenth_of_the_speed_and_takes_the_tap_button()
    {
        var game = Fight();
        // With no taps for 25 seconds the push grows unopposed until the frog arrives.
        game.StepSeconds(25);

        var hero = game.Get<Player>("Spooky player");
        Assert.True(hero.dead);
        Assert.True(hero.curHealth <= 0);
        Assert.Equal(boidamage.DeathSpeed, game.Host.Time.Speed);
        Assert.False(game.Get<UiImage>(scopeboi2.ButtonName).Enabled);
        Assert.False(game.Get<UiButton>(scopeboi2.ButtonName).Enabled);
        Assert.True(game.Get<UiImage>("Retry").Enabled);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Touching_the_spent_frog_after_the_last_tap_still_kills_though_the_tap_button_is_gone()
    {
        var game = Fight();
        Tap(game, 99);
        game.StepSeconds(1);
        // The death has to work with the button no longer in the scene, so its absence is
        // confirmed before the hero is moved.
        Assert.Null(game.Scene.Find(scopeboi2.ButtonName));

        // Within reach first, then into the front: the reach is measured once a frame.
        var front = game.Object("Dat boi front").Transform.Position;
        var hero = game.Object("Spooky player").Transform;
        // An offset of 0.8 and 0.5 puts him about 0.94 from the front; 0.3 and 0.5 then brings him
        // to about 0.58.
        hero.Position = new Vector3(front.X - 0.8f, front.Y - 0.5f, 0);
        game.Step();
        hero.Position = new Vector3(front.X - 0.3f, front.Y - 0.5f, 0);
        game.Step(3);

        Assert.True(game.Get<Player>("Spooky player").dead);
        Assert.Equal(boidamage.DeathSpeed, game.Host.Time.Speed);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Something_entering_the_front_far_from_the_hero_does_no_harm()
    {
        var game = TestGame.Real(Scene);
        game.Step(2);
        var front = game.Object("Dat boi front");
        var stray = game.Scene.CreateObject("Stray");
        // Placed on the front itself, as a trigger without gravity, the stray overlaps it at once
        // and does not fall away.
        stray.Transform.Position = front.Transform.Position;
        stray.AddComponent<Quorvik.Engine.Physics.BoxCollider>().isTrigger = true;
        stray.AddComponent<Quorvik.Engine.Physics.RigidBody>().gravityScale = 0;
        game.Step(3);

        // Confirms the setup: the hero is out of reach at the moment of contact, which is why his
        // 5 health must be untouched.
        Assert.True(game.Get<boidamage>("Dat boi front").distance > boidamage.Reach);
        Assert.Equal(5, game.Get<Player>("Spooky player").curHealth);
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(24, false)]
    public void Steady_tapping_at_three_a_second_holds_him_off_and_at_two_and_a_half_he_gets_through(int framesPerTap, bool heroHolds)
    {
        var game = Fight();
        var hero = game.Get<Player>("Spooky player");
        // Ends either way: the taps bring the frog down to FinishedHealth, or he reaches the hero
        // first. At 60 frames a second, 20 frames a tap is three a second and 24 is two and a
        // half.
        while (!hero.dead && Frog(game).health > scopeboi2.FinishedHealth)
        {
            game.Press(scopeboi2.ButtonName);
            game.Step();
            game.Release(scopeboi2.ButtonName);
            game.Step(framesPerTap - 1);
        }

        Assert.Equal(heroHolds, !hero.dead);
        Assert.Empty(game.Faults);
    }
}

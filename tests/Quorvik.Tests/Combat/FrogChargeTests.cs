/*
 * Runs scene 19 and checks the frog's charge, the button that answers it and the way the level is
 * finished. The frog closes in by itself while the hero stands, and the button depends on the
 * distance the frog reports. FrogInReach steps to the point where a shot is possible, and Shoot
 * fires it. A strike disarms the frog, knocks him away and later sets him down ahead of the hero
 * to charge again, so several tests turn on how long ago the shot was.
 */
using System.Numerics;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Ui;
using Quorvik.Game.Combat.Frog;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Combat;

/// <summary>Level 15 (scene 19) from the repository's content: the frog's charges and the button that answers them.</summary>
public class FrogChargeTests
{
    private const int Scene = 19;

    private static oshitwadduplevel5 Frog(TestGame game) => game.Get<oshitwadduplevel5>(quickscopeboi5.FrogName);
    private static bool ButtonShown(TestGame game) => game.Get<UiImage>("Quickscope").Enabled;

    /// <summary>The level with the hero standing at the start, run until the charging frog is within reach.</summary>
    private static TestGame FrogInReach()
    {
        var game = TestGame.Real(Scene);
        game.Step();
        // The loop also checks the approach: in no frame before the frog is within Reach may the
        // button show.
        while (Frog(game).distance > quickscopeboi5.Reach)
        {
            Assert.False(ButtonShown(game), $"the button showed with the frog {Frog(game).distance} away");
            game.Step();
        }
        // One more frame lets the button react to the distance that ended the loop.
        game.Step();
        return game;
    }

    private static void Shoot(TestGame game)
    {
        game.Press("Quickscope");
        game.Step();
        // The release gets no frame of its own, so callers step on before they check the result.
        game.Release("Quickscope");
    }

    [Fact]
    public void The_frog_rides_a_fixed_step_a_frame_and_the_button_shows_only_within_seven_units()
    {
        var game = TestGame.Real(Scene);
        game.Step();
        var x = game.Object(quickscopeboi5.FrogName).Transform.Position.X;
        game.Step(10);
        // The ride is counted per frame, not per second: spood / 100 units to the left in each of
        // the ten frames.
        Assert.Equal(x - 10 * Frog(game).spood / 100f, game.Object(quickscopeboi5.FrogName).Transform.Position.X, 3);

        game = FrogInReach();
        Assert.True(ButtonShown(game));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_strike_pays_69_knocks_the_frog_away_and_brings_him_back_16_units_ahead_after_3_25_seconds()
    {
        var game = FrogInReach();
        var points = game.Get<gameMaster>("GameMaster").points;
        var shots = game.Host.Audio.CountOf("snipershot");
        Shoot(game);
        game.Step(2);

        Assert.Equal(points + 69, game.Get<gameMaster>("GameMaster").points);
        Assert.Equal(shots + 1, game.Host.Audio.CountOf("snipershot"));
        Assert.False(Frog(game).attacking);
        // The front is what kills the hero, so it has to be off while the frog is knocked away.
        Assert.False(game.Get<BoxCollider>(quickscopeboi5.FrontName).Enabled);
        var body = game.Get<RigidBody>(quickscopeboi5.FrogName);
        Assert.True(body.Velocity.X > 0 && body.AngularVelocity != 0, $"the frog goes at {body.Velocity} spinning {body.AngularVelocity}");

        // Even brought back within reach, the frog cannot be shot again while the strike runs.
        var hero = game.Object("Spooky player").Transform.Position;
        // With the frames around it this comes to about 3.18 s after the shot, just short of the
        // 3.25 s at which the strike ends. Three units is well inside the reach of seven, so only
        // the running strike can hide the button.
        game.StepSeconds(3.1);
        game.Object(quickscopeboi5.FrogName).Transform.Position = hero + new Vector3(3, 0.5f, 0);
        game.Step(2);
        Assert.False(ButtonShown(game));

        var returns = game.Host.Audio.CountOf("oshitwaddup");
        // Now about 3.38 s after the shot, so the return has happened.
        game.StepSeconds(0.2);
        var frog = game.Object(quickscopeboi5.FrogName).Transform;
        Assert.True(Frog(game).attacking);
        Assert.Equal(returns + 1, game.Host.Audio.CountOf("oshitwaddup"));
        Assert.True(game.Get<BoxCollider>(quickscopeboi5.FrontName).Enabled);
        // Compared to the whole unit, because the frog has already ridden a few frames since he
        // was set down.
        Assert.Equal(game.Object("Spooky player").Transform.Position.X + quickscopeboi5.ReturnAhead, frog.Position.X, 0);
        Assert.Equal(0f, frog.Rotation);
        Assert.Equal(Vector2.Zero, body.Velocity);
        // Sixteen units ahead is beyond the reach of seven, so the button waits for the next
        // approach.
        Assert.False(ButtonShown(game));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_second_strike_while_the_first_pop_up_fades_leaves_it_fading_and_still_pays()
    {
        var game = FrogInReach();
        var points = game.Get<gameMaster>("GameMaster").points;
        Shoot(game);
        // Past the 3.25 s of the first strike, so the frog can be shot again once he is moved
        // within reach.
        game.StepSeconds(3.5);
        var hero = game.Object("Spooky player").Transform.Position;
        game.Object(quickscopeboi5.FrogName).Transform.Position = hero + new Vector3(5, 0.5f, 0);
        game.Step(2);
        var fade = game.Get<FadeGui>("+69");
        // The pop-up is set half faded by hand; a restart would lift alpha above this value, while
        // going on lowers it.
        fade.alpha = 0.5f;
        fade.Enabled = true;

        Shoot(game);
        game.Step();

        Assert.True(fade.alpha < 0.5f, $"the pop-up started again at {fade.alpha}");
        Assert.Equal(points + 2 * 69, game.Get<gameMaster>("GameMaster").points);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_frog_s_front_kills_the_hero_it_reaches()
    {
        var game = TestGame.Real(Scene);
        // The hero never moves or shoots, so the first charge reaches him well within this time.
        game.StepSeconds(12);

        Assert.True(game.Get<UiImage>("Retry").Enabled);
        // The frog rides on under the death screen; his button stays down with the hero.
        for (var i = 0; i < 120; i++)
        {
            Assert.False(ButtonShown(game), $"frame {i} after the death, the frog {Frog(game).distance} away");
            game.Step();
        }
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_pause_with_the_frog_in_reach_keeps_the_button_down_until_the_resume()
    {
        var game = FrogInReach();
        Assert.True(ButtonShown(game));
        game.Press("pause");
        game.Release("pause");
        // The frog is still in reach, so distance alone would show the button; over 30 frames the
        // pause must win.
        game.Step(30);
        Assert.False(ButtonShown(game));

        game.Press("resume");
        game.Release("resume");
        game.Step();
        Assert.True(ButtonShown(game));
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// The run-up is the distance back from x = 94.3: 0.3 starts him at 94.0 and 10 at 84.3, so he
    /// meets the trampoline at quite different speeds.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(2f)]
    [InlineData(5f)]
    [InlineData(10f)]
    public void The_trampoline_throws_a_runner_through_the_doritos_from_a_slow_walk_to_a_long_run_up(float runUp)
    {
        // From a standstill after the last gap, with the frog out of the way: he only holds Right.
        var game = TestGame.Real(Scene);
        game.Step(2);
        Frog(game).Enabled = false;
        game.Object("Spooky player").Transform.Position = new Vector3(94.3f - runUp, -2.49f, 0);
        game.Step(5);
        // Right is never released, so the throw has to carry him through without a jump or any
        // steering.
        game.Press("Right");
        game.StepSeconds(7);

        // Lev 15 is stored on finishing the level, which proves that he got through within the
        // seven seconds.
        Assert.Equal(15, game.Settings.GetInt("Lev", 0));
        Assert.Empty(game.Faults);
    }
}

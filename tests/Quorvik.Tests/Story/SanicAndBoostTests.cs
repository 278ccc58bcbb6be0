/*
 * Checks two effects that advance frame by frame: a figure that crosses the screen once the hero
 * enters its trigger, and a booster whose taps raise the hero's speed against a steady decay.
 * Distances and losses are worked out per frame, and Host.Time.Speed is changed to see how each
 * effect follows the game speed. Booster builds the scene for the second group and hands back the
 * game, the booster and the hero.
 */
using System.Numerics;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core;
using Quorvik.Game.Story.Gags;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Story;

/// <summary>"Sanic" racing across the screen, and level 9's booster with its decay.</summary>
public sealed class SanicAndBoostTests
{
    [Fact]
    public void Sanic_races_left_a_step_a_frame_scaled_by_the_game_speed_and_goes_with_his_trigger_after_5_s()
    {
        const string Trigger = "sanic trigger";
        var game = PlayKit.Game(more: s =>
        {
            s.CreateObject(sanicscript.SanicName).AddComponent<SpriteRenderer>().sprite = Build.Sprite("sanic");
            var t = Build.StaticBox(s, Trigger, new Vector2(5, 0), new Vector2(1, 3), trigger: true).Object;
            t.AddComponent<AudioSource>().clip = new SoundClip("gottagofast", 1, null);
            t.AddComponent<sanicscript>().sanicspeed = 0.5f;
        });
        var sanic = game.Object(sanicscript.SanicName).Transform;
        // Ten frames without a touch prove that he waits for the trigger.
        game.Step(10);
        Assert.Equal(0, sanic.Position.X);

        game.Object(PlayKit.Hero).Transform.Position = new Vector3(5, 0, 0);
        game.StepPhysics();
        Assert.True(game.Get<sanicscript>(Trigger).sanicmeme);
        Assert.Equal(1, game.Host.Audio.CountOf("gottagofast"));
        var x = sanic.Position.X;
        // Ten frames at 0.5 a frame make 5 units; at half game speed the next ten add 2.5, which
        // gives 7.5.
        game.Step(10);
        Assert.Equal(x - 5, sanic.Position.X, 3);
        Assert.False(game.Get<BoxCollider>(Trigger).Enabled);
        game.Host.Time.Speed = 0.5f;
        game.Step(10);
        Assert.Equal(x - 7.5f, sanic.Position.X, 3);
        game.Host.Time.Speed = 1;

        // The 20 frames already run make up at least 0.25 s of game time, so this passes the
        // five-second mark.
        game.StepSeconds(4.9);
        Assert.Null(game.Scene.Find(sanicscript.SanicName));
        Assert.Null(game.Scene.Find(Trigger));
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// The decay is the amount taken off the speed in one frame.
    /// </summary>
    private static (TestGame Game, lv9rite Boost, Player Hero) Booster(float decay)
    {
        var game = PlayKit.Game(more: s => s.CreateObject("booster").AddComponent<lv9rite>().decreaselimit = decay);
        return (game, game.Get<lv9rite>("booster"), Hero.Of(game.Scene));
    }

    [Fact]
    public void From_50_taps_add_55_each_and_nothing_sinks_until_the_force_passes_400()
    {
        var (game, boost, hero) = Booster(decay: 5);
        Assert.Same(game.Object(PlayKit.Hero), boost.spood);
        // Starting from 50, six taps give 50 + 6 * 55 = 380, still under 400, so the 30 frames
        // that follow must take nothing off.
        for (var i = 1; i <= 6; i++) boost.increase();
        game.Step(30);
        Assert.Equal(380, hero.speed);

        boost.increase();
        Assert.Equal(435, hero.speed);
        // The drop of 35 takes seven frames at 5 each; the eighth shows that the decay has
        // stopped.
        game.Step(8);
        // 435, 430, ... 400: the first value at or under 400 is where the decay stops.
        Assert.Equal(400, hero.speed);
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// The second case lands on exactly 800, which already counts as reached.
    /// </summary>
    [Theory]
    [InlineData(750, 805)]
    [InlineData(745, 800)]
    public void A_tap_that_reaches_800_sticks_further_taps_are_refused_and_it_no_longer_sinks(float before, float after)
    {
        var (game, boost, hero) = Booster(decay: 2);
        hero.speed = before;
        boost.increase();
        Assert.Equal(after, hero.speed);
        // At a decay of 2, sinking would cost 120 over these frames.
        game.Step(60);
        boost.increase();
        Assert.Equal(after, hero.speed);
    }

    [Fact]
    public void Between_400_and_800_the_force_sinks_by_the_decay_each_frame_but_not_while_the_game_is_paused()
    {
        var (game, _, hero) = Booster(decay: 1.5f);
        hero.speed = 600;
        // 40 frames at 1.5 take 60 off, and 540 is still inside the sinking range, so the
        // standstill that follows comes from the pause alone.
        game.Step(40);
        Assert.Equal(540, hero.speed, 3);

        game.Host.Time.Speed = 0;
        game.Step(40);
        Assert.Equal(540, hero.speed, 3);
    }
}

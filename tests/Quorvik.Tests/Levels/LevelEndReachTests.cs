using Quorvik.Engine.Input;
using Quorvik.Engine.Physics;
using Quorvik.Game.Combat.Targets;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Levels;

/// <summary>
/// The ends of levels 16 and 20 as a running player meets them: a jump at the doritos takes them (no
/// flying past them to the wall), and level 20's doritos are out of reach until the big target is down and
/// in reach as soon as it is.
/// </summary>
public class LevelEndReachTests
{
    private const string JumpKey = "Space";

    /// <summary>
    /// The level's golden replay, with one more jump, an 8-frame Space press, once the hero stands within
    /// <paramref name="before"/> units of the doritos: at full speed from there he would fly over a bag-high
    /// trigger and land at the wall behind.
    /// </summary>
    [Theory]
    [InlineData(16, 4.5f)]
    [InlineData(16, 6f)]
    [InlineData(20, 4.5f)]
    [InlineData(20, 6f)]
    public void A_hero_who_jumps_at_the_doritos_takes_them(int level, float before)
    {
        var path = Path.Combine(Repo.Replays, $"level{level:00}.txt");
        var replay = ReplayFile.Load(path);
        var game = TestGame.Real(replay.Start, replay.GivenSettings(), InputScript.Load(path));
        var doritos = game.Object("doritos").Transform.Position.X;
        var hero = game.Object(PlayKit.Hero).Transform;
        var player = game.Get<Player>(PlayKit.Hero);
        var trigger = game.Get<BoxCollider>("doritos");
        long? jumpedAt = null;
        bool? takenInTheAir = null;

        for (var f = 0; f < replay.Frames && !game.Settings.HasKey(SavedKeys.Lev); f++)
        {
            if (jumpedAt == null && player.grounded && hero.Position.X >= doritos - before)
            {
                game.Input.Add(InputEvent.Key(JumpKey, true));
                jumpedAt = f;
            }
            if (f == jumpedAt + 8) game.Input.Add(InputEvent.Key(JumpKey, false));
            game.Step();
            // Taking the doritos switches their trigger off.
            if (takenInTheAir == null && !trigger.Enabled) takenInTheAir = !player.grounded;
        }

        Assert.True(jumpedAt != null, $"the hero never stood within {before} of the doritos");
        Assert.True(takenInTheAir, "he took them standing, not in the jump");
        Assert.Equal(level, game.Settings.GetInt(SavedKeys.Lev, 0));
    }

    /// <summary>
    /// Level 20 run with Right held and never a shot: the big target bars the way, even to the highest jump
    /// there is (a one-frame tap, then the air jump it leaves near its top), so the doritos stay out of reach.
    /// </summary>
    [Fact]
    public void Level_20s_doritos_are_out_of_reach_until_the_big_target_is_shot_down()
    {
        var game = TestGame.Real(Scenes.OfLevel(20));
        var hero = game.Object(PlayKit.Hero).Transform;
        var player = game.Get<Player>(PlayKit.Hero);
        var target = game.Object("Big target").Transform.Position.X;
        game.Input.Add(InputEvent.Key("Right", true));
        var farthest = float.MinValue;
        var sinceTakeOff = -1;

        for (var f = 0; f < 40 * 60; f++)
        {
            // A tap on the ground, and the air jump 36 frames later, near the top of the tap's jump.
            if (player.grounded && sinceTakeOff is < 0 or > 40) sinceTakeOff = 0;
            if (sinceTakeOff is 0 or 36) game.Input.Add(InputEvent.Key(JumpKey, true));
            if (sinceTakeOff is 1 or 37) game.Input.Add(InputEvent.Key(JumpKey, false));
            if (sinceTakeOff >= 0) sinceTakeOff++;
            game.Step();
            farthest = Math.Max(farthest, hero.Position.X);
        }

        Assert.InRange(farthest, target - 3, target - 1);
        Assert.False(game.Settings.HasKey(SavedKeys.Lev));
    }

    /// <summary>
    /// Level 20 with the hero holding Right against the big target and shooting it every ten frames: the
    /// way opens in the frame of the fiftieth hit, so he runs on at once, well before its smoke clears.
    /// </summary>
    [Fact]
    public void Level_20s_way_opens_as_the_big_target_falls_not_with_its_smoke()
    {
        var game = TestGame.Real(Scenes.OfLevel(20));
        game.Step(30);
        var hero = game.Object(PlayKit.Hero).Transform;
        var big = game.Get<getrekt20big>("Big target");
        // The gate stands at the target's left edge, half its 2.6 width off its centre.
        var edge = game.Object("Big target").Transform.Position.X - 1.3f;
        hero.Position = hero.Position with { X = edge - 3 };
        game.Input.Add(InputEvent.Key("Right", true));
        long? fellAt = null;
        var f = 0;

        for (; f < 30 * 60 && hero.Position.X < edge + 2; f++)
        {
            if (f % 10 == 0) game.Press("Shoot");
            if (f % 10 == 5) game.Release("Shoot");
            game.Step();
            if (fellAt == null && big.health < 1) fellAt = f;
            if (fellAt == null) Assert.True(hero.Position.X < edge, $"frame {f}: the hero got past the standing target");
        }

        Assert.NotNull(fellAt);
        Assert.True(hero.Position.X >= edge + 2, "the hero never got past the fallen target");
        // From a standstill at the gate, two units of running take a fifth of a second at full speed; the
        // smoke clears four seconds after the fall.
        Assert.InRange(f - fellAt.Value, 1, 30);
        Assert.NotNull(game.Scene.Find(getrekt20big.ExplosionName));
        Assert.False(game.Get<Player>(PlayKit.Hero).dead);
        Assert.Empty(game.Faults);
    }
}

using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Settings;
using Quorvik.Engine.Ui;
using Quorvik.Game.Combat.Finale;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Combat;

/// <summary>Level 17 (scene 21) from the repository's content: the one shot at the eight triangles and the level's end.</summary>
public class EightTriangleStrikeTests
{
    private const int Scene = 21;

    /// <summary>The level as the sniper leaves it: the button up and the triangles shown, with round tuning values.</summary>
    private static TestGame Armed(SettingsStore? settings = null)
    {
        var game = TestGame.Real(Scene, settings);
        game.Step(5);
        var strike = game.Get<lvl7quickscope>("Quickscope");
        strike.scopepower = 100;
        strike.scopetorque = 10;
        game.Get<UiImage>("Quickscope").Enabled = true;
        foreach (var (target, _, _) in lvl7quickscope.Knocks) game.Get<SpriteRenderer>(target).Enabled = true;
        game.Step();
        return game;
    }

    private static void Press(TestGame game)
    {
        game.Press("Quickscope");
        game.Step();
        game.Release("Quickscope");
        game.Step();
    }

    [Fact]
    public void One_shot_knocks_every_triangle_in_proportion_to_its_force_and_spin_and_pays_69_once()
    {
        var game = Armed();
        var points = game.Get<gameMaster>("GameMaster").points;
        Press(game);

        // Same mass and shape for all eight: each one's speed and spin follow its factor and multiplier.
        var first = lvl7quickscope.Knocks[0];
        var firstBody = game.Get<RigidBody>(first.Target);
        foreach (var (target, factor, multiplier) in lvl7quickscope.Knocks)
        {
            var body = game.Get<RigidBody>(target);
            Assert.Equal(factor / first.ForceFactor, body.Velocity.X / firstBody.Velocity.X, 3);
            Assert.Equal((float)multiplier / first.TorqueMultiplier, body.AngularVelocity / firstBody.AngularVelocity, 2);
        }
        // The force 190 of the first, over one physics step, on its half-unit mass.
        Assert.Equal(190f / 120 / 0.5f, firstBody.Velocity.X, 2);
        Assert.Equal(points + 69, game.Get<gameMaster>("GameMaster").points);
        Assert.False(game.Get<UiImage>("Quickscope").Enabled);
        Assert.True(game.Get<UiText>("rekt1").Enabled);
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(0, 17)]
    [InlineData(20, 20)]
    public void Three_seconds_on_the_triangles_are_gone_and_eight_seconds_on_the_level_ends_with_Lev_17(int savedLev, int expectedLev)
    {
        var settings = new SettingsStore();
        settings.SetInt("Lev", savedLev);
        var game = Armed(settings);
        Press(game);
        var pressedAt = game.Host.Time.GameTime;

        game.StepSeconds(3.05);
        foreach (var (target, _, _) in lvl7quickscope.Knocks)
        {
            var triangle = game.Object(target);
            Assert.False(triangle.GetComponent<SpriteRenderer>()!.Enabled);
            Assert.False(triangle.GetComponent<EdgeCollider>()!.Enabled);
        }

        while (game.Host.Scenes.CurrentIndex == Scene && game.Host.Time.GameTime - pressedAt < 9) game.Step();
        Assert.Equal(8, game.Host.Time.GameTime - pressedAt, 1);
        Assert.Equal(Scene + 1, game.Host.Scenes.CurrentIndex);
        Assert.Equal(expectedLev, game.Settings.GetInt("Lev", 0));
        Assert.True(game.Settings.HasKey("swagpoints"));
        Assert.Empty(game.Faults);
    }
}

using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Bosses;

/// <summary>Level 4 (scene 5) played end to end by a simple player who holds Right and jumps before each hazard.</summary>
public sealed class LevelFourRunTests
{
    private const int Level4 = 5;

    /// <summary>Left edges of what must be jumped: the triangles (they drift), the two pits and the spikes.</summary>
    private static IEnumerable<float> Hazards(MenuGame game)
    {
        foreach (var name in new[] { "loomy 1", "loomy 2", "loomy" })
            if (game.Scene.Find(name) is { } t) yield return t.Transform.Position.X - 0.45f;
        yield return 17;
        yield return 43.6f;
        yield return 79;
    }

    [Theory]
    [InlineData(1.5f, 5)]
    [InlineData(2f, 20)]
    [InlineData(3f, 10)]
    [InlineData(4f, 40)]
    [InlineData(5f, 60)]
    [InlineData(6f, 30)]
    public void Holding_Right_and_jumping_a_few_units_before_each_hazard_reaches_the_Mtn_Dew_in_time(float jumpAhead, int reaction)
    {
        using var game = new MenuGame(Level4);
        Until.Step(game.Game, () => game.Game.Get<UiImage>("Right").Enabled, 600, "the opening remark");
        game.Game.Press("Right");
        var hero = game.Game.Object("Spooky player").Transform;
        var shownFor = 0;
        for (var frame = 0; frame < 30 * 60 && game.Settings.GetInt("Lev", 0) < 4 && !game.Game.Get<UiImage>("REKT").Enabled; frame++)
        {
            var x = hero.Position.X;
            var ahead = Hazards(game).Where(h => h > x).DefaultIfEmpty(float.MaxValue).Min() - x;
            if (ahead <= jumpAhead && game.Game.Get<Player>("Spooky player").grounded) game.Game.Press("Jump");
            else game.Game.Release("Jump");
            shownFor = game.Game.Get<UiImage>("Quickscope 1").Enabled ? shownFor + 1 : 0;
            if (shownFor == reaction) game.Game.Press("Quickscope 1");
            game.Step();
        }

        Assert.False(game.Game.Get<UiImage>("REKT").Enabled, $"jumping {jumpAhead} ahead, the hero died near x {hero.Position.X}");
        Assert.Equal(4, game.Settings.GetInt("Lev", 0));
    }
}

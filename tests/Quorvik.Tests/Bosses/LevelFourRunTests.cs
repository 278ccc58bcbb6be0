using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Bosses;

/// <summary>Level 4 (scene 5) played end to end by simple players who run or stop and jump (five-frame presses) before each hazard.</summary>
public sealed class LevelFourRunTests
{
    private const int Level4 = 5;
    /// <summary>How long a jump is held: a key press, never a one-frame tap.</summary>
    private const int PressFrames = 5;

    /// <summary>Left edges of what must be jumped: the triangles (they drift), the two pits and the spikes.</summary>
    private static IEnumerable<float> Hazards(MenuGame game)
    {
        foreach (var name in new[] { "loomy 1", "loomy 2", "loomy" })
            if (game.Scene.Find(name) is { } t) yield return t.Transform.Position.X - 0.45f;
        yield return 17;
        yield return 43.6f;
        yield return 79;
    }

    /// <summary>
    /// Runners who hold Right throughout (no stop), and careful players who let go of Right a few units
    /// before each hazard, wait, then run on and jump: the clock and the drifting triangles must leave
    /// both kinds a way through.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 5, 0f, 0)]
    [InlineData(2f, 20, 0f, 0)]
    [InlineData(3f, 10, 0f, 0)]
    [InlineData(4f, 40, 0f, 0)]
    [InlineData(5f, 60, 0f, 0)]
    [InlineData(6f, 30, 0f, 0)]
    [InlineData(2.5f, 38, 6f, 52)]
    [InlineData(1.3f, 36, 2.9f, 59)]
    [InlineData(2.4f, 25, 3.6f, 34)]
    public void Running_or_stopping_before_each_hazard_and_jumping_a_few_units_before_it_reaches_the_Mtn_Dew_in_time(
        float jumpAhead, int reaction, float stopAhead, int waitFrames)
    {
        using var game = new MenuGame(Level4);
        Until.Step(game.Game, () => game.Game.Get<UiImage>("Right").Enabled, 600, "the opening remark");
        var hero = game.Game.Object("Spooky player").Transform;
        var player = game.Game.Get<Player>("Spooky player");
        var (shownFor, waiting, stoppedAt, running) = (0, 0, float.MinValue, false);
        var releaseAt = -1;
        for (var frame = 0; frame < 35 * 60 && game.Settings.GetInt("Lev", 0) < 4 && !game.Game.Get<UiImage>("REKT").Enabled; frame++)
        {
            var x = hero.Position.X;
            var ahead = Hazards(game).Where(h => h > x).DefaultIfEmpty(float.MaxValue).Min() - x;
            if (stopAhead > 0 && player.grounded && ahead <= stopAhead && x > stoppedAt + stopAhead + 1) (stoppedAt, waiting) = (x, waitFrames);
            if (waiting > 0) waiting--;
            if (running != (waiting == 0))
            {
                running = waiting == 0;
                if (running) game.Game.Press("Right"); else game.Game.Release("Right");
            }
            if (frame == releaseAt) game.Game.Release("Jump");
            if (ahead <= jumpAhead && player.grounded && frame > releaseAt)
            {
                game.Game.Press("Jump");
                releaseAt = frame + PressFrames;
            }
            shownFor = game.Game.Get<UiImage>("Quickscope 1").Enabled ? shownFor + 1 : 0;
            if (shownFor == reaction) game.Game.Press("Quickscope 1");
            game.Step();
        }

        Assert.False(game.Game.Get<UiImage>("REKT").Enabled, $"jumping {jumpAhead} ahead, the hero died near x {hero.Position.X}");
        Assert.Equal(4, game.Settings.GetInt("Lev", 0));
    }
}

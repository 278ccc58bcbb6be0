using Quorvik.Engine.Ui;
using Quorvik.Tests.Bosses;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Story;

/// <summary>
/// Level 4's clock under "REACH THE MTN DEW IN 30 SECONDS": it stands at 0 : 30 through the opening and
/// gives the hero his thirty seconds from the moment he can run, whatever the opening's length.
/// </summary>
public sealed class LevelFourClockTests
{
    private const int Level4 = 5;
    private const int ThirtySeconds = 30 * 60;
    // The clock starts on the frame after the hand-over, ticks once at its start, and the death at zero
    // is seen a frame after the last tick: the hero dies a few frames past the thirty seconds, never before.
    private const int StartLag = 3;

    [Fact]
    public void The_clock_reads_0_30_under_the_caption_and_when_the_hero_can_run_and_kills_thirty_seconds_later()
    {
        using var game = new MenuGame(Level4);
        var label = game.Label("timer");
        var readings = new List<(string text, bool caption)>();

        var handOver = Until.Step(game.Game, () =>
        {
            readings.Add((label.text, game.Scene.Find("reach") != null));
            return game.Image("Right").Enabled;
        }, 600, "the opening remark");

        Assert.Contains(readings, r => r.caption);
        Assert.All(readings, r => Assert.Equal(" 0 : 30", r.text));
        game.Step(55);
        Assert.Equal(" 0 : 30", label.text);

        var rekt = game.Image("REKT");
        var death = handOver + 55 + Until.Step(game.Game, () => rekt.Enabled, ThirtySeconds, "the clock running out");
        Assert.InRange(death - handOver, ThirtySeconds, ThirtySeconds + StartLag);
        Assert.False(label.Enabled);
        Assert.Empty(game.Faults);
    }
}

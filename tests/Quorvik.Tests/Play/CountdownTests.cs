using System.Numerics;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Props;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Play;

/// <summary>
/// The 30-second level countdown on the "timer" label. The count drops in a timed sequence step, which
/// comes after the frame's per-frame routines, so the label shows a new value from the frame after the
/// drop, and the drop to zero at 29 s is seen, and kills, one frame later.
/// </summary>
public sealed class CountdownTests
{
    private const int DeathFrame = 29 * 60 + 1;

    private static (TestGame game, UiText label, time countdown) Level()
    {
        var game = TestGame.Of(s =>
        {
            new PlayKit().AddTo(s);
            Build.UiObject(s, time.TimerName, new Vector2(350, 60), new Vector2(100, 30)).AddComponent<UiText>();
            Build.UiObject(s, "Quickscope 1", new Vector2(600, 200), new Vector2(80, 80));
            s.CreateObject("Countdown").AddComponent<time>();
        });
        return (game, game.Get<UiText>(time.TimerName), game.Get<time>("Countdown"));
    }

    /// <summary>Runs frames 0 to <paramref name="last"/> and keeps what the label read in each, by frame.</summary>
    private static List<(string text, bool shown)> Run(TestGame game, UiText label, int last, Action<int>? atFrame = null)
    {
        var seen = new List<(string, bool)>();
        for (var frame = 0; frame <= last; frame++)
        {
            atFrame?.Invoke(frame);
            game.Step();
            seen.Add((label.text, label.Enabled));
        }
        return seen;
    }

    [Fact]
    public void The_label_counts_down_from_29_and_at_29_s_the_hero_dies_and_the_label_goes()
    {
        var (game, label, countdown) = Level();

        var seen = Run(game, label, 32 * 60);

        Assert.All(seen.Take(60), s => Assert.Equal(" 0 : 29", s.text));
        Assert.Equal(" 0 : 10", seen[19 * 60 + 30].text);
        Assert.Equal(" 0 : 09", seen[20 * 60 + 30].text);
        for (var second = 0; second < 29; second++)
            Assert.Equal($" 0 : {29 - second:00}", seen[second * 60 + 30].text);
        Assert.True(seen[DeathFrame - 1].shown);
        Assert.False(seen[DeathFrame].shown);
        Assert.Equal(DeathFrame, game.Host.Audio.Plays.Single(p => p.clip == "horn").frame);
        Assert.True(game.Get<UiImage>("Retry").Enabled);
        Assert.False(game.Get<UiImage>("Quickscope 1").Enabled);
        Assert.True(countdown.dead);
        Assert.False(countdown.working);
        // The text is written before the zero is seen; after that the count holds at 1, still written.
        Assert.Equal((" 0 : 00", false), seen[DeathFrame]);
        Assert.Equal(1, countdown.remaining);
        Assert.All(seen.Skip(DeathFrame + 1), s => Assert.Equal((" 0 : 01", false), s));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Dying_of_something_else_hides_the_label_at_once_and_the_count_at_zero_kills_no_one_twice()
    {
        var (game, label, countdown) = Level();
        var hero = game.Get<Player>(PlayKit.Hero);

        var seen = Run(game, label, 30 * 60, frame => { if (frame == 300) hero.curHealth = 0; });

        Assert.True(seen[299].shown);
        Assert.All(seen.Skip(300), s => Assert.False(s.shown));
        Assert.Equal(" 0 : 10", seen[19 * 60 + 30].text);
        Assert.Equal([300L], game.Host.Audio.Plays.Where(p => p.clip == "horn").Select(p => p.frame));
        Assert.True(countdown.dead);
    }
}

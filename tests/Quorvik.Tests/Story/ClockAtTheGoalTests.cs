using System.Globalization;
using Quorvik.Engine.Input;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Story;

/// <summary>
/// The two levels against the clock (4 and 9): a hero who reaches the goal before the clock runs out has
/// won, even when the ending's seconds outlast the clock. Each golden replay is slowed by a wait so that
/// he gets there late: in the very frame the clock reaches zero (level 4), or with two seconds and with
/// one second left (level 9, whose ending saves "Lev" one second after the touch and loads two later).
/// </summary>
public sealed class ClockAtTheGoalTests
{
    [Theory]
    // Level 4: he waits after the wrestler's leap (he stands at the barrier from frame 750, the replay
    // runs on at 964); 856 frames more bring him to the Mtn Dew in the frame the clock kills.
    [InlineData("level04.txt", 950, 964, 856, 6, 4)]
    // Level 9: he sets off later after the tap to start; the clock runs from the strobe whatever he does.
    [InlineData("level09.txt", 200, 200, 450, 11, 9)]
    [InlineData("level09.txt", 200, 200, 525, 11, 9)]
    public void A_hero_who_reaches_the_goal_in_time_is_not_killed_by_the_clock(string file, int stopAt, int replayRunsOnAt, int wait, int next, int level)
    {
        var path = Path.Combine(Repo.Replays, file);
        var replay = ReplayFile.Load(path);
        var game = TestGame.Real(replay.Start, replay.GivenSettings(), Late(path, stopAt, replayRunsOnAt, wait));
        var start = game.Host.Scenes.CurrentIndex;

        var frames = replay.Frames + wait + 600;
        for (var frame = 0; frame < frames && game.Host.Scenes.CurrentIndex == start; frame++)
        {
            game.Step();
            if (game.Host.Scenes.CurrentIndex == start)
                Assert.False(Hero.Of(game.Scene).dead, $"{file} with a wait of {wait}: the hero died at frame {frame}");
        }

        Assert.Equal(next, game.Host.Scenes.CurrentIndex);
        Assert.Equal(level, game.Settings.GetInt("Lev", 0));
        Assert.Empty(game.Faults);
    }

    /// <summary>The replay with Right let go at <paramref name="stopAt"/> and held again <paramref name="wait"/> frames after the replay would run on, everything later as late.</summary>
    private static InputScript Late(string path, int stopAt, int replayRunsOnAt, int wait)
    {
        var lines = new List<(int Frame, string Action)>();
        foreach (var line in File.ReadLines(path))
        {
            if (line.StartsWith('#') || line.Trim().Length == 0) continue;
            var parts = line.Split(' ', 2);
            var frame = int.Parse(parts[0], CultureInfo.InvariantCulture);
            lines.Add((frame >= replayRunsOnAt ? frame + wait : frame, parts[1]));
        }
        if (stopAt < replayRunsOnAt) lines.AddRange([(stopAt, "release Right"), (replayRunsOnAt + wait, "press Right")]);
        var text = string.Join('\n', lines.OrderBy(l => l.Frame).Select(l => $"{l.Frame.ToString(CultureInfo.InvariantCulture)} {l.Action}"));
        return InputScript.Parse(text, path);
    }
}

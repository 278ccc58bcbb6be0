/*
 * Checks how run times are counted, kept, formatted and shown. Times are whole frames, stored as
 * integers in the preferences store under keys for a level or a part, with a separate key for
 * assisted runs. One test replays level 1 and compares the stored time with the frames it counted
 * itself; another calls the timer directly in the order a game would: scene started, frames, level
 * cleared. The last reads the labels on the menu's plates and in the level.
 */
using Quorvik.Engine.Input;
using Quorvik.Engine.Settings;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Timing;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Play;

public class RunTimerTests
{
    private static SettingsStore Prefs(params (string Key, int Value)[] values)
    {
        var store = new SettingsStore(holdsText: Preferences.HoldsText);
        foreach (var (key, value) in values) store.SetInt(key, value);
        return store;
    }

    [Fact]
    public void Level_1s_time_is_the_frames_from_its_first_shown_frame_to_the_frame_its_ending_saves_as_the_trace_counts_them()
    {
        var prefs = Prefs((Preferences.RunTimerKey, 1));
        var settings = new SettingsStore();
        var game = TestGame.Real(Scenes.OfLevel(1), settings, InputScript.Load(Path.Combine(Repo.Replays, "level01.txt")), preferences: prefs);
        // The scene is loaded; its first frame is the next one run.
        var first = game.Host.Time.Frame + 1;
        long? savedAt = null;
        // The limit makes a replay that never finishes the level fail at the null check below, not
        // loop without end.
        for (var i = 0; i < 2500 && savedAt == null; i++)
        {
            game.Step();
            if (settings.GetInt("Lev", 0) >= 1) savedAt = game.Host.Time.Frame;
        }

        Assert.NotNull(savedAt);
        // The first frame and the saving frame both count, hence the one added: from frame 5 to
        // frame 7 is three frames.
        Assert.Equal(savedAt - first + 1, prefs.GetInt(RunTimes.LevelKey(1, false), -1));
        Assert.False(prefs.HasKey(RunTimes.LevelKey(1, true)));
    }

    [Fact]
    public void Paused_frames_do_not_count_a_part_in_order_keeps_its_time_and_assisted_runs_are_kept_apart()
    {
        var prefs = Prefs((Preferences.RunTimerKey, 1));
        // The menu scene only supplies a host here. The game is not stepped, so the frames counted
        // are those the test passes in.
        var game = TestGame.Real(Scenes.PartOneMenu, preferences: prefs);
        var times = RunTimes.Of(game.Host);

        for (var level = 1; level <= Scenes.LevelsPerPart; level++)
        {
            times.SceneStarted(Scenes.OfLevel(level));
            for (var f = 0; f < 100; f++) times.Frame(counts: true);
            // A pause of 50 frames, then a retry of the level: the part counts on.
            for (var f = 0; f < 50; f++) times.Frame(counts: false);
            if (level == 3)
            {
                times.SceneStarted(Scenes.OfLevel(3));
                for (var f = 0; f < 100; f++) times.Frame(counts: true);
            }
            times.LevelCleared(Scenes.OfLevel(level));
        }

        Assert.Equal(100, prefs.GetInt(RunTimes.LevelKey(1, false), -1));
        // Each level gives 100 counted frames and the retry of level 3 another 100; the 50 paused
        // frames per level add nothing.
        Assert.Equal(11 * 100, prefs.GetInt(RunTimes.PartKey(1, false), -1));

        // An assisted run goes to its own bests, even when it is faster.
        game.Host.Services.Get<Preferences>().GameSpeedPercent = 90;
        // At 90 percent speed the run counts as assisted. Its 40 frames beat the stored 100, yet
        // must leave that best alone.
        times.SceneStarted(Scenes.OfLevel(1));
        for (var f = 0; f < 40; f++) times.Frame(counts: true);
        times.LevelCleared(Scenes.OfLevel(1));
        Assert.Equal(100, prefs.GetInt(RunTimes.LevelKey(1, false), -1));
        Assert.Equal(40, prefs.GetInt(RunTimes.LevelKey(1, true), -1));

        // A visit to the menu ends the part's run.
        times.SceneStarted(Scenes.PartOneMenu);
        times.SceneStarted(Scenes.OfLevel(2));
        // Level 2 started from the menu is not the beginning of a part, so there is no part time
        // to go on counting.
        Assert.Null(times.PartFrames);
    }

    /// <summary>
    /// Hundredths are cut, not rounded: 2530 frames are 42.1667 s and read 42.16. In the last case
    /// 3663 frames are 61.05 s, one minute and 1.05 s.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.00")]
    [InlineData(2530, "0:42.16")]
    [InlineData(60 * 61 + 3, "1:01.05")]
    public void Frames_read_as_minutes_seconds_and_hundredths_at_60_a_second(long frames, string text) =>
        Assert.Equal(text, RunTimes.Format(frames));

    [Fact]
    public void A_level_plate_shows_its_best_and_the_hud_the_running_time_only_with_the_timer_on()
    {
        using var menu = new MenuGame(Scenes.PartOneMenu, [("Lev", 3)], preferences: [(RunTimes.LevelKey(1, false), 2530), (RunTimes.LevelKey(2, true), 600)]);
        menu.Step();
        menu.Tap("Play");
        menu.Tap("story");
        var bests = menu.Scene.ComponentsOf<platebest>().Select(b => b.Own<UiText>()).ToList();
        // The assisted best of 600 frames is 10 s and carries an "A". Labels of plates without a
        // best are disabled and so filtered out.
        Assert.Equal(["0:42.16", "0:10.00 A"], bests.Where(l => l.Enabled).Select(l => l.text));

        var off = TestGame.Real(Scenes.OfLevel(1));
        off.Step(10);
        Assert.False(off.Get<UiText>("Run timer").Enabled);
        var on = TestGame.Real(Scenes.OfLevel(1), preferences: Prefs((Preferences.RunTimerKey, 1)));
        on.Step(10);
        // Ten frames are 0.1667 s, cut to 0.16. The part's time equals the level's because level 1
        // is where the part begins.
        Assert.Equal("0:00.16\nPART 0:00.16", on.Get<UiText>("Run timer").text);
    }
}

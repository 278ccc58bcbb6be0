/*
 * Checks the assist options by starting level 1 with preferences already set. Level1 fills a store
 * before the game is made, and the tests then read the pace, the health and the on-screen assist
 * mark from the running game. The length of the opening is compared in game frames, not in
 * seconds.
 */
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Play;

public class AssistTests
{
    private static TestGame Level1(params (string Key, int Value)[] prefs)
    {
        var store = new Quorvik.Engine.Settings.SettingsStore(holdsText: Preferences.HoldsText);
        foreach (var (key, value) in prefs) store.SetInt(key, value);
        return TestGame.Real(Scenes.OfLevel(1), preferences: store);
    }

    /// <summary>
    /// Takes the difference of the frame counter, so frames run before the call do not count.
    /// </summary>
    private static int OpeningFrames(TestGame game)
    {
        var start = game.Host.Time.Frame;
        game.PlayOpening(5000);
        return (int)(game.Host.Time.Frame - start);
    }

    [Theory]
    [InlineData(100, 60)]
    [InlineData(90, 54)]
    [InlineData(60, 36)]
    public void The_game_speed_assist_shows_fewer_game_frames_a_second_and_changes_none_of_them(int percent, int framesASecond)
    {
        var full = Level1();
        var fullFrames = OpeningFrames(full);
        var slow = Level1((Preferences.GameSpeedKey, percent));

        // Every frame is the same game frame at any pace, so the opening takes as many of them, and at 36 a
        // second instead of 60 it lasts 1/0.6 as long: what is timed in seconds and what moves a step a
        // frame slow alike.
        Assert.Equal(fullFrames, OpeningFrames(slow));
        // The percentage of 60 frames a second: 90 gives 54, and 60 gives 36.
        Assert.Equal(framesASecond, slow.Host.Services.Get<Preferences>().PacedFrameRate(60));
        Assert.Equal(percent != 100, slow.Get<UiText>("Assist mark").Enabled);
        Assert.False(full.Get<UiText>("Assist mark").Enabled);
    }

    [Fact]
    public void Extra_health_doubles_the_bar_each_doge_standing_for_two_points()
    {
        var game = Level1((Preferences.ExtraHealthKey, 1));
        game.PlayOpening();
        var hero = Hero.Of(game.Scene);
        var doges = game.Get<UiImage>("Doges");
        Assert.Equal(10, hero.curHealth);

        hero.curHealth -= 1;
        game.Step();
        // Half the health, rounded up, picks the sprite: 9 points give doge_5 and 8 give doge_4.
        // The picture is read after a Step because a frame has to run for it to follow the health.
        Assert.Equal("doge_5", doges.sprite?.Name);
        hero.curHealth -= 1;
        game.Step();
        Assert.Equal("doge_4", doges.sprite?.Name);
        Assert.True(game.Get<UiText>("Assist mark").Enabled);
        Assert.False(hero.dead);
    }

    [Fact]
    public void A_value_the_game_does_not_offer_reads_as_full_speed()
    {
        // Taken literally, 5 percent would be 3 frames a second; the value reads as 100 instead.
        var game = Level1((Preferences.GameSpeedKey, 5));
        Assert.Equal(60, game.Host.Services.Get<Preferences>().PacedFrameRate(60));
        Assert.Equal(100, game.Host.Services.Get<Preferences>().GameSpeedPercent);
    }
}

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

    private static int OpeningFrames(TestGame game)
    {
        var start = game.Host.Time.Frame;
        game.PlayOpening(5000);
        return (int)(game.Host.Time.Frame - start);
    }

    [Fact]
    public void At_60_percent_level_1s_opening_takes_one_over_0_6_as_many_frames_and_the_mark_says_assist()
    {
        var full = Level1();
        var fullFrames = OpeningFrames(full);
        var slow = Level1((Preferences.GameSpeedKey, 60));
        var slowFrames = OpeningFrames(slow);

        // Every wait in game seconds takes 1/0.6 as long; a wait shorter than a frame (a typed letter's) ends on
        // a whole frame at either speed: a typed letter's 0.068 s is 5 frames at full speed and 7 at 60 %, 1.4 times as many.
        Assert.InRange(slowFrames, fullFrames * 1.4, fullFrames / 0.6 + 2);
        Assert.Equal(0.6f, slow.Host.Time.Pace);
        Assert.True(slow.Get<UiText>("Assist mark").Enabled);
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
        var game = Level1((Preferences.GameSpeedKey, 5));
        Assert.Equal(1f, game.Host.Time.Pace);
        Assert.Equal(100, game.Host.Services.Get<Preferences>().GameSpeedPercent);
    }
}

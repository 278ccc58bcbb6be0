/*
 * Leaves real levels through the death screen's Retry or the pause screen's restart and checks
 * what survives the reload. Both buttons advance one saved count, "retrynum", which reads 1, then
 * 2, then returns to 0 on the third press, when an advertisement is due. Retry plays the opening,
 * brings up the right screen and taps its button, while Die waits until the death screen accepts
 * presses. Saved values are also read through a second store on the same file, to show that they
 * reached the disk.
 */
using System.Numerics;
using Quorvik.Engine.Services;
using Quorvik.Engine.Settings;
using Quorvik.Game.Core;
using Quorvik.Game.Menus;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Play;

/// <summary>Retry from the death screen and restart from the pause screen, in the real levels, saving to a folder.</summary>
public sealed class RetryTests
{
    private static void Die(MenuGame game)
    {
        game.Game.Get<Player>(PlayKit.Hero).curHealth = 0;
        // One frame for the player to notice that his health is gone, then the wait before the
        // death screen's buttons take a press.
        game.Step(1 + DeathScreen.PressesAfterFrames);
    }

    /// <summary>A retry by the death screen's button or the pause screen's, from a running level past its opening.</summary>
    private static void Retry(MenuGame game, string button)
    {
        game.PlayOpening();
        if (button == "Retry") Die(game);
        else game.Tap("pause");
        game.Tap(button);
    }

    [Fact]
    public void On_a_fresh_save_the_third_retry_shows_an_advertisement_and_retrynum_reads_1_2_0()
    {
        using var game = new MenuGame(2);
        game.Step();

        // The two buttons are mixed on purpose, to show that they share one count.
        foreach (var (button, retrynum, shown) in new[] { ("Retry", 1, 0), ("restart", 2, 0), ("Retry", 0, 1) })
        {
            var before = game.Scene;
            Retry(game, button);

            // The scene index is 2 before and after, so only a different scene object proves the
            // reload.
            Assert.NotSame(before, game.Scene);
            Assert.Equal(2, game.Host.Scenes.CurrentIndex);
            Assert.Equal(shown, game.Ads.Shown);
            Assert.Equal(retrynum, game.Settings.GetInt("retrynum", -1));
            Assert.Equal(retrynum, new SettingsStore(game.Settings.FilePath!, _ => { }).GetInt("retrynum", -1));
            game.Step();
        }
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_count_carries_into_the_next_level_and_across_a_restart_of_the_app(bool restartTheApp)
    {
        using var first = new MenuGame(2);
        first.Step();
        Retry(first, "Retry");
        first.Step();
        Retry(first, "restart");
        Assert.Equal(0, first.Ads.Shown);

        if (!restartTheApp)
        {
            first.Host.Scenes.Load(15);
            first.Step();
        }
        // Either way the count stands at 2 and scene 15 comes next. A restarted app is a new game
        // whose store reads the first one's file.
        var (game, ads) = restartTheApp ? Reopened(first) : (first.Game, first.Ads);
        game.Step();
        Assert.Equal(15, game.Host.Scenes.CurrentIndex);

        // Die and Retry take a MenuGame, which a reopened game is not, so their steps are written
        // out here.
        game.Get<Player>(PlayKit.Hero).curHealth = 0;
        game.Step(1 + DeathScreen.PressesAfterFrames);
        game.Tap("Retry");

        Assert.Equal(1, ads.Shown);
        Assert.Equal(0, game.Settings.GetInt("retrynum", -1));
    }

    private static (TestGame, IInterstitialAds) Reopened(MenuGame first)
    {
        var game = TestGame.Real(15, new SettingsStore(first.Settings.FilePath!, _ => { }));
        return (game, game.Host.Services.Get<IInterstitialAds>());
    }

    [Theory]
    [InlineData("Retry", 0.1f)]
    [InlineData("Retry", 0.5f)]
    [InlineData("restart", 0f)]
    public void A_retry_reloads_the_level_at_normal_speed_and_the_points_won_are_lost(string button, float speedBefore)
    {
        using var game = new MenuGame(2, [("swagpoints", 50)]);
        game.PlayOpening();
        var startX = game.Game.Object(PlayKit.Hero).Transform.Position.X;
        // Neither the 80 points nor the move of 6 may outlive the reload: the saved 50 and the
        // starting place must come back.
        game.Game.Get<gameMaster>("GameMaster").points = 80;
        game.Game.Object(PlayKit.Hero).Transform.Position += new Vector3(6, 0, 0);
        var clicks = game.Plays("click");

        if (button == "Retry")
        {
            Die(game);
            // Set by hand after the death, so that the button has a slowed clock to put right. For
            // restart the pause itself brings the speed to 0, and that is only checked.
            game.Host.Time.Speed = speedBefore;
        }
        else
        {
            game.Tap("pause");
            Assert.Equal(speedBefore, game.Host.Time.Speed);
        }
        game.Tap(button);

        Assert.Equal(1f, game.Host.Time.Speed);
        Assert.Equal(clicks + 1, game.Plays("click"));
        game.Step(60);
        Assert.Equal(2, game.Host.Scenes.CurrentIndex);
        game.PlayOpening();
        Assert.Equal(startX, game.Game.Object(PlayKit.Hero).Transform.Position.X, 1);
        Assert.Equal(50, game.Game.Get<gameMaster>("GameMaster").points);
        Assert.Equal(50, game.Settings.GetInt("swagpoints", -1));
        Assert.False(game.Game.Get<Player>(PlayKit.Hero).dead);
        Assert.Equal(["Jump", "Left", "Right", "pause"], game.Game.ShownButtons());
    }

    [Theory]
    [InlineData("no network")]
    [InlineData("nothing loaded")]
    [InlineData("nothing requested")]
    public void The_third_retry_reloads_even_when_there_is_no_advertisement_to_show(string why)
    {
        // With 2 already saved, the single retry below is the third.
        using var game = new MenuGame(2, [("retrynum", 2)]);
        var ads = why switch
        {
            "no network" => AdServices.Install(game.Host, Reachability.None),
            "nothing loaded" => AdServices.Install(game.Host, Reachability.Local, adsLoad: false),
            _ => game.Ads,
        };
        // Switched off before the first step, so that it does not ask for an advertisement as the
        // level starts.
        if (why == "nothing requested") game.Game.Get<loadadlevelstart>("Ads").Enabled = false;
        game.Step();
        var before = game.Scene;

        Retry(game, "Retry");

        Assert.NotSame(before, game.Scene);
        Assert.Equal(2, game.Host.Scenes.CurrentIndex);
        Assert.Equal(0, ads.Shown);
        // The count goes back to 0 although nothing was shown, so the next advertisement is again
        // three retries away.
        Assert.Equal(0, game.Settings.GetInt("retrynum", -1));
        Assert.Empty(game.Faults);
    }
}

/*
 * Checks when interstitial advertisements are requested and shown, and what the buttons that show
 * them do next. Some tests use real levels through MenuGame; the skip tests near the scene limit
 * use SkipFixture, which builds just the objects a skip needs. AdServices.Install swaps in a
 * network state and must run before the scene's first frame, because the level makes its request
 * there. Die then brings up the death screen whose buttons most of the tests press.
 */
using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Services;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core.Ads;
using Quorvik.Game.Core;
using Quorvik.Game.Menus;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Play;

/// <summary>The advertisement object and the buttons that show its interstitial: in the real levels, and in a small skip fixture.</summary>
public sealed class AdHookTests
{
    /// <summary>
    /// Setting the health to 0 is enough for the death to start on the next frame. The further
    /// frames are needed because the death screen takes presses only after that delay.
    /// </summary>
    private static void Die(TestGame game)
    {
        game.Get<Player>(PlayKit.Hero).curHealth = 0;
        game.Step(1 + DeathScreen.PressesAfterFrames);
    }

    /// <summary>Why a scene has no advertisement to show, or "loaded" when it has one.</summary>
    private static IInterstitialAds Prepare(MenuGame game, string state)
    {
        // Must be called before the first step: the request is made in that frame, so disabling
        // the component later would be too late. The loaded case keeps the services the game came
        // with.
        if (state == "not requested") game.Game.Get<loadadlevelstart>("Ads").Enabled = false;
        return state switch
        {
            "no network" => AdServices.Install(game.Host, Reachability.None),
            "not loaded" => AdServices.Install(game.Host, Reachability.Local, adsLoad: false),
            _ => game.Ads,
        };
    }

    [Fact]
    public void A_level_requests_its_interstitial_as_it_starts_and_only_then()
    {
        // Nothing has run yet when the game is built, so the count is 0 here and becomes 1 with
        // the first frame.
        using var game = new MenuGame(2);
        Assert.Equal(0, game.Ads.Requested);

        game.Step();
        Assert.Equal(1, game.Ads.Requested);
        game.Step(300);

        Assert.Equal(1, game.Ads.Requested);
        Assert.Equal(0, game.Ads.Shown);
    }

    [Theory]
    [InlineData(2, "death", 1)]
    [InlineData(2, "pause", 1)]
    [InlineData(15, "death", 14)]
    [InlineData(15, "pause", 14)]
    public void A_menu_button_sets_normal_speed_shows_the_interstitial_and_opens_its_part_s_menu(int scene, string screen, int menu)
    {
        using var game = new MenuGame(scene);
        game.PlayOpening();
        if (screen == "death")
        {
            Die(game.Game);
            // Slow motion is set by hand so that the check for speed 1 proves the button resets
            // it.
            game.Host.Time.Speed = 0.1f;
        }
        else
        {
            game.Tap("pause");
        }

        game.Tap(screen == "death" ? "Spooky" : "3spooky5me");

        Assert.Equal(menu, game.Host.Scenes.CurrentIndex);
        Assert.Equal(1f, game.Host.Time.Speed);
        Assert.Equal(1, game.Ads.Shown);
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// The loaded case expects 2 because two buttons are pressed: the added one shows the first
    /// advertisement and the menu button the second. In the other states neither shows any, yet the
    /// menu must still open.
    /// </summary>
    [Theory]
    [InlineData("not requested", 0)]
    [InlineData("not loaded", 0)]
    [InlineData("no network", 0)]
    [InlineData("loaded", 2)]
    public void Without_an_advertisement_to_show_nothing_shows_and_the_caller_goes_on(string state, int shown)
    {
        using var game = new MenuGame(2);
        var ads = Prepare(game, state);
        var watch = Build.UiObject(game.Scene, "Watch an ad", new Vector2(300, 200), new Vector2(200, 60));
        // The button is added before the first frame, and its click is bound to the component's
        // method by name.
        Build.Button(watch).onClick = [Build.Bind(watch.AddComponent<_callad>(), "callad")];
        game.Step();

        game.Tap("Watch an ad");
        Die(game.Game);
        game.Tap("Spooky");

        Assert.Equal(shown, ads.Shown);
        Assert.Equal(1, game.Host.Scenes.CurrentIndex);
        if (state == "not requested") Assert.Contains(game.Log, l => l.Contains("no advertisement was requested"));
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(2, Reachability.Local)]
    [InlineData(15, Reachability.Mobile)]
    public void Skip_level_shows_the_interstitial_and_a_second_later_asks_for_the_next_scene_saving_nothing(int scene, Reachability network)
    {
        using var game = new MenuGame(scene, [("Lev", 4), ("swagpoints", 7)]);
        var ads = AdServices.Install(game.Host, network);
        game.Step();
        // Points are given on top of the saved values so that a skip which stored progress would
        // show up in Lev or swagpoints below.
        game.Game.Get<gameMaster>("GameMaster").points = 30;
        Die(game.Game);
        game.Host.Time.Speed = 0.1f;

        game.Tap("ShowAd");

        Assert.Equal(1f, game.Host.Time.Speed);
        Assert.Equal(1, ads.Shown);
        // One second is 60 frames, counted from the tap.
        Assert.Equal(60, game.FramesUntilLoadOf(scene + 1));
        Assert.Equal(4, game.Settings.GetInt("Lev", -1));
        Assert.Equal(7, game.Settings.GetInt("swagpoints", -1));
        Assert.False(game.Label("req").Enabled);
    }

    /// <summary>Scene <paramref name="index"/> holds the advertisement and a skip button; every other index is an empty scene.</summary>
    private static TestGame SkipFixture(int index)
    {
        var scenes = new CodeScenes();
        // Filling every index first means that the scene after the skip exists and can load; the
        // one under test is then laid over its empty entry.
        for (var i = 0; i < scenes.SceneCount; i++) scenes.Add(i, _ => { });
        scenes.Add(index, s =>
        {
            var ads = s.CreateObject(AdManager.ObjectName);
            ads.AddComponent<AdManager>();
            ads.AddComponent<loadadlevelstart>();
            var skip = Build.UiObject(s, "ShowAd", new Vector2(300, 300), new Vector2(200, 60));
            Build.Button(skip).onClick = [Build.Bind(skip.AddComponent<_showadthenskip>(), "showadthenskip")];
            // The connection message starts hidden.
            Build.UiObject(s, _showadthenskip.RequestLabel, new Vector2(200, 200), new Vector2(400, 40)).AddComponent<UiText>().Enabled = false;
        });
        var game = TestGame.FromCode(scenes, index);
        AdServices.Install(game.Host, Reachability.Local);
        game.Step();
        return game;
    }

    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    public void Skip_takes_the_next_index_whatever_it_holds(int index)
    {
        var game = SkipFixture(index);

        game.Tap("ShowAd");
        // The load comes on the 60th frame after the tap, so 59 frames must leave the scene
        // unchanged.
        game.Step(59);
        Assert.Equal(index, game.Host.Scenes.CurrentIndex);
        game.Step();

        Assert.Equal(index + 1, game.Host.Scenes.CurrentIndex);
        Assert.Equal(1, game.Host.Services.Get<IInterstitialAds>().Shown);
    }

    [Fact]
    public void Skip_from_the_last_scene_asks_for_25_which_is_refused_and_the_level_goes_on()
    {
        var game = SkipFixture(24);
        // The scene object itself is kept, not its index, so a reload of the same scene would be
        // noticed as well.
        var scene = game.Scene;

        game.Tap("ShowAd");
        game.Step(60);

        Assert.Same(scene, game.Scene);
        Assert.StartsWith("scene 25 does not exist", game.Host.Scenes.LastRefusal?.Message);
        game.Step(120);
        Assert.Same(scene, game.Scene);
        Assert.Contains("ShowAd", game.ShownButtons());
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Offline_skip_shows_the_connection_message_for_two_seconds_and_skips_nothing()
    {
        using var game = new MenuGame(2);
        var ads = AdServices.Install(game.Host, Reachability.None);
        game.Step();
        Die(game.Game);
        game.Host.Time.Speed = 0.1f;
        var message = game.Label("req");

        game.Tap("ShowAd");
        Assert.True(message.Enabled);
        Assert.Equal(1f, game.Host.Time.Speed);
        // Two seconds are 120 frames: the message is still up after 119 and gone after one more.
        game.Step(119);
        Assert.True(message.Enabled);
        game.Step();
        Assert.False(message.Enabled);

        // A skip would load the next scene after 60 frames, so 300 without a load rules out a late
        // one.
        game.AssertNoLoadFor(300);
        Assert.Equal(0, ads.Shown);
        Assert.Equal(["Retry", "ShowAd", "Spooky"], game.ShownButtons());
    }

    [Fact]
    public void A_second_offline_press_runs_its_own_message_alongside_the_first()
    {
        using var game = new MenuGame(2);
        AdServices.Install(game.Host, Reachability.None);
        game.Step();
        Die(game.Game);
        var message = game.Label("req");

        game.Tap("ShowAd");
        // Counting from the end of the first tap, 58 frames and the 2 of the second tap make 60.
        // The first message therefore ends at 120, which is 59 frames and one more below.
        game.Step(58);
        game.Tap("ShowAd");
        // The first press's two seconds end first and take the message down with them...
        game.Step(59);
        Assert.True(message.Enabled);
        game.Step();
        Assert.False(message.Enabled);

        // ...and the second press's end, two seconds after it, takes it down again.
        game.Step(30);
        // The label is shown again by hand, since it is already hidden and the second ending could
        // not be seen otherwise. That ending falls at 180: 120, then 30, 29 and 1.
        message.Enabled = true;
        game.Step(29);
        Assert.True(message.Enabled);
        game.Step();
        Assert.False(message.Enabled);
        Assert.Empty(game.Faults);
    }
}

/*
 * Covers the level and mode buttons of both menus: which are locked, when the advertisement comes,
 * and which scene loads. A good press plays level_start and shows the loading picture at once,
 * shows an advertisement half a second later where one is due, and loads after a full second.
 * Progress is set up through saved values: Lev opens the levels up to Lev + 1, and Mod opens the
 * endless modes. Frames are counted from the return of Tap, which has by then run the frame of the
 * click.
 */
using Quorvik.Game.Core;
using Quorvik.Game.Menus;

namespace Quorvik.Tests.Menus;

public sealed class LevelLoaderTests
{
    /// <summary>
    /// In frames, at 60 a second.
    /// </summary>
    private const int HalfSecond = 30;

    /// <summary>
    /// Opens the story panel of a menu with the given Lev saved; the caller disposes the game.
    /// </summary>
    private static MenuGame StoryPanel(int menu, int lev)
    {
        var game = new MenuGame(menu, [("Lev", lev)]);
        game.Step();
        game.Tap("Play");
        game.Tap("story");
        return game;
    }

    [Fact]
    public void A_new_player_goes_from_the_intro_through_Play_story_and_1_into_level_1()
    {
        using var game = new MenuGame(0);
        game.Tap("noscopebutton");
        // The whole splash of the intro, 210 + 90 + 12 frames, before the menu takes over.
        Assert.Equal(312, game.FramesUntilLoadOf(1));
        game.Tap("Play");
        game.Tap("story");

        game.Tap("1");

        Assert.Equal(1, game.Plays("level_start"));
        Assert.True(game.Image("loading").Enabled);
        Assert.DoesNotContain("back", game.ShownButtons());
        Assert.Equal(2 * HalfSecond, game.FramesUntilLoadOf(2));
        // One request in the intro, one in the menu, and none shown before level 1.
        Assert.Equal(2, game.Ads.Requested);
        Assert.Equal(0, game.Ads.Shown);
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// Each row tries the first locked level, Lev + 2. With Lev 2, level 3 is open and 4 is not.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "2")]
    [InlineData(1, 2, "4")]
    [InlineData(14, 10, "12")]
    public void A_locked_level_button_is_silent_and_loads_nothing(int menu, int lev, string button)
    {
        using var game = StoryPanel(menu, lev);
        // Counted before the presses, so the later check sees only sounds they made.
        var sounds = game.Plays("level_start");

        game.Tap(button);
        game.Click(button);
        // Even called directly, a loader whose button is locked does nothing.
        game.Scene.Find(button)!.GetComponent<LevelLoader>()!.press();

        game.AssertNoLoadFor(120);
        Assert.Equal(sounds, game.Plays("level_start"));
        Assert.False(game.Image("loading").Enabled);
        Assert.Contains("back", game.ShownButtons());
    }

    [Fact]
    public void Level_4_shows_an_advertisement_after_half_a_second_and_loads_scene_5_half_a_second_later()
    {
        using var game = StoryPanel(1, 3);
        game.Tap("4");

        Assert.Equal(1, game.Plays("level_start"));
        Assert.True(game.Image("loading").Enabled);
        Assert.DoesNotContain("back", game.ShownButtons());
        // Only back goes away. The other plates still take input while the load is pending, so a
        // second press in that time is possible.
        Assert.Contains("5", game.ShownButtons());
        // Stops one frame short of the half second, so the next step pins the advertisement to its
        // exact frame.
        game.Step(HalfSecond - 1);
        Assert.Equal(0, game.Ads.Shown);
        game.Step();
        Assert.Equal(1, game.Ads.Shown);
        Assert.Equal(HalfSecond, game.FramesUntilLoadOf(5));
    }

    /// <summary>
    /// Builds one row per button: menu, button, scene and whether an advertisement is due. Levels 1
    /// to 10 load scene n + 1, so 2 to 11, with advertisements from level 3 on. Levels 11 to 20
    /// load scene n + 4, so 15 to 24, with none, because scenes 12 and 13 are the modes and 14 is
    /// the second menu.
    /// </summary>
    public static TheoryData<int, string, int, bool> EveryLoader()
    {
        var data = new TheoryData<int, string, int, bool>();
        for (var n = 1; n <= 10; n++) data.Add(1, $"{n}", n + 1, n >= 3);
        for (var n = 11; n <= 20; n++) data.Add(14, $"{n}", n + 4, false);
        data.Add(1, "loomymode", 13, true);
        data.Add(14, "gormmode", 12, true);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLoader))]
    public void Every_level_and_mode_button_loads_its_scene_a_second_later_with_an_advertisement_where_due(
        int menu, string button, int scene, bool advertisement)
    {
        // Everything open, and the end of the story already told, so the menu opens on its main panel.
        using var game = new MenuGame(menu, [("Lev", 20), ("Mod", 2)], preferences: [(Preferences.StoryEndToldKey, 1)]);
        game.Step();
        game.Tap("Play");
        // Modes sit on the endless panel and levels on the story panel, and the button's name
        // tells which to open.
        game.Tap(button.EndsWith("mode") ? "endless" : "story");

        game.Tap(button);

        Assert.Equal(2 * HalfSecond, game.FramesUntilLoadOf(scene));
        Assert.Equal(advertisement ? 1 : 0, game.Ads.Shown);
        Assert.Equal(1, game.Plays("level_start"));
    }

    /// <summary>
    /// Mod 1 is enough for loomymode, while gormmode needs 2.
    /// </summary>
    [Theory]
    [InlineData("loomymode", 1, 13)]
    [InlineData("gormmode", 2, 12)]
    public void A_mode_hides_the_endless_panel_shows_an_advertisement_and_loads_its_scene(string button, int mod, int scene)
    {
        using var game = new MenuGame(14, [("Mod", mod)]);
        game.Step();
        game.Tap("Play");
        game.Tap("endless");

        game.Tap(button);

        // An empty intersection means that none of the three buttons takes input any more.
        Assert.Empty(game.ShownButtons().Intersect(["backfromendless", "gormmode", "loomymode"]));
        Assert.False(game.Label("loomyunlock").Enabled);
        Assert.False(game.Label("zwipunlock").Enabled);
        Assert.True(game.Image("loading").Enabled);
        game.Step(HalfSecond);
        Assert.Equal(1, game.Ads.Shown);
        Assert.Equal(HalfSecond, game.FramesUntilLoadOf(scene));
    }

    [Fact]
    public void The_wrestler_mode_stays_shut_at_Mod_1()
    {
        using var game = new MenuGame(1, [("Mod", 1)]);
        game.Step();
        game.Tap("Play");
        game.Tap("endless");
        game.Tap("gormmode");
        game.AssertNoLoadFor(120);
        Assert.Equal(0, game.Plays("level_start"));
    }

    [Fact]
    public void Pressing_a_level_twice_before_it_loads_makes_at_most_two_advertisements_and_the_first_load_wins()
    {
        using var game = StoryPanel(1, 9);
        game.Tap("10");
        game.Tap("10");
        Assert.Equal(2, game.Plays("level_start"));
        // The second tap uses up 2 of the first press's 60 frames, so 58 are left if the first
        // load wins. Scene 11 is level 10.
        Assert.Equal(2 * HalfSecond - 2, game.FramesUntilLoadOf(11));
        // Runs on past the time of the second press's own load, so anything it left behind would
        // show as a fault or a third advertisement.
        game.Step(120);
        Assert.True(game.Ads.Shown <= 2);
        Assert.Empty(game.Faults);
    }
}

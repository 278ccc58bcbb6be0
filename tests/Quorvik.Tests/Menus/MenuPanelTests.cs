
/*
 * Drives the menu scenes, 1 for part one and 14 for part two, through simulated mouse, keys and
 * taps and checks what the player would then see. A test builds a MenuGame, steps one frame so
 * that the scene has started, sends input by object name and compares the shown buttons, labels,
 * sounds, advertisements and log. The panels share one scene, so a press changes which buttons are
 * shown, and later assertions depend on the presses before them.
 */
namespace Quorvik.Tests.Menus;

public sealed class MenuPanelTests
{
    private static readonly string[] PartOneLevels = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"];
    private static readonly string[] PartTwoLevels = ["11", "12", "13", "14", "15", "16", "17", "18", "19", "20"];

    /// <summary>
    /// Merges the groups into one sorted set with ordinal comparison, so the order in which a test
    /// lists its buttons does not matter and a name given twice counts once.
    /// </summary>
    private static SortedSet<string> Set(params IEnumerable<string>[] groups) => new(groups.SelectMany(g => g), StringComparer.Ordinal);

    public static TheoryData<int> Menus => [1, 14];

    [Theory]
    [MemberData(nameof(Menus))]
    public void Mouse_clicks_walk_every_panel_and_back(int menu)
    {
        using var game = new MenuGame(menu);
        game.Step();
        // What every panel shows besides its own buttons: the part buttons in the corners.
        string[] always = menu == 1 ? ["Part2"] : ["Part3"];
        // Part two's main panel has one button more, Part1, which leads back. It belongs to the
        // main panel and not to the always-shown group, so it must vanish once Play is pressed.
        string[] main = menu == 1 ? ["Play", "Credits", "Exit", "settings"] : ["Play", "Credits", "Exit", "settings", "Part1"];
        string[] play = ["story", "endless", "backfromplay"];
        var levels = menu == 1 ? PartOneLevels : PartTwoLevels;

        Assert.Equal(Set(always, main), game.ShownButtons());
        game.Click("Play");
        Assert.Equal(Set(always, play), game.ShownButtons());
        game.Click("story");
        Assert.Equal(Set(always, levels, ["back"]), game.ShownButtons());
        game.Click("back");
        Assert.Equal(Set(always, play), game.ShownButtons());
        game.Click("endless");
        Assert.Equal(Set(always, ["loomymode", "gormmode", "backfromendless"]), game.ShownButtons());
        // The two unlock labels are not buttons, so ShownButtons cannot vouch for them. They are
        // checked on their own here and again after leaving the endless panel.
        Assert.True(game.Label("loomyunlock").Enabled);
        Assert.True(game.Label("zwipunlock").Enabled);
        game.Click("backfromendless");
        Assert.Equal(Set(always, play), game.ShownButtons());
        Assert.False(game.Label("loomyunlock").Enabled);
        Assert.False(game.Label("zwipunlock").Enabled);
        game.Click("backfromplay");
        Assert.Equal(Set(always, main), game.ShownButtons());

        // One sound for each press above: Play, story, back, endless, backfromendless and
        // backfromplay make 6. Adding a click to the walk changes this number.
        Assert.Equal(6, game.Plays("click"));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Keys_press_only_the_shown_button_they_are_bound_to()
    {
        using var game = new MenuGame(1);
        game.Step();
        game.Key("Enter");
        Assert.Contains("story", game.ShownButtons());
        game.Key("Escape");
        Assert.Contains("Play", game.ShownButtons());
        // Esc is bound to all three back buttons, but none is shown in the main panel.
        game.Key("Escape");
        Assert.Contains("Play", game.ShownButtons());
    }

    [Theory]
    [MemberData(nameof(Menus))]
    public void The_credits_show_for_3_s_and_meanwhile_the_main_buttons_take_no_touches(int menu)
    {
        using var game = new MenuGame(menu);
        game.Step();
        // The position is taken while Play is still shown, because the credits hide the button and
        // the press below has to land where it was.
        var play = game.Centre("Play");
        game.Click("Credits");
        Assert.True(game.Label("creditstext").Enabled);
        Assert.True(game.Image("creditsplate").Enabled);
        Assert.DoesNotContain("Play", game.ShownButtons());
        if (menu == 14) Assert.DoesNotContain("Part1", game.ShownButtons());

        game.ClickAt(play);
        game.Tap("Credits");
        Assert.False(game.Image("story").Enabled);
        // Only the Credits press itself has sounded; the two presses made while the credits are up
        // add nothing.
        Assert.Equal(1, game.Plays("click"));

        // Three seconds are 180 frames at 60 a second. The label goes on the 176th frame counted
        // here, which leaves 4 for the two presses above, so another input before this line would
        // shift the count.
        game.Step(175);
        Assert.True(game.Label("creditstext").Enabled);
        game.Step();
        Assert.False(game.Label("creditstext").Enabled);
        Assert.Contains("Play", game.ShownButtons());
        if (menu == 14) Assert.Contains("Part1", game.ShownButtons());
        // The plate is checked one frame after the label, not in the same frame.
        game.Step();
        Assert.False(game.Image("creditsplate").Enabled);

        game.Click("Play");
        Assert.True(game.Image("story").Enabled);
    }

    [Fact]
    public void The_support_button_of_part_twos_credits_shows_an_advertisement()
    {
        using var game = new MenuGame(14);
        game.Step();
        Assert.DoesNotContain("support", game.ShownButtons());
        game.Click("Credits");
        game.Click("support");
        Assert.Equal(1, game.Ads.Shown);
    }

    [Theory]
    [InlineData(1, "Part2", 14)]
    [InlineData(14, "Part1", 1)]
    public void The_part_buttons_switch_menus(int menu, string button, int other)
    {
        using var game = new MenuGame(menu);
        game.Step();
        // Press and release are sent by hand rather than through Click, so the frames are counted
        // from the release itself: the load must come 1 frame later.
        game.Game.Press(button);
        game.Step();
        game.Game.Release(button);
        Assert.Equal(1, game.FramesUntilLoadOf(other));
        Assert.Equal(1, game.Plays("click"));
    }

    [Fact]
    public void Exit_quits_in_part_one_and_goes_to_the_background_after_an_advertisement_in_part_two()
    {
        // Each menu gets its own block, so the first game is disposed before the second one is
        // built.
        using (var game = new MenuGame(1))
        {
            game.Step();
            game.Click("Exit");
            Assert.True(game.Host.Platform.System.QuitRequested);
            Assert.Equal(0, game.Ads.Shown);
        }
        using (var game = new MenuGame(14))
        {
            game.Step();
            game.Click("Exit");
            Assert.False(game.Host.Platform.System.QuitRequested);
            Assert.Equal(1, game.Ads.Shown);
        }
    }

    [Theory]
    [InlineData("https://quorvik.example/part-3", false)]
    [InlineData("javascript:alert(1)", true)]
    [InlineData("file:///etc/passwd", true)]
    public void The_next_part_button_opens_only_an_https_store_page(string url, bool refused)
    {
        // With two dollar signs only the doubled braces are filled in, so the single braces stay
        // as literal JSON around the address.
        using var game = new MenuGame(14, configJson: $$"""{ "nextPartStoreUrl": "{{url}}" }""");
        game.Step();
        game.Click("Part3");
        // Refusal is read from the log: a line must hold both the phrase and the address for the
        // refused cases, and no such line may exist for the https one.
        Assert.Equal(refused, game.Log.Any(l => l.Contains("was not opened") && l.Contains(url)));
        Assert.Equal(0, game.Plays("click"));
        Assert.Empty(game.Faults);
    }

}

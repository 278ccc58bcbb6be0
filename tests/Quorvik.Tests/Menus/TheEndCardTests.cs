/*
 * Plays part two's menu with chosen saved progress and follows the card from its first frames to
 * the credits and back to the menu. Dismiss turns a named way of ending the card into input or
 * waiting, so one theory runs the same checks for them all. Progress must come through unchanged,
 * while a key in the preferences records that the card was shown. The last test arrives from a
 * replayed level instead of starting in the menu.
 */
using System.Numerics;
using Quorvik.Engine.Input;
using Quorvik.Engine.Settings;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Menus;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Menus;

/// <summary>
/// Part two's menu, reached with the last level cleared, tells the story is over once: a "THE END" card,
/// then the credits. The seven saved keys are not touched; the card's showing is kept with the player's
/// own settings, so it does not come again.
/// </summary>
public sealed class TheEndCardTests
{
    private const int PartTwoMenu = 14;
    /// <summary>
    /// The card's time in frames at 60 a second; the cast drops any fraction.
    /// </summary>
    private const int CardFrames = (int)(TheEndCard.ShowSeconds * 60);

    /// <summary>Every saved key at a value of its own, "Lev" at the last level.</summary>
    private static readonly (string Key, int Value)[] Progress =
    [
        (SavedKeys.Lev, 20), (SavedKeys.Mod, 2), (SavedKeys.SwagPoints, 4242), (SavedKeys.HighscoreLoomy, 17),
        (SavedKeys.HighscoreGorm, 23), (SavedKeys.Part, 14), (SavedKeys.RetryNum, 1),
    ];

    private static bool CardShown(MenuGame game) => game.Button(TheEndCard.CardName).IsShown;

    /// <summary>
    /// Ends the card in the named way and runs the frames that takes: a key is held for 6 and gets
    /// one more for its release, a touch is held for 7 and gets one more. Waiting adds CardFrames
    /// to whatever the caller has already run. A name not listed does nothing.
    /// </summary>
    private static void Dismiss(MenuGame game, string how)
    {
        switch (how)
        {
            case "Enter" or "Escape" or "GamepadA" or "GamepadB":
                game.Game.Input.Add(InputEvent.Key(how, true));
                game.Step(6);
                game.Game.Input.Add(InputEvent.Key(how, false));
                game.Step();
                break;
            case "click":
                game.ClickAt(new Vector2(300, 200));
                break;
            case "touch":
                game.Game.PointerDown(3, new Vector2(1000, 600));
                game.Step(7);
                game.Game.PointerUp(3, new Vector2(1000, 600));
                game.Step();
                break;
            case "wait":
                game.Step(CardFrames);
                break;
        }
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("GamepadA")]
    [InlineData("Escape")]
    [InlineData("GamepadB")]
    [InlineData("click")]
    [InlineData("touch")]
    [InlineData("wait")]
    public void The_card_covers_the_menu_until_a_key_a_click_a_tap_or_its_time_and_the_credits_follow(string how)
    {
        using var game = new MenuGame(PartTwoMenu, Progress);
        // Read before the test runs a frame, so a write caused by the card or the credits shows up
        // as a difference in the text.
        var progressFile = File.ReadAllText(game.Settings.FilePath!);
        game.Step(2);

        Assert.True(CardShown(game));
        Assert.True(game.Label(TheEndCard.CardName).Enabled);
        Assert.Equal([TheEndCard.CardName], game.ShownButtons());
        Assert.Equal(TheEndCard.CardName, game.Host.Ui.Focus.Current?.Object.Name);

        Dismiss(game, how);
        game.Step();

        Assert.False(CardShown(game));
        Assert.True(game.Label(MenuPanels.CreditsText).Enabled);
        Assert.Equal("creditsclose", game.Host.Ui.Focus.Current?.Object.Name);
        // The credits run their course and the whole menu comes back.
        game.Step((int)(credits.ShowSeconds * 60) + 2);
        Assert.False(game.Label(MenuPanels.CreditsText).Enabled);
        Assert.Superset(new SortedSet<string>(["Play", "Credits", "Exit", "Part1", "Part3", "settings"]), game.ShownButtons());

        foreach (var (key, value) in Progress) Assert.Equal(value, game.Settings.GetInt(key, -1));
        Assert.Equal(progressFile, File.ReadAllText(game.Settings.FilePath!));
        // A new store reads the file again, so this proves that the flag reached the disk and not
        // just memory.
        Assert.Equal(1, new SettingsStore(game.Preferences.FilePath!, _ => { }).GetInt(Preferences.StoryEndToldKey, 0));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_key_pressed_on_the_card_before_it_ends_reaches_the_credits_at_once_not_when_the_time_is_up()
    {
        using var game = new MenuGame(PartTwoMenu, Progress);
        game.Step(30);

        Dismiss(game, "Enter");

        Assert.True(game.Label(MenuPanels.CreditsText).Enabled);
        // The test has run 30 + 7 = 37 frames; being under CardFrames rules out the timeout as the
        // cause of the credits.
        Assert.True(game.Host.Time.Frame < CardFrames);
    }

    [Fact]
    public void The_card_comes_once_and_not_before_the_last_level_is_cleared()
    {
        // One short of the last level. The key must stay unset too, or the card would be lost when
        // level 20 is cleared later.
        using var early = new MenuGame(PartTwoMenu, [(SavedKeys.Lev, 19)]);
        early.Step(2);
        Assert.False(CardShown(early));
        Assert.False(early.Preferences.HasKey(Preferences.StoryEndToldKey));

        using var game = new MenuGame(PartTwoMenu, Progress);
        game.Step(2);
        Assert.True(CardShown(game));
        Assert.EndsWith("\n(tap or press Enter)", game.Label(TheEndCard.LineName).text);
        Dismiss(game, "Enter");

        // Lev is still 20 on this second visit, so only the stored flag can hold the card back.
        game.Host.Scenes.LoadNow(PartTwoMenu);
        game.Step(2);

        Assert.False(CardShown(game));
        Assert.True(game.Image("Play").Enabled);
    }

    [Fact]
    public void Clearing_level_20_lands_in_part_two_s_menu_on_the_card()
    {
        var game = TestGame.Real(24, script: InputScript.Load(Path.Combine(Repo.Replays, "level20.txt")));

        // Stops after 3000 frames, so a replay that goes wrong ends in failed assertions instead
        // of an endless loop.
        for (var frames = 0; frames < 3000 && game.Host.Scenes.CurrentIndex != PartTwoMenu; frames++) game.Step();
        game.Step(2);

        Assert.Equal(PartTwoMenu, game.Host.Scenes.CurrentIndex);
        Assert.Equal(20, game.Settings.GetInt(SavedKeys.Lev, 0));
        Assert.True(game.Get<UiButton>(TheEndCard.CardName).IsShown);
    }
}

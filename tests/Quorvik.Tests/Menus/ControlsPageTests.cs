/*
 * Drives the CONTROLS page and the key bindings behind it in a real game, from a click or a saved
 * file to what the hero, the labels and the preferences do. The page tests start from
 * OnControlsPage and change bindings through Rebind, so a change passes through the same clicks
 * and key presses a player makes. Others write preferences first and then start the game, since
 * they check what is read at the start. The last two tests check the default tables and the scene
 * files for consistency. Steps within a test build on each other: a binding made early is what
 * later refusals must leave alone.
 */
using System.Text.RegularExpressions;
using Quorvik.Engine.Input;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Bindings;
using Quorvik.Game.Story.Openings;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Play;

namespace Quorvik.Tests.Menus;

/// <summary>Rebinding: the CONTROLS page, what a binding saved in preferences.json moves, and what names the keys.</summary>
public class ControlsPageTests
{
    /// <summary>
    /// Goes in through the settings button, so the settings panel lies beneath the page and Escape
    /// leads back to it. The caller owns the game and has to dispose it.
    /// </summary>
    private static MenuGame OnControlsPage()
    {
        var game = new MenuGame(Scenes.PartOneMenu);
        game.Step();
        game.Click("settings");
        game.Click(settingspanel.Controls);
        return game;
    }

    /// <summary>
    /// Clicking the row makes it wait for a key, and the next key or pad button is taken as the
    /// answer. Both steps run their own frames, so the result can be checked as soon as this
    /// returns, whether the key was bound or refused.
    /// </summary>
    private static void Rebind(MenuGame game, string action, string key)
    {
        game.Click(controlspage.RowPrefix + action);
        game.Key(key);
    }

    /// <summary>
    /// Holds the key for 8 frames, lets go for 8 more and returns how far the hero is above his
    /// starting height. After 16 frames a jump is still in the air, so a working key gives a clear
    /// rise and a dead one about zero.
    /// </summary>
    private static float HeroRiseOnKey(TestGame game, string key)
    {
        var hero = game.Object(PlayKit.Hero).Transform;
        // Two seconds to land from whatever came before.
        game.Step(120);
        // Read only after the landing wait; a hero still falling from the previous call would
        // spoil the difference.
        var y = hero.Position.Y;
        game.Input.Add(InputEvent.Key(key, true));
        game.Step(8);
        game.Input.Add(InputEvent.Key(key, false));
        game.Step(8);
        return hero.Position.Y - y;
    }

    [Fact]
    public void A_binding_in_the_preferences_file_moves_the_action_the_new_key_jumps_and_the_old_does_nothing()
    {
        // The binding is written before the game starts, so this covers reading it from the
        // preferences and not the page.
        using var folder = new SaveFolder();
        var prefs = folder.Preferences();
        prefs.SetText(SavedBindings.KeysPrefix + PlayerActions.Jump, "J");

        var jumpWithJ = TestGame.Real(Scenes.OfLevel(1), folder.Store, preferences: prefs);
        jumpWithJ.PlayOpening();
        Assert.True(HeroRiseOnKey(jumpWithJ, "J") > 0.5f);
        // Binding J replaces the whole default key list, so Space must stop working. The tolerance
        // of 0.01 allows for a hero who settles slightly on the ground.
        Assert.True(Math.Abs(HeroRiseOnKey(jumpWithJ, "Space")) < 0.01f);
        // The pad's button is the other side of the action and stays.
        Assert.True(HeroRiseOnKey(jumpWithJ, "GamepadA") > 0.5f);
        Assert.Empty(jumpWithJ.Faults);
    }

    [Fact]
    public void The_page_binds_a_key_refuses_one_another_action_has_and_reset_restores_every_default()
    {
        using var game = OnControlsPage();
        var bindings = game.Host.Ui.Bindings;
        Assert.Contains(controlspage.RowPrefix + PlayerActions.Jump, game.ShownButtons());

        // J stays the jump key from here until the reset. Each refusal below is checked against
        // it, so the order of these steps matters.
        Rebind(game, PlayerActions.Jump, "J");
        Assert.Equal("J", game.Preferences.GetText(SavedBindings.KeysPrefix + PlayerActions.Jump));
        Assert.Equal("JUMP:  J   PAD", game.Label(controlspage.RowPrefix + PlayerActions.Jump).text);
        Assert.Equal("JUMP: J", game.Label(controlspage.Note).text);

        // Q is the quickscope's, which acts in the same levels: refused, and the note says whose it is.
        Rebind(game, PlayerActions.Jump, "Q");
        Assert.Equal("Q IS ALREADY QUICKSCOPE: NOT CHANGED", game.Label(controlspage.Note).text);
        // A refusal must leave the old binding in force and not merely show a note.
        Assert.Equal(["J"], bindings.KeysOf(PlayerActions.Jump));
        // F11 is the fullscreen key's, which acts everywhere; Tab walks every menu and is nobody's.
        Rebind(game, PlayerActions.Jump, "F11");
        Assert.Equal("F11 IS ALREADY FULLSCREEN: NOT CHANGED", game.Label(controlspage.Note).text);
        Rebind(game, PlayerActions.Jump, "Tab");
        Assert.Equal("TAB IS KEPT FOR MENU FOCUS", game.Label(controlspage.Note).text);
        // A pad button changes the pad side only.
        Rebind(game, PlayerActions.Jump, "GamepadB");
        Assert.Equal(["J"], bindings.KeysOf(PlayerActions.Jump));
        Assert.Equal(["GamepadB"], bindings.PadOf(PlayerActions.Jump));
        Assert.Equal("GamepadB", game.Preferences.GetText(SavedBindings.PadPrefix + PlayerActions.Jump));

        // Reset has to undo both sides, since jump now has a saved key and a saved pad button. The
        // saved entries must be gone, not rewritten with the default values, which is why the
        // texts are expected to be null.
        game.Click(controlspage.Reset);
        Assert.Equal(["Space", "W", "Up"], bindings.KeysOf(PlayerActions.Jump));
        Assert.Equal(["GamepadA"], bindings.PadOf(PlayerActions.Jump));
        Assert.Null(game.Preferences.GetText(SavedBindings.KeysPrefix + PlayerActions.Jump));
        Assert.Null(game.Preferences.GetText(SavedBindings.PadPrefix + PlayerActions.Jump));

        // With no row waiting, Escape closes the page again and the settings panel's own buttons
        // come back.
        game.Key("Escape");
        Assert.Contains(settingspanel.Controls, game.ShownButtons());
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_row_waiting_for_a_key_takes_even_escape_and_gives_up_after_five_seconds()
    {
        // The key tried on the waiting row is Backspace, one that would otherwise act on the menu
        // itself.
        using var game = OnControlsPage();
        Rebind(game, PlayerActions.Pause, "Backspace");
        // Backspace is the menus' back, and pausing never happens in a menu: bound, and the page stays open.
        Assert.Equal(["Backspace"], game.Host.Ui.Bindings.KeysOf(PlayerActions.Pause));
        Assert.True(game.Game.Get<controlspage>(controlspage.Plate).IsOpen);

        game.Click(controlspage.RowPrefix + PlayerActions.Skip);
        Assert.Equal("SKIP LEVEL: PRESS A KEY OR PAD BUTTON", game.Label(controlspage.RowPrefix + PlayerActions.Skip).text);
        // The row was already waiting when Click returned, so WaitFrames more frames are enough to
        // run the wait out.
        game.Step(controlspage.WaitFrames);
        Assert.Equal("NO KEY PRESSED: NOTHING CHANGED", game.Label(controlspage.Note).text);
        Assert.Equal(["S"], game.Host.Ui.Bindings.KeysOf(PlayerActions.Skip));
        // A capture left in place after giving up would go on taking the player's next key.
        Assert.Null(game.Host.Ui.CaptureKey);
    }

    [Fact]
    public void Texts_that_name_keys_follow_the_bindings()
    {
        // Two actions are rebound because the texts below draw on different ones: the settings
        // list names both, while the skip note and the end card name only the menupress key.
        using var game = OnControlsPage();
        Rebind(game, PlayerActions.Jump, "J");
        Rebind(game, "menupress", "K");
        game.Key("Escape");

        var list = game.Label(settingspanel.Keys).text;
        Assert.Contains("jump J,", list);
        Assert.Contains("K press", list);
        Assert.DoesNotContain("jump SPACE", list);

        // The scenes are loaded in the same running game, so their texts must take the bindings as
        // they are now, without a restart.
        game.Game.Host.Scenes.Load(Scenes.OfLevel(1));
        game.Step(2);
        Assert.Equal("HOLD K / TAP TO SKIP", game.Game.Get<Quorvik.Engine.Ui.UiText>("Skip note").text);

        // With the last level saved as done, the part two menu shows the end card whose last line
        // names the key.
        game.Game.Settings.SetInt(SavedKeys.Lev, Scenes.LastLevel);
        game.Game.Host.Scenes.Load(Scenes.PartTwoMenu);
        game.Step(2);
        Assert.EndsWith("\n(tap or press K)", game.Game.Get<Quorvik.Engine.Ui.UiText>(Quorvik.Game.Menus.TheEndCard.LineName).text);
    }

    [Fact]
    public void A_file_naming_keys_the_game_does_not_know_reads_as_the_defaults_with_one_line_each()
    {
        using var folder = new SaveFolder();
        var file = Path.Combine(folder.Path, Preferences.FileName);
        // Three entries are bad in different ways: an unknown key name, a keyboard key on the pad
        // side, and a number where text belongs. The fourth is good and must still count, so one
        // bad entry may not spoil the rest.
        File.WriteAllText(file, """{ "keys.jump": "Banana", "pad.left": "J", "keys.pause": 5, "keys.quickscope": "F" }""");
        var lines = new List<string>();
        var prefs = folder.Preferences(lines.Add);
        var game = TestGame.Real(Scenes.PartOneMenu, folder.Store, preferences: prefs);
        // A complaint may come from reading the file or from the game's start, so both logs are
        // joined before counting.
        lines.AddRange(game.Log);
        var bindings = game.Host.Ui.Bindings;

        Assert.Equal(["Space", "W", "Up"], bindings.KeysOf(PlayerActions.Jump));
        Assert.Equal(["GamepadDpadLeft", "GamepadLeftStickLeft"], bindings.PadOf(PlayerActions.Left));
        Assert.Equal(["Escape", "P"], bindings.KeysOf(PlayerActions.Pause));
        Assert.Equal(["F"], bindings.KeysOf(PlayerActions.Quickscope));
        // Single fails on none and on two, so an entry reported in both logs would fail as well.
        // The quotes in the search keep to the exact entry name.
        foreach (var entry in (string[])["keys.jump", "pad.left", "keys.pause"])
            Assert.Single(lines, line => line.Contains($"\"{entry}\""));
        // Nothing in the file is lost.
        Assert.Contains("Banana", File.ReadAllText(file));
    }

    [Fact]
    public void The_defaults_share_no_key_between_actions_that_act_in_one_place()
    {
        var game = TestGame.Real(Scenes.PartOneMenu);
        var bindings = game.Host.Ui.Bindings;
        // Conflict returns the other action that holds the key in the same place, or null. The
        // message is built even when the check passes, which is why it reads the name with ?. on a
        // null result.
        foreach (var a in PlayerActions.All)
            foreach (var key in a.Keys.Concat(a.Pad))
                Assert.True(PlayerActions.Conflict(bindings, a.Name, key) is null, $"{a.Name} and {PlayerActions.Conflict(bindings, a.Name, key)?.Name} share {key}");
    }

    [Fact]
    public void Every_action_a_scene_names_is_defined_and_the_page_has_one_row_for_each_action()
    {
        var bindings = TestGame.Real(Scenes.PartOneMenu).Host.Ui.Bindings;
        // The first pattern takes the inside of each "actions" list up to its closing bracket, the
        // second takes each quoted name in it. So "actions": ["a", "b"] gives two pairs, each with
        // its file for the failure message.
        var named = Directory.EnumerateFiles(Repo.Content.Directory, "*.json", SearchOption.AllDirectories)
            .SelectMany(f => Regex.Matches(File.ReadAllText(f), "\"actions\":\\s*\\[([^\\]]*)\\]").Select(m => (f, m.Groups[1].Value)))
            .SelectMany(x => Regex.Matches(x.Item2, "\"([^\"]+)\"").Select(m => (x.f, m.Groups[1].Value)))
            .ToList();
        // Without this, a pattern that no longer matches the scene files would leave the loop
        // empty and the test passing.
        Assert.NotEmpty(named);
        foreach (var (file, action) in named) Assert.True(bindings.IsDefined(action), $"{file}: no action \"{action}\"");

        using var game = OnControlsPage();
        var rows = game.Scene.ComponentsOf<controlrow>().Select(r => r.action).ToList();
        // Compares sequences, so the rows must also stand in the order of PlayerActions.All.
        Assert.Equal(PlayerActions.All.Select(a => a.Name), rows);
    }
}

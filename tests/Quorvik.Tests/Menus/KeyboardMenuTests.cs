/*
 * Plays the menus with keys, pad and mouse and checks which button holds the focus and whether its
 * highlight shows. The tests send input through MenuGame, whose key presses take two frames (down,
 * then up), and then read the focus from the game's Ui. Most start with one Step so the scene has
 * run a frame before the focus is read. Focus and highlight are separate states: a button can hold
 * the focus while its highlight is hidden.
 */
using Quorvik.Engine.Input;
using Quorvik.Game.Core;

namespace Quorvik.Tests.Menus;

public class KeyboardMenuTests
{

    /// <summary>
    /// Gives null when nothing holds the focus, so a missing focus fails a name comparison instead
    /// of throwing.
    /// </summary>
    private static string? Focused(MenuGame game) => game.Host.Ui.Focus.Current?.Object.Name;

    [Fact]
    public void Enter_alone_walks_from_the_part_choice_into_level_one_and_the_pause_menu_walks_back()
    {
        using var game = new MenuGame(0);
        game.Step();
        Assert.Equal("noscopebutton", Focused(game));
        game.Key("Enter");
        // The wait itself asserts that scene 1 is the one that loads. The Step after it lets the
        // new menu run a frame before its focus is read.
        game.FramesUntilLoadOf(1);
        game.Step();

        Assert.Equal("Play", Focused(game));
        game.Key("Enter");
        Assert.Equal("story", Focused(game));
        game.Key("Enter");
        Assert.Equal("1", Focused(game));
        game.Key("Enter");
        game.FramesUntilLoadOf(2);
        game.PlayOpening();

        game.Key("Escape");
        // Game time stands still while paused, yet the keys below must still move the focus and
        // press buttons.
        Assert.Equal(0, game.Host.Time.Speed);
        Assert.Equal("resume", Focused(game));
        game.Key("Down");
        game.Key("Down");
        Assert.Equal("3spooky5me", Focused(game));
        game.Key("Enter");
        // No wait is needed: leaving from the pause menu has to load scene 1 within the two frames
        // of the Enter press.
        Assert.Equal(1, game.Host.Scenes.CurrentIndex);
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(new[] { "Down" }, "Credits")]
    [InlineData(new[] { "Down", "Down", "Down" }, "settings")]
    [InlineData(new[] { "Down", "Up" }, "Play")]
    [InlineData(new[] { "Tab", "Tab" }, "Exit")]
    [InlineData(new[] { "Tab", "Tab", "Tab", "Tab" }, "Part2")]
    [InlineData(new[] { "GamepadDpadDown" }, "Credits")]
    [InlineData(new[] { "Right" }, "Part2")]
    public void Arrows_the_pad_and_tab_move_the_focus_over_the_main_panel(string[] keys, string focused)
    {
        using var game = new MenuGame(1);
        game.Step();
        // The walk starts on "Play". Tab passes "Credits" to reach "Exit" on its second press,
        // while "Right" jumps straight to "Part2".
        foreach (var k in keys) game.Key(k);
        Assert.Equal(focused, Focused(game));
        Assert.True(game.Host.Ui.Focus.Visible);
    }

    [Fact]
    public void Tab_with_shift_held_moves_the_focus_back()
    {
        using var game = new MenuGame(1);
        game.Step();
        game.Key("Tab");
        game.Key("Tab");
        // Shift goes in without a step of its own, so it is handled in the same frame as the Tab
        // press that follows and stays held until its release is sent.
        game.Game.Input.Add(InputEvent.Key("LeftShift", true));
        game.Key("Tab");
        Assert.Equal("Credits", Focused(game));

        game.Game.Input.Add(InputEvent.Key("LeftShift", false));
        // Moving from "Credits" on to "Exit" again proves that the release of Shift was noticed.
        game.Key("Tab");
        Assert.Equal("Exit", Focused(game));
    }

    [Fact]
    public void The_level_list_opens_on_the_first_plate_and_arrows_move_across_its_rows()
    {
        // "Lev" 4 opens plates 1 to 5. Plate 7 is therefore locked, and the focus must still be
        // able to land on it.
        using var game = new MenuGame(1, [(SavedKeys.Lev, 4)]);
        game.Step();
        game.Key("Enter");
        game.Key("Enter");
        Assert.Equal("1", Focused(game));
        // Right goes from 1 to 2 and Down adds a row of five, 2 + 5 = 7.
        game.Key("Right");
        game.Key("Down");
        Assert.Equal("7", Focused(game));
        game.Key("Escape");
        Assert.Equal("story", Focused(game));
    }

    [Fact]
    public void A_locked_plate_pressed_by_key_shakes_and_loads_nothing()
    {
        // With nothing saved only plate 1 is open, so one step to the right is enough to stand on
        // a locked plate.
        using var game = new MenuGame(1);
        game.Step();
        game.Key("Enter");
        game.Key("Enter");
        game.Key("Right");
        Assert.Equal("2", Focused(game));

        game.Key("Enter");

        Assert.True(game.Button("2").ShakeLeft > 0);
        // This call also runs the 90 frames (1.5 s) in which the shake has to die down, so the
        // check for 0 must come after it.
        game.AssertNoLoadFor(90);
        Assert.Equal(0, game.Button("2").ShakeLeft);
        Assert.Equal(0, game.Plays("level_start"));
    }

    [Fact]
    public void A_key_that_closed_a_screen_over_the_game_shows_the_focus_on_the_menu_under_it()
    {
        using var game = new MenuGame(1);
        game.Step();
        Assert.False(game.Host.Ui.Focus.Visible);

        // The photosensitivity notice and the ads read the window themselves and hand their events on.
        game.Host.Ui.NoteInputElsewhere(InputEvent.Key("Enter", true));
        game.Step();

        Assert.True(game.Host.Ui.Focus.Visible);
        Assert.NotNull(Focused(game));
        Assert.True(game.Host.Ui.UsingKeys);
    }

    [Fact]
    public void The_mouse_over_a_button_focuses_it_and_over_nothing_hides_the_highlight()
    {
        using var game = new MenuGame(1);
        game.Step();
        game.Game.PointerMove(0, game.Centre("Credits"));
        game.Step();
        Assert.Equal(("Credits", true), (Focused(game), game.Host.Ui.Focus.Visible));

        // Only the highlight is checked: the test does not say which button, if any, keeps the
        // focus once the mouse is over nothing.
        game.Game.PointerMove(0, new System.Numerics.Vector2(5, 700));
        game.Step();
        Assert.False(game.Host.Ui.Focus.Visible);
    }

    [Fact]
    public void Keys_switch_the_touch_controls_to_their_small_look_and_a_touch_switches_them_back_and_none_takes_the_focus()
    {
        using var game = new MenuGame(2);
        game.Step();
        game.Key("Right");
        Assert.True(game.Host.Ui.UsingKeys);
        // Play controls have keys of their own: the focus (and Enter) never rests on them.
        Assert.Null(game.Host.Ui.Focus.Current);
        // Click sends a pointer press at the drawn button rather than a named tap, and that press
        // is what must end key mode.
        game.Click("Jump");
        Assert.False(game.Host.Ui.UsingKeys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_credits_close_at_once_on_their_button_or_Esc_and_their_timer_changes_nothing_after(bool byKey)
    {
        using var game = new MenuGame(Scenes.PartTwoMenu);
        game.Step();
        // A snapshot taken before the credits open. ShownButtons builds a new set on each call, so
        // this one keeps the main panel's names for both comparisons below.
        var main = game.ShownButtons();
        game.Click("Credits");
        Assert.Contains("creditsclose", game.ShownButtons());

        if (byKey) game.Key("Escape");
        else game.Click("creditsclose");

        Assert.False(game.Label("creditstext").Enabled);
        Assert.Equal(main, game.ShownButtons());
        // Game time runs on for 3.5 s after the close, so a credits timer left running that hid or
        // showed a button in that time would change the set.
        game.Game.StepSeconds(3.5);
        Assert.Equal(main, game.ShownButtons());
    }
}

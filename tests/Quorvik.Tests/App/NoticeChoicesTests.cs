/*
 * Drives NoticeChoices with single input events and checks the choice each one returns and where
 * the focus rests. Two buttons share one focus, which keys, gamepad and hovering all move, while
 * the toggle keys act without moving it. Handle returns None for an event that only moves the
 * focus or means nothing here. No window is needed, because the button rectangles and key bindings
 * are passed in.
 */
using System.Numerics;
using Quorvik.App;
using Quorvik.Engine.Input;
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core.Bindings;

namespace Quorvik.Tests.App;

/// <summary>The photosensitivity notice's focus: what Enter presses, as on the game's own panels.</summary>
public class NoticeChoicesTests
{
    /// <summary>
    /// The switch covers y 400 to 484 and Continue y 520 to 604, so the gap between them and the
    /// screen's corner belong to neither.
    /// </summary>
    private static readonly Rect Switch = new(340, 400, 600, 84);
    private static readonly Rect Continue = new(440, 520, 400, 84);
    private static readonly Vector2 OnSwitch = new(640, 440);

    /// <summary>
    /// Fresh bindings with the game's default keys for each call, so a rebinding in one test can't
    /// reach another.
    /// </summary>
    private static KeyBindings GameBindings()
    {
        var bindings = new KeyBindings();
        PlayerActions.DefineAll(bindings);
        return bindings;
    }

    /// <summary>Keys pressed one after another: where the focus ends and what the last key did.</summary>
    [Theory]
    [InlineData(new[] { "Enter" }, NoticeChoices.Continue, NoticeChoice.Continue)]
    [InlineData(new[] { "Up", "Enter" }, NoticeChoices.Flashing, NoticeChoice.ToggleFlashing)]
    [InlineData(new[] { "Up", "Down", "Space" }, NoticeChoices.Continue, NoticeChoice.Continue)]
    [InlineData(new[] { "Tab", "KpEnter" }, NoticeChoices.Flashing, NoticeChoice.ToggleFlashing)]
    [InlineData(new[] { "Tab", "Tab", "Enter" }, NoticeChoices.Continue, NoticeChoice.Continue)]
    [InlineData(new[] { "GamepadDpadUp", "GamepadA" }, NoticeChoices.Flashing, NoticeChoice.ToggleFlashing)]
    [InlineData(new[] { "F8" }, NoticeChoices.Continue, NoticeChoice.ToggleFlashing)]
    [InlineData(new[] { "GamepadX" }, NoticeChoices.Continue, NoticeChoice.ToggleFlashing)]
    [InlineData(new[] { "F" }, NoticeChoices.Continue, NoticeChoice.None)]
    public void The_focus_opens_on_continue_the_arrows_move_it_and_enter_presses_it(string[] keys, int focused, NoticeChoice last)
    {
        var choices = new NoticeChoices(Switch, Continue, GameBindings());

        var did = NoticeChoice.None;
        foreach (var key in keys)
        {
            // Only the last key's result is kept: in "Up", "Enter" the None from Up is overwritten
            // by Enter's ToggleFlashing.
            did = choices.Handle(InputEvent.Key(key, true));
            // Releasing a key must do nothing, or each press would act twice and a toggle would
            // undo itself.
            Assert.Equal(NoticeChoice.None, choices.Handle(InputEvent.Key(key, false)));
        }

        Assert.Equal(focused, choices.Focused);
        Assert.Equal(last, did);
        Assert.Equal(focused == NoticeChoices.Flashing ? Switch : Continue, choices.FocusedRect);
    }

    [Fact]
    public void The_mouse_moves_the_focus_by_hovering_and_a_click_presses_what_it_lands_on()
    {
        var choices = new NoticeChoices(Switch, Continue, GameBindings());

        Assert.Equal(NoticeChoice.None, choices.Handle(InputEvent.Move(0, OnSwitch)));
        Assert.Equal(NoticeChoices.Flashing, choices.Focused);
        // Off both buttons the focus stays where it was.
        choices.Handle(InputEvent.Move(0, new Vector2(20, 20)));
        Assert.Equal(NoticeChoices.Flashing, choices.Focused);
        // Enter acts on the button the mouse last hovered, which shows that mouse and keys share
        // one focus.
        Assert.Equal(NoticeChoice.ToggleFlashing, choices.Handle(InputEvent.Key("Enter", true)));

        var onContinue = new Vector2(640, 560);
        // The click counts when the button is let go: pressing returns None and releasing returns
        // Continue. The focus follows to the clicked button.
        Assert.Equal(NoticeChoice.None, choices.Handle(InputEvent.Down(1, onContinue)));
        Assert.Equal(NoticeChoice.Continue, choices.Handle(InputEvent.Up(1, onContinue)));
        Assert.Equal(NoticeChoices.Continue, choices.Focused);
    }

    [Fact]
    public void The_switch_follows_the_reduce_flashing_key_as_bound_and_the_pads_X_stays()
    {
        var bindings = GameBindings();
        // Bound before NoticeChoices is built. K then takes over from F8, which stops working,
        // while the gamepad's toggle is not part of the rebinding.
        bindings.Bind(PlayerActions.ReduceFlashing, "K");
        var choices = new NoticeChoices(Switch, Continue, bindings);

        Assert.Equal(NoticeChoice.ToggleFlashing, choices.Handle(InputEvent.Key("K", true)));
        Assert.Equal(NoticeChoice.None, choices.Handle(InputEvent.Key("F8", true)));
        Assert.Equal(NoticeChoice.ToggleFlashing, choices.Handle(InputEvent.Key(NoticeChoices.PadToggle, true)));
    }
}

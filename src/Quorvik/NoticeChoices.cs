using Quorvik.Engine.Input;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core.Bindings;

namespace Quorvik.App;

/// <summary>What an input did on the photosensitivity notice.</summary>
public enum NoticeChoice { None, ToggleFlashing, Continue }

/// <summary>
/// The notice's two buttons, the "reduce flashing" switch above CONTINUE, driven as the game's panels are:
/// the focus opens on CONTINUE, arrows, the d-pad and Tab move it, Enter, Space or the pad's A press the
/// focused button, the mouse moves it by hovering, and a click or tap presses the button it lands on.
/// The reduce flashing key (F8 unless rebound) and the pad's X flip the switch from anywhere.
/// </summary>
internal sealed class NoticeChoices(Rect flashingButton, Rect continueButton, KeyBindings bindings)
{
    public const int Flashing = 0, Continue = 1;
    public const string PadToggle = "GamepadX";

    private readonly OverlayClick _clicks = new();

    /// <summary>The button Enter presses now.</summary>
    public int Focused { get; private set; } = Continue;

    public Rect FocusedRect => Focused == Flashing ? flashingButton : continueButton;

    public NoticeChoice Handle(InputEvent e)
    {
        switch (_clicks.Clicked(e, flashingButton, continueButton))
        {
            case Flashing: Focused = Flashing; return NoticeChoice.ToggleFlashing;
            case Continue: Focused = Continue; return NoticeChoice.Continue;
        }
        if (e.Kind == InputKind.PointerMove && e.Pointer == 0)
        {
            if (flashingButton.Contains(e.Position)) Focused = Flashing;
            else if (continueButton.Contains(e.Position)) Focused = Continue;
            return NoticeChoice.None;
        }
        if (e.Kind != InputKind.KeyDown) return NoticeChoice.None;
        if (e.Name == PadToggle || bindings.IsBound(PlayerActions.ReduceFlashing, e.Name)) return NoticeChoice.ToggleFlashing;
        if (bindings.IsBound(KeyBindings.MenuPress, e.Name)) return Focused == Flashing ? NoticeChoice.ToggleFlashing : NoticeChoice.Continue;
        if (bindings.IsMenuMove(e.Name)) Focused = Moved(e.Name);
        return NoticeChoice.None;
    }

    /// <summary>Up goes to the switch and down to CONTINUE; with two buttons, Tab and the sideways keys swap them.</summary>
    private int Moved(string key) => bindings.MenuDirection(key).Y switch
    {
        < 0 => Flashing,
        > 0 => Continue,
        _ => 1 - Focused,
    };
}

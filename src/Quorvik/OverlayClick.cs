using Quorvik.Engine.Input;
using Quorvik.Engine.Rendering;

namespace Quorvik.App;

/// <summary>
/// Clicks on the buttons of a screen drawn over the game (the notice, a house ad): a button fires when a
/// pointer that went down on it comes up on it. The screen takes the press and the release both, so a
/// screen that closes on its button never hands the rest of that click to what lies under it.
/// </summary>
internal sealed class OverlayClick
{
    private readonly Dictionary<int, int> _pressedOn = [];

    /// <summary>The index of the button this event completes a click on, if any.</summary>
    public int? Clicked(InputEvent e, params ReadOnlySpan<Rect> buttons)
    {
        switch (e.Kind)
        {
            case InputKind.PointerDown:
                _pressedOn.Remove(e.Pointer);
                for (var i = 0; i < buttons.Length; i++)
                    if (buttons[i].Contains(e.Position)) _pressedOn[e.Pointer] = i;
                break;
            case InputKind.PointerUp:
                if (_pressedOn.Remove(e.Pointer, out var pressed) && buttons[pressed].Contains(e.Position)) return pressed;
                break;
        }
        return null;
    }
}

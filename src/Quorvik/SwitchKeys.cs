using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Bindings;

namespace Quorvik.App;

/// <summary>
/// The fullscreen and reduce flashing keys (F11 and F8 unless rebound), which act over every screen, the
/// notice and the advertisements included; a note says which way reduce flashing went.
/// </summary>
internal sealed class SwitchKeys(GameHost host, Func<bool> windowFullscreen, Preferences preferences)
{
    public static string FlashingNote(bool on, KeyBindings bindings) =>
        $"REDUCE FLASHING: {(on ? "ON" : "OFF")} ({KeyNames.KeysOf(bindings, PlayerActions.ReduceFlashing)})";

    /// <summary>After a frame, with the events it was given.</summary>
    public void After(IReadOnlyList<InputEvent> events, bool flashing = true)
    {
        var bindings = host.Ui.Bindings;
        foreach (var e in events)
        {
            if (e.Kind != InputKind.KeyDown) continue;
            if (bindings.IsBound(PlayerActions.Fullscreen, e.Name)) preferences.Fullscreen = !windowFullscreen();
            else if (flashing && bindings.IsBound(PlayerActions.ReduceFlashing, e.Name))
            {
                preferences.ReduceFlashing = !preferences.ReduceFlashing;
                host.Note.Show(FlashingNote(preferences.ReduceFlashing, bindings));
            }
        }
    }
}

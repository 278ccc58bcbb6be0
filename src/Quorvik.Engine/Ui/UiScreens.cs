using Quorvik.Engine.Core;

namespace Quorvik.Engine.Ui;

/// <summary>
/// The screens drawn over everything the game shows (rectangles marked <see cref="UiRect.onTop"/>: a death
/// screen, a pause screen). While one shows its picture it takes the input for itself: only buttons on such
/// rectangles take pointers, keys, scripted presses and the focus, and the buttons beneath it are not drawn,
/// so nothing the game brings up under it shows as something to press. A screen marked <see cref="UiRect.ignoresPlayKeys"/> also lets the keys of the on-screen
/// play controls (run, jump) neither move nor press its focus.
/// </summary>
internal sealed class UiScreens
{
    public bool Shown { get; private set; }

    public bool IgnoresPlayKeys { get; private set; }

    /// <summary>Looks for a screen that is showing: before the frame's input, and again before it is drawn.</summary>
    public void Refresh(Scene scene)
    {
        Shown = IgnoresPlayKeys = false;
        var rects = scene.ComponentsOf<UiRect>();
        for (var i = 0; i < rects.Count; i++)
        {
            var rect = rects[i];
            if (!rect.onTop || !rect.Enabled || !rect.Object.ActiveInHierarchy || rect.Image.On(rect.Object) is not { Enabled: true }) continue;
            Shown = true;
            IgnoresPlayKeys |= rect.ignoresPlayKeys;
        }
    }

    /// <summary>Whether a screen is up and the button is not on it.</summary>
    public bool Covers(UiButton button) => Shown && button.GetComponent<UiRect>() is not { onTop: true };

    /// <summary>Whether its keys (and scripted presses) reach the button now: it takes keys, and no screen is up over it.</summary>
    public bool TakesKeys(UiButton button) => button.TakesKeys && !Covers(button);

    /// <summary>A key bound to one of the on-screen play controls, whether or not that control is shown.</summary>
    public static bool IsPlayKey(Scene scene, string key)
    {
        var buttons = scene.ComponentsOf<UiButton>();
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].touchControl && buttons[i].IsBoundTo(key)) return true;
        return false;
    }
}

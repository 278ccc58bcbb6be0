using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core;

/// <summary>
/// The pause button: the game stops (speed 0), the controls, the points line and a shown fire button
/// hide and the pause screen shows. The pause button and the health picture stay; sound goes on.
/// </summary>
public sealed class pausescript : Component
{
    public bool ispaused;

    // The fire buttons the pause hid, for the resume to give back: a fight whose button stayed hidden
    // could not be won.
    private readonly List<UiImage> _hiddenFireButtons = [];

    public void pause()
    {
        ispaused = true;
        Host.Time.Speed = 0;
        PauseScreen.SetControls(Scene, false);
        foreach (var name in Controls.FireButtonNames)
        {
            if (Controls.OptionalImage(Scene, name) is not { Enabled: true } fire) continue;
            fire.Enabled = false;
            if (!_hiddenFireButtons.Contains(fire)) _hiddenFireButtons.Add(fire);
        }
        PauseScreen.SetScreen(Scene, true);
    }

    internal void GiveBackFireButtons()
    {
        foreach (var fire in _hiddenFireButtons) fire.Enabled = true;
        _hiddenFireButtons.Clear();
    }
}

/// <summary>The pause screen's resume button: speed 1 and the controls back, even if a scripted scene had hidden them, and the fire button the pause hid. (Registered as "resume"; C# will not let a type share its action's name.)</summary>
public sealed class _resume : Component
{
    public void resume()
    {
        Host.Time.Speed = 1;
        GetComponent<AudioSource>()?.Play();
        PauseScreen.SetControls(Scene, true);
        PauseScreen.SetScreen(Scene, false);
        var pause = Controls.Required<pausescript>(Scene, Controls.PauseName);
        pause.ispaused = false;
        pause.GiveBackFireButtons();
    }
}

internal static class PauseScreen
{
    private static readonly string[] ScreenImages = ["pausebg", "resume", "3spooky5me", "restart"];

    public static void SetControls(Scene scene, bool shown)
    {
        Controls.Required<UiText>(scene, Controls.PointTextName).Enabled = shown;
        Controls.SetButtons(scene, shown);
    }

    public static void SetScreen(Scene scene, bool shown)
    {
        foreach (var name in ScreenImages) Controls.Image(scene, name).Enabled = shown;
    }
}

using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core;

/// <summary>
/// The pause button: the game stops (speed 0), the controls and points line hide and the pause screen
/// shows. The pause button and the health picture stay; sound goes on.
/// </summary>
public sealed class pausescript : Component
{
    public bool ispaused;

    public void pause()
    {
        ispaused = true;
        Host.Time.Speed = 0;
        PauseScreen.SetControls(Scene, false);
        if (Controls.OptionalImage(Scene, "Quickscope") is { } quickscope) quickscope.Enabled = false;
        PauseScreen.SetScreen(Scene, true);
    }
}

/// <summary>The pause screen's resume button: speed 1 and the controls back, even if a scripted scene had hidden them. (Registered as "resume"; C# will not let a type share its action's name.)</summary>
public sealed class _resume : Component
{
    public void resume()
    {
        Host.Time.Speed = 1;
        GetComponent<AudioSource>()?.Play();
        PauseScreen.SetControls(Scene, true);
        PauseScreen.SetScreen(Scene, false);
        Controls.Required<pausescript>(Scene, Controls.PauseName).ispaused = false;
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

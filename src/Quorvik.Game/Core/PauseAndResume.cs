using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core;

/// <summary>
/// The pause button: the game stops (speed 0), the controls, the points line and a shown fire button
/// hide and the pause screen shows. The pause button and the health picture stay; sound goes on. Its
/// keys pause at any moment of the level, also while an opening or a scene holds the HUD back and the
/// button is hidden (the death and pause screens, when up, take its keys for themselves).
/// </summary>
public sealed class pausescript : Component
{
    public bool ispaused;

    // The fire buttons the pause hid, for the resume to give back: a fight whose button stayed hidden
    // could not be won.
    private readonly List<UiImage> _hiddenFireButtons = [];

    /// <summary>
    /// The controls as they were when a pause came while the level held its HUD back (the pause button
    /// hidden): the resume gives back just these, so a pause in an opening does not hand the hero over
    /// before the opening does. Nothing: the pause came from the play HUD.
    /// </summary>
    internal PauseScreen.ControlsState? HeldBack { get; private set; }

    public void pause()
    {
        ispaused = true;
        Host.Time.Speed = 0;
        HeldBack = GetComponent<UiImage>() is { Enabled: true } ? null : PauseScreen.ControlsState.Read(Scene);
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

/// <summary>
/// The pause screen's resume button: speed 1 and the controls back, even if a scripted scene had hidden
/// them, and the fire button the pause hid. A pause taken while the HUD was held back gets the controls
/// back as they were instead. (Registered as "resume"; C# will not let a type share its action's name.)
/// </summary>
public sealed class _resume : Component
{
    public void resume()
    {
        Host.Time.Speed = 1;
        GetComponent<AudioSource>()?.Play();
        var pause = Controls.Required<pausescript>(Scene, Controls.PauseName);
        if (pause.HeldBack is { } before) before.Apply(Scene);
        else PauseScreen.SetControls(Scene, true);
        PauseScreen.SetScreen(Scene, false);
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

    /// <summary>What <see cref="SetControls"/> switches: the points line, the three hold components and their pictures.</summary>
    internal readonly record struct ControlsState(bool Points, bool LeftHeld, bool RightHeld, bool JumpHeld, bool LeftShown, bool RightShown, bool JumpShown)
    {
        public static ControlsState Read(Scene scene) => new(
            Controls.Required<UiText>(scene, Controls.PointTextName).Enabled,
            Controls.Left(scene).Enabled, Controls.Right(scene).Enabled, Controls.Jump(scene).Enabled,
            Controls.Image(scene, Controls.LeftName).Enabled, Controls.Image(scene, Controls.RightName).Enabled,
            Controls.Image(scene, Controls.JumpName).Enabled);

        public void Apply(Scene scene)
        {
            Controls.Required<UiText>(scene, Controls.PointTextName).Enabled = Points;
            Controls.Left(scene).Enabled = LeftHeld;
            Controls.Right(scene).Enabled = RightHeld;
            Controls.Jump(scene).Enabled = JumpHeld;
            Controls.Image(scene, Controls.LeftName).Enabled = LeftShown;
            Controls.Image(scene, Controls.RightName).Enabled = RightShown;
            Controls.Image(scene, Controls.JumpName).Enabled = JumpShown;
        }
    }
}

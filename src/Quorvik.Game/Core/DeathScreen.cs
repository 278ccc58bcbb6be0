using Quorvik.Engine.Core;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core;

/// <summary>
/// The "REKT" screen: a flash of the death picture, the air horn, the picture left on screen, the
/// controls' images off and the retry, skip and menu buttons on, taking presses after a beat. Points and
/// health stay visible.
/// </summary>
internal static class DeathScreen
{
    public const string RektName = "REKT";
    private static readonly string[] DeathButtons = ["ShowAd", "Retry", "Spooky"];

    /// <summary>
    /// Frames the buttons show before they take presses: a finger still tapping where the Right arrow was
    /// would hit "SKIP LEVEL", and a Jump key still being pressed would press the focused "RETRY".
    /// Counted in frames, so a death at game speed 0 still gets its buttons.
    /// </summary>
    public const int PressesAfterFrames = 30;

    /// <summary>
    /// Whether the death screen is up: the hero died and has not been given another go. From then on the
    /// level is lost: nothing of it may complete it, pay points, save progress or load another scene; only
    /// the screen's own retry, skip and menu buttons lead on. Scenes without one (the menus) are never lost.
    /// </summary>
    public static bool IsShown(Scene scene) => Controls.OptionalImage(scene, RektName) is { Enabled: true };

    public static void Show(Player hero)
    {
        var scene = hero.Scene;
        hero.dead = true;
        Controls.Required<FadeGui>(scene, RektName).Enabled = true;
        if (hero.horn != null) hero.GetComponent<AudioSource>()?.Play(hero.horn);
        Controls.Image(scene, RektName).Enabled = true;
        Controls.SetButtonImages(scene, false);
        foreach (var name in DeathButtons) Controls.Image(scene, name).Enabled = true;
        Controls.Required<FadeGui>(scene, RektName).StartSequence(TakePressesAfterABeat(scene));
        foreach (var name in Controls.FireButtonNames)
            if (Controls.OptionalImage(scene, name) is { } fire) fire.Enabled = false;
        Controls.Image(scene, Controls.PauseName).Enabled = false;
    }

    private static IEnumerator<Wait> TakePressesAfterABeat(Scene scene)
    {
        var from = scene.Host.Time.Frame + PressesAfterFrames;
        yield return Wait.Until(() => scene.Host.Time.Frame >= from);
        foreach (var name in DeathButtons) Controls.Required<UiButton>(scene, name).Enabled = true;
    }
}

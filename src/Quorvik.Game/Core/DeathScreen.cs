using Quorvik.Engine.Core;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core;

/// <summary>
/// The "REKT" screen: a flash of the death picture, the air horn, the picture left on screen, the
/// controls' images off and the retry, skip and menu buttons on. Points and health stay visible.
/// </summary>
internal static class DeathScreen
{
    public const string RektName = "REKT";
    private static readonly string[] DeathButtons = ["ShowAd", "Retry", "Spooky"];

    /// <summary>Whether the death screen is up: the hero died and has not been given another go.</summary>
    public static bool IsShown(Scene scene) => Controls.Image(scene, RektName).Enabled;

    public static void Show(Player hero)
    {
        var scene = hero.Scene;
        Controls.Required<FadeGui>(scene, RektName).Enabled = true;
        if (hero.horn != null) hero.GetComponent<AudioSource>()?.Play(hero.horn);
        Controls.Image(scene, RektName).Enabled = true;
        Controls.SetButtonImages(scene, false);
        foreach (var name in DeathButtons) Controls.Image(scene, name).Enabled = true;
        foreach (var name in DeathButtons) Controls.Required<UiButton>(scene, name).Enabled = true;
        if (Controls.OptionalImage(scene, "Quickscope") is { } quickscope) quickscope.Enabled = false;
        Controls.Image(scene, Controls.PauseName).Enabled = false;
    }
}

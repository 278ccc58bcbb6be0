using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

namespace Quorvik.Game.Menus;

/// <summary>
/// The two menu scenes and the objects of their panels. To show a menu button is to enable its image and
/// its button; to hide it, to disable both. Nothing in a menu is created or destroyed.
/// </summary>
public static class MenuPanels
{
    public const string Play = "Play";
    public const string Credits = "Credits";
    public const string Exit = "Exit";
    public const string Part1 = "Part1";
    public const string Story = "story";
    public const string Endless = "endless";
    public const string BackFromPlay = "backfromplay";
    public const string Back = "back";
    public const string LoomyMode = "loomymode";
    public const string GormMode = "gormmode";
    public const string BackFromEndless = "backfromendless";
    public const string LoomyUnlock = "loomyunlock";
    public const string ZwipUnlock = "zwipunlock";
    public const string CreditsText = "creditstext";
    public const string Levels = "Levels";
    public const string Loading = "loading";

    public static readonly string[] MainButtons = [Play, Credits, Exit];
    public static readonly string[] PlayButtons = [Story, Endless, BackFromPlay];
    public static readonly string[] ModeButtons = [GormMode, LoomyMode];
    public static readonly string[] ModeHints = [ZwipUnlock, LoomyUnlock];

    // Level buttons are named by their level numbers, "1" to "20".
    private static readonly string[] LevelNames =
        Enumerable.Range(0, Scenes.LastLevel + 1).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public static string LevelButton(int level) => LevelNames[level];

    public static IEnumerable<string> LevelButtons(int sceneIndex)
    {
        var (first, last) = Scenes.LevelsOfMenu(sceneIndex);
        for (var n = first; n <= last; n++) yield return LevelNames[n];
    }

    public static void Show(Scene scene, params IEnumerable<string> buttons) => SetShown(scene, buttons, true);

    public static void Hide(Scene scene, params IEnumerable<string> buttons) => SetShown(scene, buttons, false);

    /// <summary>Images only: a button whose image is off stays enabled but takes no touches.</summary>
    public static void SetImages(Scene scene, bool enabled, params IEnumerable<string> names)
    {
        foreach (var name in names) Controls.Image(scene, name).Enabled = enabled;
    }

    public static void SetLabels(Scene scene, bool enabled, params IEnumerable<string> names)
    {
        foreach (var name in names) Controls.Required<UiText>(scene, name).Enabled = enabled;
    }

    private static void SetShown(Scene scene, IEnumerable<string> buttons, bool shown)
    {
        foreach (var name in buttons)
        {
            Controls.Image(scene, name).Enabled = shown;
            Controls.Required<UiButton>(scene, name).Enabled = shown;
        }
    }
}

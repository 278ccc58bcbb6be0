using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core;

/// <summary>Finding the play HUD's objects by their names, with a clear message when a scene lacks one.</summary>
public static class Controls
{
    public const string LeftName = "Left";
    public const string RightName = "Right";
    public const string JumpName = "Jump";
    public const string DogesName = "Doges";
    public const string PauseName = "pause";
    public const string PointTextName = "PointText";

    public static buttoncontrol2 Left(Scene scene) => Required<buttoncontrol2>(scene, LeftName);
    public static buttoncontrol Right(Scene scene) => Required<buttoncontrol>(scene, RightName);
    public static jumpbutton Jump(Scene scene) => Required<jumpbutton>(scene, JumpName);

    public static T Required<T>(Scene scene, string name) where T : class =>
        scene.Find(name)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"scene {scene.Index} has no active object \"{name}\" with a {typeof(T).Name}");

    public static UiImage Image(Scene scene, string name) => Required<UiImage>(scene, name);

    public static SceneObject RequiredObject(Scene scene, string name) =>
        scene.Find(name) ?? throw new InvalidOperationException($"scene {scene.Index} has no active object \"{name}\"");

    /// <summary>The UI image of a named object if the scene has that object, else nothing.</summary>
    public static UiImage? OptionalImage(Scene scene, string name) => scene.Find(name)?.GetComponent<UiImage>();
}

/// <summary>
/// The play HUD: the three control buttons, the health picture, the pause button and the points line.
/// Showing or hiding it switches nine things together: the three hold components and the images of
/// "Left", "Right", "Jump", "Doges" and "pause", and the "PointText" label. The buttons stay enabled:
/// a hidden image takes no touches.
/// </summary>
public static class PlayHud
{
    public static void Show(Scene scene) => Set(scene, true);

    public static void Hide(Scene scene) => Set(scene, false);

    private static void Set(Scene scene, bool shown)
    {
        Controls.Left(scene).Enabled = shown;
        Controls.Right(scene).Enabled = shown;
        Controls.Jump(scene).Enabled = shown;
        foreach (var name in new[] { Controls.LeftName, Controls.RightName, Controls.JumpName, Controls.DogesName, Controls.PauseName })
            Controls.Image(scene, name).Enabled = shown;
        Controls.Required<UiText>(scene, Controls.PointTextName).Enabled = shown;
    }
}

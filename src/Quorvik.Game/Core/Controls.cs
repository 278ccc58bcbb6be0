using Quorvik.Engine.Animation;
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

    /// <summary>The levels' own fire buttons, shown only while there is something to shoot: the quickscope, and level 20's doritos gun.</summary>
    public static readonly string[] FireButtonNames = ["Quickscope", "Quickscope 1", "Shoot"];

    /// <summary>The three control buttons.</summary>
    public static readonly string[] ButtonNames = [LeftName, RightName, JumpName];

    public static buttoncontrol2 Left(Scene scene) => Required<buttoncontrol2>(scene, LeftName);
    public static buttoncontrol Right(Scene scene) => Required<buttoncontrol>(scene, RightName);
    public static jumpbutton Jump(Scene scene) => Required<jumpbutton>(scene, JumpName);

    public static T Required<T>(Scene scene, string name) where T : class =>
        scene.Find(name)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"scene {scene.Index} has no active object \"{name}\" with a {typeof(T).Name}");

    public static UiImage Image(Scene scene, string name) => Required<UiImage>(scene, name);

    /// <summary>A component's partner on its own object, with a clear message when the scene left it out.</summary>
    public static T Own<T>(this Component component) where T : class =>
        component.GetComponent<T>()
        ?? throw new InvalidOperationException($"{component.RegisteredName} on {component.Object} needs a {typeof(T).Name} on the same object");

    /// <summary>Switches the control buttons' images, which is what lets them take touches.</summary>
    public static void SetButtonImages(Scene scene, bool shown)
    {
        foreach (var name in ButtonNames) Image(scene, name).Enabled = shown;
    }

    /// <summary>Switches the three hold components and the buttons' images together.</summary>
    public static void SetButtons(Scene scene, bool shown)
    {
        Left(scene).Enabled = shown;
        Right(scene).Enabled = shown;
        Jump(scene).Enabled = shown;
        SetButtonImages(scene, shown);
    }

    /// <summary>
    /// Shows or hides the whole play HUD: the three hold components, the images of the buttons, the
    /// health picture and the pause button, and the points line. The UI buttons themselves stay on; an
    /// image switched off takes no touches.
    /// </summary>
    public static void SetPlayHud(Scene scene, bool shown)
    {
        SetButtons(scene, shown);
        Image(scene, DogesName).Enabled = shown;
        Image(scene, PauseName).Enabled = shown;
        Required<UiText>(scene, PointTextName).Enabled = shown;
    }

    /// <summary>Hands the controls to the player after an opening: the hero animated again and the play HUD shown.</summary>
    public static void ReleasePlayer(Scene scene)
    {
        if (Hero.Object(scene).GetComponent<Animator>() is { } animator) animator.Enabled = true;
        SetPlayHud(scene, true);
    }

    public static SceneObject RequiredObject(Scene scene, string name) =>
        scene.Find(name) ?? throw new InvalidOperationException($"scene {scene.Index} has no active object \"{name}\"");

    /// <summary>The UI image of a named object if the scene has that object, else nothing.</summary>
    public static UiImage? OptionalImage(Scene scene, string name) => scene.Find(name)?.GetComponent<UiImage>();

    /// <summary>Shows or hides whatever a named UI object has: its image, its label and its button.</summary>
    public static void SetShown(Scene scene, string name, bool shown)
    {
        var o = RequiredObject(scene, name);
        if (o.GetComponent<UiImage>() is { } image) image.Enabled = shown;
        if (o.GetComponent<UiText>() is { } label) label.Enabled = shown;
        if (o.GetComponent<UiButton>() is { } button) button.Enabled = shown;
    }

    /// <summary>Whether the player is playing: neither the death screen nor the pause screen is up.</summary>
    public static bool InPlay(Scene scene) =>
        !DeathScreen.IsShown(scene)
        && scene.Find(PauseName)?.GetComponent<pausescript>() is not { ispaused: true };

    /// <summary>Stops the hero's run: both ramps back to 0 and the Left and Right hold components off.</summary>
    public static void StopRunning(Scene scene)
    {
        var left = Left(scene);
        var right = Right(scene);
        left.spood = 0;
        right.spood = 0;
        left.Enabled = false;
        right.Enabled = false;
    }

    /// <summary>The component a named object carries under a registered name, for a partner from another folder.</summary>
    public static Component RequiredNamed(Scene scene, string name, string registeredName) =>
        RequiredObject(scene, name).Components.FirstOrDefault(c => c.RegisteredName == registeredName)
        ?? throw new InvalidOperationException($"scene {scene.Index}: \"{name}\" has no {registeredName}");
}

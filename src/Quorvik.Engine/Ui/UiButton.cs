using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Ui;

/// <summary>
/// A button over its object's UI image. Press comes on pointer down, release on pointer up wherever the
/// pointer is then, click on an up over the button. Keys (and gamepad buttons, named "Gamepad…") press
/// and release it too, but only while it is shown. A non-interactable button fires nothing.
/// </summary>
public sealed class UiButton : Component
{
    public bool interactable = true;
    public ActionBinding[] onPress = [];
    public ActionBinding[] onRelease = [];
    public ActionBinding[] onClick = [];
    public string[] keys = [];
    public Sprite? pressedSprite;
    public Sprite? lockedSprite;

    public bool IsPressed => _presses > 0;

    private int _presses;

    /// <summary>Shown: active, enabled, and its image enabled (a hidden image takes no touches).</summary>
    public bool IsShown => IsLiveOrReady && GetComponent<UiImage>() is { Enabled: true };

    private bool IsLiveOrReady => Enabled && Object.ActiveInHierarchy;

    internal void Press()
    {
        _presses++;
        if (!interactable) return;
        Fire(onPress);
    }

    internal void Release(bool over)
    {
        if (_presses > 0) _presses--;
        if (!interactable) return;
        Fire(onRelease);
        if (over) Fire(onClick);
    }

    private static void Fire(ActionBinding[] bindings)
    {
        foreach (var b in bindings) b.Invoke();
    }
}

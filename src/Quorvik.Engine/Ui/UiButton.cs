using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Ui;

/// <summary>
/// A button over its object's UI image. Press comes on pointer down, release on pointer up wherever the
/// pointer is then, click on an up over the button. Keys (and gamepad buttons, named "Gamepad…"), its own
/// and those bound to its actions, press and release it too, but only while it is shown. A non-interactable button fires nothing; pressed, it
/// shakes for a moment, so a locked button answers without doing anything.
/// </summary>
public sealed class UiButton : Component
{
    public bool interactable = true;
    public ActionBinding[] onPress = [];
    public ActionBinding[] onRelease = [];
    public ActionBinding[] onClick = [];
    /// <summary>Keys of its own, which no rebinding moves (the right mouse button's jump, a menu's letter).</summary>
    public string[] keys = [];
    /// <summary>
    /// What the menus' sideways moves do while it has the focus, instead of moving the focus: a slider's
    /// step down and up. Without them, left and right move the focus as ever.
    /// </summary>
    public ActionBinding[] onLeft = [];
    public ActionBinding[] onRight = [];
    /// <summary>Actions whose bound keys press it ("jump", or "retry:keys" for the keyboard's alone): these follow a rebinding.</summary>
    public string[] actions = [];
    public Sprite? pressedSprite;
    public Sprite? lockedSprite;
    /// <summary>Whether the keyboard and gamepad focus may rest on it: menu and screen buttons opt in; play controls, with keys of their own, do not.</summary>
    public bool focusable;
    /// <summary>Focus order before scene order: the lowest is what a panel opens on.</summary>
    public int focusOrder;
    /// <summary>An on-screen control for fingers: while keys or a pad drive the game it is drawn small and faint in its corner.</summary>
    public bool touchControl;
    /// <summary>
    /// A key already held when it shows (a new scene, the end of an opening) presses it, as a key pressed
    /// then would: a run key held through a restart keeps running, where a finger would have to touch again.
    /// </summary>
    public bool takesHeldKeys;
    /// <summary>
    /// Its keys (and scripted presses) reach it even while its picture is hidden, a touch still does not:
    /// a pause key that works while the level holds its HUD back. Its actions decide what a press does then.
    /// </summary>
    public bool keysWhileHidden;

    public const int ShakeFrames = 18;

    public bool IsPressed => _presses > 0;

    /// <summary>Frames left of the shake of a refused press.</summary>
    public int ShakeLeft => _refusedAt < 0 ? 0 : (int)Math.Max(0, ShakeFrames - (Host.Time.Frame - _refusedAt));

    private int _presses;
    private long _refusedAt = -1;

    /// <summary>Shown: active, enabled, and its image enabled (a hidden image takes no touches).</summary>
    public bool IsShown => IsLiveOrReady && GetComponent<UiImage>() is { Enabled: true };

    public bool IsBoundTo(string key)
    {
        foreach (var k in keys)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return true;
        foreach (var a in actions)
            if (Host.Ui.Bindings.IsBound(a, key)) return true;
        return false;
    }

    /// <summary>Shown, and not under a screen that is up over the game: what a pointer, the focus or a press key reaches.</summary>
    public bool TakesInput => IsShown && !Host.Ui.Covers(this);

    /// <summary>Whether its keys press it now: shown, or hidden and taking its keys all the same.</summary>
    public bool TakesKeys => IsLiveOrReady && (keysWhileHidden || GetComponent<UiImage>() is { Enabled: true });

    private bool IsLiveOrReady => Enabled && Object.ActiveInHierarchy;

    internal void Press()
    {
        _presses++;
        if (!interactable)
        {
            _refusedAt = Host.Time.Frame;
            return;
        }
        Fire(onPress);
    }

    internal void Release(bool over)
    {
        if (_presses > 0) _presses--;
        if (!interactable) return;
        Fire(onRelease);
        if (over) Fire(onClick);
    }

    /// <summary>A sideways menu move while focused: true when the button has a use for it (and is not locked), which it then ran.</summary>
    internal bool Side(float direction)
    {
        var bindings = direction < 0 ? onLeft : onRight;
        if (bindings.Length == 0) return false;
        if (interactable) Fire(bindings);
        return true;
    }

    private static void Fire(ActionBinding[] bindings)
    {
        foreach (var b in bindings) b.Invoke();
    }
}

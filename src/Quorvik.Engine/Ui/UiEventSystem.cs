using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Input;

namespace Quorvik.Engine.Ui;

/// <summary>
/// Turns the frame's input into button presses and releases. A pointer presses the topmost shown
/// button under it and releases that same button when it lifts, wherever it is then; a key presses every
/// shown button bound to it (and every hidden one that takes its keys) and releases those when it comes up. A key no shown button is bound to moves
/// or presses the <see cref="Focus"/>. A key held while buttons that take held keys come into view (a new
/// scene, the end of an opening) presses those too.
/// </summary>
public sealed class UiEventSystem
{
    private readonly Dictionary<int, UiButton> _pointerPresses = [];
    private readonly Dictionary<string, List<UiButton>> _keyPresses = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, UiButton> _scriptPresses = [];
    // Keys down now, whatever they pressed; a scene change does not lift them.
    private readonly HashSet<string> _keysDown = new(StringComparer.OrdinalIgnoreCase);
    // Lists of a key's buttons are reused, so holding and letting go of keys makes no garbage.
    private readonly Stack<List<UiButton>> _spareLists = new();

    private readonly Func<Vector2> _screenSize;

    private readonly UiScreens _screens = new();

    /// <summary>Whether a screen over the game (the death or pause screen) is up and the button is not on it: then it is neither pressed nor drawn.</summary>
    public bool Covers(UiButton button) => _screens.Covers(button);

    internal void RefreshScreens(Scene scene) => _screens.Refresh(scene);

    public UiFocus Focus { get; }

    /// <summary>True from a key or pad button until the next touch or click: the touch controls then draw small.</summary>
    public bool UsingKeys { get; private set; }

    /// <summary>Pointers come in screen pixels; buttons are laid out on the canvas, scaled as it is drawn.</summary>
    internal UiEventSystem(Func<Vector2> screenSize)
    {
        _screenSize = screenSize;
        Focus = new UiFocus(Bindings);
    }

    /// <summary>The name of the pad in use, as its driver gives it; empty while none is known.</summary>
    public string PadName { get; private set; } = "";

    /// <summary>The player's text size, 1 for as made: labels that follow it are drawn this much larger.</summary>
    public float TextSize { get; set; } = 1f;

    /// <summary>The actions' keys, which buttons naming an action and the focus follow.</summary>
    public KeyBindings Bindings { get; } = new();

    /// <summary>
    /// Set, the next key or pad button to go down goes to it and to nothing else (a key being chosen
    /// for an action); it is cleared before it is called.
    /// </summary>
    public Action<string>? CaptureKey { get; set; }

    private Vector2 ScreenToCanvas(Vector2 screen) => screen / UiRect.CanvasScale(_screenSize());

    /// <summary>
    /// An event a screen drawn over the game took for itself (a notice, an ad): the game's own screens
    /// look as they would had it come to them, so the key that closed the notice shows the focus on the
    /// first menu. A key or finger lifted meanwhile is up for the game too: a run key let go under an ad
    /// no longer runs the hero once the ad is closed.
    /// </summary>
    public void NoteInputElsewhere(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerDown: PointerInUse(); break;
            case InputKind.KeyDown: KeyInUse(e.Name); break;
            case InputKind.KeyUp: LetGoOfKey(e.Name); break;
            case InputKind.PointerUp:
                if (_pointerPresses.Remove(e.Pointer, out var pressed)) pressed.Release(false);
                break;
        }
    }

    private void PointerInUse() => UsingKeys = false;

    private void KeyInUse(string key)
    {
        if (InputEvent.IsMouseKey(key)) return;
        UsingKeys = true;
        Focus.KeysInUse();
    }

    internal void Dispatch(Scene scene, List<InputEvent> events)
    {
        _screens.Refresh(scene);
        Focus.Refresh(scene);
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case InputKind.PointerDown:
                    PointerInUse();
                    // A down without an up before it (the window lost the up): the old press ends first.
                    if (_pointerPresses.Remove(e.Pointer, out var stale)) stale.Release(false);
                    if (TopmostShownAt(scene, ScreenToCanvas(e.Position)) is { } hit)
                    {
                        _pointerPresses[e.Pointer] = hit;
                        hit.Press();
                    }
                    break;
                case InputKind.PointerMove when e.Pointer == 0 && !_pointerPresses.ContainsKey(0):
                    Focus.Hover(TopmostShownAt(scene, ScreenToCanvas(e.Position)));
                    break;
                case InputKind.PointerUp:
                    if (_pointerPresses.Remove(e.Pointer, out var pressed))
                        pressed.Release(pressed.IsShown && Contains(pressed, ScreenToCanvas(e.Position)));
                    break;
                case InputKind.KeyDown when CaptureKey is { } capture && !InputEvent.IsMouseKey(e.Name):
                    KeyInUse(e.Name);
                    CaptureKey = null;
                    capture(e.Name);
                    break;
                case InputKind.KeyDown:
                    KeyInUse(e.Name);
                    _keysDown.Add(e.Name);
                    if (PressKey(scene, e.Name)) break;
                    if (_screens.IgnoresPlayKeys && UiScreens.IsPlayKey(scene, e.Name)) break;
                    if (Focus.IsMoveKey(e.Name)) { if (!Focus.Side(scene, e.Name)) Focus.Move(scene, e.Name, ShiftDown); }
                    else if (Focus.IsPressKey(e.Name) && !_keyPresses.ContainsKey(e.Name) && Focus.ForPress(scene) is { } focused)
                    {
                        _keyPresses[e.Name] = [focused];
                        focused.Press();
                    }
                    break;
                case InputKind.KeyUp:
                    LetGoOfKey(e.Name);
                    break;
                case InputKind.ButtonPress:
                    if (scene.Find(e.Name)?.GetComponent<UiButton>() is { } target && _screens.TakesKeys(target))
                    {
                        // A press of a button the script already holds lets go of it first, as a finger would.
                        if (_scriptPresses.Remove(e.Name, out var stillHeld)) stillHeld.Release(stillHeld.TakesKeys);
                        _scriptPresses[e.Name] = target;
                        target.Press();
                    }
                    break;
                case InputKind.PadConnected:
                    PadName = e.Name;
                    break;
                case InputKind.ButtonRelease:
                    if (_scriptPresses.Remove(e.Name, out var scripted)) scripted.Release(scripted.TakesKeys);
                    break;
            }
        }
        if (_keysDown.Count > _keyPresses.Count) PressHeldKeys(scene);
        // A press may have switched panels, or put a screen up: the new one's first button is focused in the same frame.
        if (events.Count > 0)
        {
            _screens.Refresh(scene);
            Focus.Refresh(scene);
        }
    }

    private void LetGoOfKey(string key)
    {
        _keysDown.Remove(key);
        if (!_keyPresses.Remove(key, out var held)) return;
        foreach (var b in held) b.Release(b.TakesKeys);
        held.Clear();
        _spareLists.Push(held);
    }

    /// <summary>A new scene starts with nothing pressed: presses of the old scene's buttons are dropped (keys still down stay down).</summary>
    internal void Reset()
    {
        _pointerPresses.Clear();
        _keyPresses.Clear();
        _scriptPresses.Clear();
        Focus.Reset();
    }

    /// <summary>Whether a key (or pad button) is down now, whatever it pressed.</summary>
    public bool IsKeyDown(string key) => _keysDown.Contains(key);

    private bool ShiftDown => _keysDown.Contains("LeftShift") || _keysDown.Contains("RightShift");

    /// <summary>Presses the shown buttons bound to a key (only those that take held keys, for a key already down); false when none is.</summary>
    private bool PressKey(Scene scene, string key, bool alreadyDown = false)
    {
        if (_keyPresses.ContainsKey(key)) return true;
        List<UiButton>? pressed = null;
        foreach (var b in scene.ComponentsOf<UiButton>())
        {
            if (!_screens.TakesKeys(b) || (alreadyDown && !b.takesHeldKeys) || !b.IsBoundTo(key)) continue;
            pressed ??= _spareLists.Count > 0 ? _spareLists.Pop() : [];
            pressed.Add(b);
        }
        if (pressed == null) return false;
        _keyPresses[key] = pressed;
        foreach (var b in pressed) b.Press();
        return true;
    }

    /// <summary>Held keys that press nothing yet press the shown buttons that take held keys.</summary>
    private void PressHeldKeys(Scene scene)
    {
        foreach (var key in _keysDown)
            if (!_keyPresses.ContainsKey(key)) PressKey(scene, key, alreadyDown: true);
    }

    private UiButton? TopmostShownAt(Scene scene, Vector2 canvasPoint)
    {
        var buttons = scene.ComponentsOf<UiButton>();
        for (var i = buttons.Count - 1; i >= 0; i--)
            if (buttons[i].TakesInput && Contains(buttons[i], canvasPoint)) return buttons[i];
        return null;
    }

    private static bool Contains(UiButton b, Vector2 p) => b.GetComponent<UiRect>()?.CanvasRect.Contains(p) ?? false;
}

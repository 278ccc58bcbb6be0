using System.Numerics;
using Quorvik.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Mouse, keyboard and gamepads as input events. The mouse is pointer 0 (on desktop raylib reports
/// touches only as the mouse). Gamepad buttons and the left stick's directions become keys named
/// "Gamepad…", so scenes bind them like keys; the first pad's name comes as a pad event when it changes. A key pressed and released within one frame is caught
/// from raylib's key queue and released a frame later, so a quick tap on Jump still jumps. Mouse
/// buttons come from <see cref="GlfwMouseQueue"/> where it could be hooked, so a click inside one frame
/// is a press and a release; the mouse's movement comes as moves of pointer 0 whether or not a button
/// is down, so buttons can light up under it. The right mouse button is the key "MouseRight".
/// </summary>
internal sealed class RaylibInput(Func<Vector2, Vector2> windowToScreen) : IInputSource
{
    private static readonly KeyboardKey[] Keys = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).Distinct().ToArray();

    private static readonly (GamepadButton button, string name)[] PadButtons =
    [
        (GamepadButton.LeftFaceUp, "GamepadDpadUp"), (GamepadButton.LeftFaceDown, "GamepadDpadDown"),
        (GamepadButton.LeftFaceLeft, "GamepadDpadLeft"), (GamepadButton.LeftFaceRight, "GamepadDpadRight"),
        (GamepadButton.RightFaceDown, "GamepadA"), (GamepadButton.RightFaceRight, "GamepadB"),
        (GamepadButton.RightFaceLeft, "GamepadX"), (GamepadButton.RightFaceUp, "GamepadY"),
        (GamepadButton.MiddleRight, "GamepadStart"), (GamepadButton.MiddleLeft, "GamepadBack"),
    ];

    private const string StickLeft = "GamepadLeftStickLeft", StickRight = "GamepadLeftStickRight",
        StickUp = "GamepadLeftStickUp", StickDown = "GamepadLeftStickDown";

    private static readonly HashSet<string> Names =
        [.. Keys.Select(k => k.ToString()), .. PadButtons.Select(p => p.name), StickLeft, StickRight, StickUp, StickDown, InputEvent.MouseRightKey];

    /// <summary>Whether a key name is one this input can report (scripts use the same names).</summary>
    public static bool IsKeyName(string name) => Names.Contains(name);

    private const float StickThreshold = 0.5f;
    private const int MaxPads = 4;

    private readonly HashSet<string> _padDown = [];
    private int _namedPad = -1;
    private readonly HashSet<string> _padNow = [];
    // Reused each frame: a held pad button must not make garbage.
    private readonly List<string> _padReleased = [];
    private readonly List<KeyboardKey> _releaseNextFrame = [];
    private readonly HashSet<KeyboardKey> _pressedThisFrame = [];
    private readonly List<GlfwMouseQueue.ButtonEvent> _buttons = [];
    private Vector2 _lastRawMouse;
    private bool _mouseRightDown, _mouseRightPressedThisFrame, _releaseMouseRightNextFrame;

    public void Poll(long frame, List<InputEvent> into)
    {
        PollMouse(into);
        PollKeys(into);
        while (GlfwF12Filter.TryTake(out var down)) into.Add(InputEvent.Key(GlfwF12Filter.KeyName, down));
        PollPads(into);
    }

    private void PollMouse(List<InputEvent> into)
    {
        var raw = GetMousePosition();
        var p = windowToScreen(raw);
        // Only the mouse itself moves the pointer: a resize or a fullscreen switch under a still mouse
        // changes where it maps to (or where it sits in the window), and must not move the focus.
        var moved = raw != _lastRawMouse && !IsWindowResized();
        _mouseRightPressedThisFrame = false;
        if (_releaseMouseRightNextFrame) MouseRight(false, into);
        if (GlfwMouseQueue.Installed)
        {
            _buttons.Clear();
            GlfwMouseQueue.Drain(_buttons);
            foreach (var b in _buttons)
            {
                if (b.Button == (int)MouseButton.Left)
                    into.Add(b.Down ? InputEvent.Down(0, windowToScreen(b.WindowPosition)) : InputEvent.Up(0, windowToScreen(b.WindowPosition)));
                else if (b.Button == (int)MouseButton.Right)
                    MouseRight(b.Down, into);
            }
            if (moved) into.Add(InputEvent.Move(0, p));
        }
        else
        {
            if (IsMouseButtonPressed(MouseButton.Left)) into.Add(InputEvent.Down(0, p));
            else if (moved) into.Add(InputEvent.Move(0, p));
            if (IsMouseButtonReleased(MouseButton.Left)) into.Add(InputEvent.Up(0, p));
            if (IsMouseButtonPressed(MouseButton.Right)) MouseRight(true, into);
            if (IsMouseButtonReleased(MouseButton.Right)) MouseRight(false, into);
        }
        _lastRawMouse = raw;
    }

    /// <summary>
    /// The right button as a key. A click that went down and up inside one frame is released a frame
    /// later, as a quick key tap is, so that the control it presses sees the press.
    /// </summary>
    private void MouseRight(bool down, List<InputEvent> into)
    {
        if (down)
        {
            if (_mouseRightDown) return;
            _mouseRightDown = _mouseRightPressedThisFrame = true;
            _releaseMouseRightNextFrame = false;
            into.Add(InputEvent.Key(InputEvent.MouseRightKey, true));
            return;
        }
        if (!_mouseRightDown) { _releaseMouseRightNextFrame = false; return; }
        if (_mouseRightPressedThisFrame)
        {
            _releaseMouseRightNextFrame = true;
            return;
        }
        _mouseRightDown = false;
        _releaseMouseRightNextFrame = false;
        into.Add(InputEvent.Key(InputEvent.MouseRightKey, false));
    }

    private void PollKeys(List<InputEvent> into)
    {
        foreach (var k in _releaseNextFrame) into.Add(InputEvent.Key(k.ToString(), false));
        _releaseNextFrame.Clear();
        _pressedThisFrame.Clear();
        foreach (var k in Keys)
        {
            if (IsKeyPressed(k)) { into.Add(InputEvent.Key(k.ToString(), true)); _pressedThisFrame.Add(k); }
            if (IsKeyReleased(k) && !_pressedThisFrame.Contains(k)) into.Add(InputEvent.Key(k.ToString(), false));
        }
        for (var k = (KeyboardKey)GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)GetKeyPressed())
        {
            if (_pressedThisFrame.Contains(k)) { if (!IsKeyDown(k)) _releaseNextFrame.Add(k); continue; }
            if (IsKeyDown(k)) continue;
            into.Add(InputEvent.Key(k.ToString(), true));
            _releaseNextFrame.Add(k);
        }
    }

    private void PollPads(List<InputEvent> into)
    {
        _padNow.Clear();
        var first = -1;
        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (!IsGamepadAvailable(pad)) continue;
            if (first < 0) first = pad;
            foreach (var (button, name) in PadButtons)
                if (IsGamepadButtonDown(pad, button)) _padNow.Add(name);
            var x = GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
            var y = GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
            if (x < -StickThreshold) _padNow.Add(StickLeft);
            if (x > StickThreshold) _padNow.Add(StickRight);
            if (y < -StickThreshold) _padNow.Add(StickUp);
            if (y > StickThreshold) _padNow.Add(StickDown);
        }
        // The name is asked for only when the pad in use changes: it is a new string each time.
        if (first != _namedPad)
        {
            _namedPad = first;
            into.Add(InputEvent.Pad(first < 0 ? "" : GetGamepadName_(first)));
        }
        foreach (var name in _padNow)
            if (_padDown.Add(name)) into.Add(InputEvent.Key(name, true));
        _padReleased.Clear();
        foreach (var name in _padDown)
            if (!_padNow.Contains(name)) _padReleased.Add(name);
        foreach (var name in _padReleased)
        {
            _padDown.Remove(name);
            into.Add(InputEvent.Key(name, false));
        }
    }
}

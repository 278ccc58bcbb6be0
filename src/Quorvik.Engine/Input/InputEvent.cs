using System.Numerics;

namespace Quorvik.Engine.Input;

public enum InputKind { PointerDown, PointerMove, PointerUp, KeyDown, KeyUp, ButtonPress, ButtonRelease, PadConnected }

/// <summary>
/// One input happening. Pointers are in virtual-screen pixels (origin top-left); every touch is its
/// own pointer id, the mouse is pointer 0. Keys are named as in the input scripts ("Right", "Space",
/// "GamepadA"). Button events name a UI object and press or release it directly (scripts use them).
/// </summary>
public readonly record struct InputEvent(InputKind Kind, int Pointer = 0, Vector2 Position = default, string Name = "")
{
    public static InputEvent Down(int pointer, Vector2 p) => new(InputKind.PointerDown, pointer, p);
    public static InputEvent Move(int pointer, Vector2 p) => new(InputKind.PointerMove, pointer, p);
    public static InputEvent Up(int pointer, Vector2 p) => new(InputKind.PointerUp, pointer, p);
    public static InputEvent Key(string key, bool down) => new(down ? InputKind.KeyDown : InputKind.KeyUp, Name: key);
    public static InputEvent Button(string objectName, bool press) => new(press ? InputKind.ButtonPress : InputKind.ButtonRelease, Name: objectName);
    /// <summary>The pad in use now, by the name its driver gives (empty: none), so prompts can show its own buttons.</summary>
    public static InputEvent Pad(string name) => new(InputKind.PadConnected, Name: name);

    /// <summary>
    /// The mouse's right button, reported as a key so that scenes can bind it: with one pointer a mouse
    /// player cannot hold one on-screen control and press another.
    /// </summary>
    public const string MouseRightKey = "MouseRight";

    /// <summary>Keys that come from the mouse: using them is still playing by pointer, not by keys.</summary>
    public static bool IsMouseKey(string key) => key == MouseRightKey;
}

/// <summary>Where a frame's input comes from: a window, a script, or both.</summary>
public interface IInputSource
{
    /// <summary>Adds the events of the frame about to run.</summary>
    void Poll(long frame, List<InputEvent> into);
}

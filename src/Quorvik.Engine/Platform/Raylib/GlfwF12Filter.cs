using System.Runtime.InteropServices;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Keeps F12 from raylib: its own build saves "screenshotNNN.png" into the folder the game was started
/// from whenever it sees F12, and the game takes its own screenshots where pictures belong. The key
/// callback is chained in front of raylib's, every key but F12 passed on, F12's presses and releases
/// queued for the game's input instead.
/// </summary>
internal static class GlfwF12Filter
{
    public const string KeyName = "F12";
    private const int GlfwKeyF12 = 301, GlfwRelease = 0, GlfwPress = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void KeyCallback(nint window, int key, int scancode, int action, int mods);

    private static readonly Queue<bool> Pending = new();
    // Kept in a static field so the collector never frees the delegate GLFW calls.
    private static readonly KeyCallback Hook = OnKey;
    private static KeyCallback? _raylibCallback;

    public static bool Installed { get; private set; }

    public static string? TryInstall()
    {
        if (Installed) return null;
        if (GlfwCallbacks.TrySet("glfwSetKeyCallback", Marshal.GetFunctionPointerForDelegate(Hook), out var previous) is { } why) return why;
        if (previous != 0) _raylibCallback = Marshal.GetDelegateForFunctionPointer<KeyCallback>(previous);
        Installed = true;
        return null;
    }

    /// <summary>F12's presses (true) and releases (false) since the last call, oldest first.</summary>
    public static bool TryTake(out bool down) => Pending.TryDequeue(out down);

    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (key != GlfwKeyF12)
        {
            _raylibCallback?.Invoke(window, key, scancode, action, mods);
            return;
        }
        // A held key's repeats are no new press.
        if (action == GlfwPress) Pending.Enqueue(true);
        else if (action == GlfwRelease) Pending.Enqueue(false);
    }
}

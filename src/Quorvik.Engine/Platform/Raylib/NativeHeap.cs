using System.Runtime.InteropServices;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Hands the C heap's free pages back to the system. raylib decodes every picture into a buffer of its
/// own and frees it after the upload, and the graphics driver frees a texture's pixels when it is
/// unloaded; glibc keeps such pages resident inside its heap (some 20 MiB after level 1 is entered from
/// the menu, under the software renderer) until it is asked to let them go. The driver lets go of the
/// textures the last frame drew only once the next frame has been shown, so that is when they are asked.
/// </summary>
internal static class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();
    private static bool _due;

    /// <summary>Pictures changed hands: give the freed pages back once the next frame has been shown.</summary>
    public static void GiveBackAfterNextFrame() => _due = true;

    public static void FrameShown()
    {
        if (!_due) return;
        _due = false;
        if (_unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, say): its heap keeps its own ways.
            _unavailable = true;
        }
    }

    [DllImport("libc.so.6")]
    private static extern int malloc_trim(nuint pad);
}

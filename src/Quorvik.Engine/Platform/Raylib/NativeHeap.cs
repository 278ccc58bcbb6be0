using System.Runtime.InteropServices;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Hands the C heap's free pages back to the system. raylib decodes every picture into a buffer of its
/// own and frees it after the upload, and the graphics driver frees a texture's pixels when it is
/// unloaded; glibc keeps such pages resident inside its heap (some 15 MiB after level 1's first load under
/// the software renderer) until it is asked to let them go.
/// </summary>
internal static class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    public static void GiveBackFreePages()
    {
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

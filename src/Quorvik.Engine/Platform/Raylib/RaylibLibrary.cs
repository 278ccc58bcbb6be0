using System.Runtime.InteropServices;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// raylib's native library as the bindings load it, for the few of its exports they do not wrap (the
/// mouse-button hook, the texture swizzle). Looked up once: each lookup tries the system's library
/// folders before it reaches the copy beside the program.
/// </summary>
internal static class RaylibLibrary
{
    private static nint _handle;
    private static bool _looked;

    /// <summary>The library's handle; false when it cannot be found (the bindings would have failed first).</summary>
    public static bool TryGet(out nint handle)
    {
        if (!_looked)
        {
            _looked = true;
            NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out _handle);
        }
        handle = _handle;
        return handle != 0;
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// A one-channel texture read as white with its channel as alpha: what a font's atlas holds, in half the
/// memory of the grey-and-alpha picture raylib's text drawing is otherwise given (the grey there is white
/// everywhere). raylib shows a one-channel texture as grey; OpenGL 3.3 can read it the other way round
/// (texture swizzle), which raylib does not expose, so the two GL calls are taken from the pointers
/// raylib's own GL loader filled (its Linux build exports them), else from the system's GL library. Where
/// they cannot be had, <see cref="Available"/> is false.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int GlTexture2D = 0x0DE1;
    private const int GlSwizzleR = 0x8E42, GlSwizzleG = 0x8E43, GlSwizzleB = 0x8E44, GlSwizzleA = 0x8E45;
    private const int GlOne = 1, GlRed = 0x1903;

    private static readonly string[] Libraries = ["libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    private static delegate* unmanaged<int, uint, void> _bind;
    private static delegate* unmanaged<int, int, int, void> _parameter;
    private static bool _looked;

    /// <summary>Whether the open window can read textures so; only asked once the window exists.</summary>
    public static bool Available
    {
        get
        {
            if (!_looked)
            {
                _looked = true;
                Find();
            }
            return _bind != null;
        }
    }

    /// <summary>Makes an uploaded one-channel texture read as white with that channel as its alpha.</summary>
    public static void ReadChannelAsAlpha(uint texture)
    {
        _bind(GlTexture2D, texture);
        _parameter(GlTexture2D, GlSwizzleR, GlOne);
        _parameter(GlTexture2D, GlSwizzleG, GlOne);
        _parameter(GlTexture2D, GlSwizzleB, GlOne);
        _parameter(GlTexture2D, GlSwizzleA, GlRed);
        _bind(GlTexture2D, 0);
    }

    private static void Find()
    {
        // Swizzling is core from OpenGL 3.3; raylib's older backends neither have it nor upload one channel so.
        if (Rlgl.GetVersion() is not (GlVersion.OpenGl33 or GlVersion.OpenGl43)) return;
        // The calls raylib makes itself. Its window draws through GLX's own library, so looking them up in
        // libGL would map that library for these two calls alone (0.4 MiB resident).
        if (RaylibLibrary.TryGet(out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_glBindTexture", out var bindPointer)
            && NativeLibrary.TryGetExport(raylib, "glad_glTexParameteri", out var parameterPointer)
            && *(nint*)bindPointer != 0 && *(nint*)parameterPointer != 0)
        {
            _bind = (delegate* unmanaged<int, uint, void>)*(nint*)bindPointer;
            _parameter = (delegate* unmanaged<int, int, int, void>)*(nint*)parameterPointer;
            return;
        }
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "glBindTexture", out var bind) && NativeLibrary.TryGetExport(library, "glTexParameteri", out var parameter))
            {
                _bind = (delegate* unmanaged<int, uint, void>)bind;
                _parameter = (delegate* unmanaged<int, int, int, void>)parameter;
                return;
            }
        }
    }
}

using System.Runtime.InteropServices;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// ALSA prints each step of its search for a sound card to standard error ("ALSA lib ... cannot find card
/// '0'"), some 35 lines on a machine without one, before the game can say in its own one line that it runs
/// silent. The library's error handler is global to it: one that says nothing is set before the sound
/// device is looked for. It is set in the library the search then loads (the same file by its soname, so
/// the same copy in the process); where there is no ALSA there is nothing to quiet.
/// </summary>
internal static class AlsaErrors
{
    // The library calls it with a format and its arguments after these; a handler that reads none of them
    // takes the call the same way on the platforms' C calling conventions.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(nint file, int line, nint function, int error, nint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(nint handler);

    // Kept in a static field so the collector never frees the delegate the library calls.
    private static readonly ErrorHandler SayNothing = (_, _, _, _, _) => { };

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var set))
            return;
        _ = Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(set)(Marshal.GetFunctionPointerForDelegate(SayNothing));
    }
}

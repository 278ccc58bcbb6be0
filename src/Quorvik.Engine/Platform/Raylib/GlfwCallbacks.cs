using System.Runtime.InteropServices;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Sets a callback of the open window through GLFW, which raylib links inside its own library without
/// exporting: on Linux the library carries its symbol table (<see cref="ElfSymbols"/>), so the setter is
/// found there. The callback raylib had set is handed back, for the new one to chain to.
/// </summary>
internal static class GlfwCallbacks
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint GetCurrentContext();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint SetCallback(nint window, nint callback);

    /// <summary>Sets the window's callback through the setter named; says why not when it cannot.</summary>
    public static string? TrySet(string setter, nint callback, out nint previous)
    {
        previous = 0;
        if (!OperatingSystem.IsLinux()) return "GLFW's callbacks need raylib's symbol table, which only its Linux build carries";
        try
        {
            if (!RaylibLibrary.TryGet(out var lib)
                || !NativeLibrary.TryGetExport(lib, "InitWindow", out var exported)
                || dladdr(exported, out var info) == 0)
                return "raylib's library could not be located";
            var path = Marshal.PtrToStringUTF8(info.FileName);
            if (path == null) return "raylib's library has no file name";
            var symbols = ElfSymbols.Read(path, "glfwGetCurrentContext", setter);
            if (symbols.Count < 2) return $"{path} has no GLFW symbols to hook";
            var getContext = Marshal.GetDelegateForFunctionPointer<GetCurrentContext>(info.BaseAddress + (nint)symbols["glfwGetCurrentContext"]);
            var set = Marshal.GetDelegateForFunctionPointer<SetCallback>(info.BaseAddress + (nint)symbols[setter]);
            var window = getContext();
            if (window == 0) return "no window is open";
            previous = set(window, callback);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or DllNotFoundException or EntryPointNotFoundException)
        {
            return e.Message;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint BaseAddress;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [DllImport("libc.so.6")]
    private static extern int dladdr(nint address, out DlInfo info);
}

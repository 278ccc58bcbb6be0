using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.Numerics;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Every mouse-button press and release in the order the window system sent them. raylib only keeps
/// each button's state at the end of a frame's poll, so a click whose press and release arrive within one
/// frame (a touchpad tap, xdotool) would vanish. raylib links GLFW inside its own library without
/// exporting it; on Linux the library carries its symbol table, so the button callback is set through it
/// (<see cref="GlfwCallbacks"/>) and chained in front of raylib's own. Where it cannot be found the game falls back to raylib's state.
/// </summary>
internal static class GlfwMouseQueue
{
    private const int GlfwPress = 1;

    public readonly record struct ButtonEvent(int Button, bool Down, Vector2 WindowPosition);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonCallback(nint window, int button, int action, int mods);

    private static readonly Queue<ButtonEvent> Pending = new();
    // Kept in a static field so the collector never frees the delegate GLFW calls.
    private static readonly ButtonCallback Hook = OnButton;
    private static ButtonCallback? _raylibCallback;

    public static bool Installed { get; private set; }

    /// <summary>Hooks the open window's button callback; says why not when it cannot.</summary>
    public static string? TryInstall()
    {
        if (Installed) return null;
        if (GlfwCallbacks.TrySet("glfwSetMouseButtonCallback", Marshal.GetFunctionPointerForDelegate(Hook), out var previous) is { } why) return why;
        if (previous != 0) _raylibCallback = Marshal.GetDelegateForFunctionPointer<ButtonCallback>(previous);
        Installed = true;
        return null;
    }

    /// <summary>Takes the events queued since the last call, oldest first.</summary>
    public static void Drain(List<ButtonEvent> into)
    {
        while (Pending.TryDequeue(out var e)) into.Add(e);
    }

    // Runs inside raylib's poll on the game thread: the cursor callbacks of the same poll have already
    // moved raylib's mouse position to where this press or release happened.
    private static void OnButton(nint window, int button, int action, int mods)
    {
        Pending.Enqueue(new ButtonEvent(button, action == GlfwPress, GetMousePosition()));
        _raylibCallback?.Invoke(window, button, action, mods);
    }
}

/// <summary>
/// The values of named symbols in an ELF64 shared library's full symbol table (.symtab). The file is
/// mapped rather than read: only the pages of its section headers and symbol tables are touched, and
/// nothing of it stays on the managed heap (raylib's library is some 2.4 MB, its tables a tenth of that).
/// </summary>
internal static unsafe class ElfSymbols
{
    private const uint SymTab = 2;
    private const int SymbolSize = 24;
    private const int ElfHeaderSize = 64;

    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        // An empty file cannot be mapped; anything shorter than a header is no library either.
        if (new FileInfo(path).Length < ElfHeaderSize) throw new InvalidDataException($"{path} is not a little-endian 64-bit ELF file");
        using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        var handle = view.SafeMemoryMappedViewHandle;
        byte* start = null;
        handle.AcquirePointer(ref start);
        try
        {
            var length = (long)handle.ByteLength;
            if (length > int.MaxValue) throw new InvalidDataException($"{path} is too large for a shared library");
            return Find(new ReadOnlySpan<byte>(start + view.PointerOffset, (int)(length - view.PointerOffset)), path, names);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"{path}: its section or symbol tables point outside the file");
        }
        finally
        {
            handle.ReleasePointer();
        }
    }

    private static Dictionary<string, ulong> Find(ReadOnlySpan<byte> elf, string path, string[] names)
    {
        if (elf.Length < ElfHeaderSize || elf[0] != 0x7f || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1)
            throw new InvalidDataException($"{path} is not a little-endian 64-bit ELF file");
        var sectionOffset = (int)U64(elf, 0x28);
        var sectionSize = U16(elf, 0x3A);
        var sectionCount = U16(elf, 0x3C);
        var wanted = names.Select(n => (Name: n, Bytes: System.Text.Encoding.ASCII.GetBytes(n))).ToArray();
        var found = new Dictionary<string, ulong>();
        for (var i = 0; i < sectionCount; i++)
        {
            var header = elf.Slice(sectionOffset + i * sectionSize, sectionSize);
            if (U32(header, 4) != SymTab) continue;
            var strings = elf.Slice(sectionOffset + (int)U32(header, 0x28) * sectionSize, sectionSize);
            var stringTable = elf.Slice((int)U64(strings, 0x18), (int)U64(strings, 0x20));
            var symbols = elf.Slice((int)U64(header, 0x18), (int)U64(header, 0x20));
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                var name = stringTable[(int)U32(symbol, 0)..];
                var end = name.IndexOf((byte)0);
                if (end >= 0) name = name[..end];
                foreach (var (text, bytes) in wanted)
                    if (name.SequenceEqual(bytes)) found[text] = U64(symbol, 8);
            }
        }
        return found;
    }

    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16LittleEndian(s[at..]);
    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32LittleEndian(s[at..]);
    private static ulong U64(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt64LittleEndian(s[at..]);
}

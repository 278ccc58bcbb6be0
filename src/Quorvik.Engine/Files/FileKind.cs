using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quorvik.Engine.Files;

/// <summary>
/// What a path is once links are followed. .NET tells a folder from a file but not a named pipe or a
/// device from a regular file, and opening a pipe blocks until someone writes to it; so on Linux the
/// kernel is asked (statx, whose record is laid out the same on every architecture).
/// </summary>
public static class FileKind
{
    private const int AtCurrentFolder = -100;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeBits = 0xF000;

    /// <summary>Null for a regular file, a missing path or where the kernel cannot be asked; else what the path is instead ("a named pipe").</summary>
    public static string? NotRegular(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var record = new byte[256];
        try
        {
            if (statx(AtCurrentFolder, path, 0, WantType, record) != 0) return null;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        return (BinaryPrimitives.ReadUInt16LittleEndian(record.AsSpan(ModeOffset)) & TypeBits) switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}

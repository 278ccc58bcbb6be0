using System.Runtime.InteropServices;

namespace Quorvik.Engine.Settings;

/// <summary>
/// Whole-file replacement that a crash, a full disk or a second copy of the game cannot leave half
/// done: the bytes go to a temporary file of this process's own, are flushed to disk and renamed over
/// the target, and the folder is flushed so the rename itself survives a power cut.
/// </summary>
internal static class DurableFile
{
    /// <summary>The file a path stands for: a symbolic link is followed, so the link stays and its target is replaced.</summary>
    public static string Target(string path)
    {
        var info = new FileInfo(path);
        return info.LinkTarget != null ? info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path : path;
    }

    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        var target = Target(path);
        var dir = Path.GetDirectoryName(Path.GetFullPath(target))!;
        Directory.CreateDirectory(dir);
        // Each writer has its own temporary name: two games on one folder never write into the same file.
        var temp = Path.Combine(dir, $".{Path.GetFileName(target)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolder(dir);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>On Unix a rename is on disk only once its folder is; Windows has no such step.</summary>
    private static void FlushFolder(string dir)
    {
        if (OperatingSystem.IsWindows()) return;
        var fd = open(dir, 0);
        if (fd < 0) return;
        _ = fsync(fd);
        _ = close(fd);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}

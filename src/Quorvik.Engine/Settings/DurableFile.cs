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
        var temp = Path.Combine(dir, $"{TempPrefix(target)}{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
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

    private static string TempPrefix(string target) => $".{Path.GetFileName(target)}.";

    /// <summary>
    /// Deletes the temporary files that writers killed mid-save left beside <paramref name="path"/>: those
    /// of processes no longer running, and this process's own (its number was a killed writer's, and it
    /// has written nothing yet). A live writer's file is left to it.
    /// </summary>
    public static void RemoveAbandoned(string path)
    {
        try
        {
            var target = Target(path);
            var dir = Path.GetDirectoryName(Path.GetFullPath(target))!;
            if (!Directory.Exists(dir)) return;
            var prefix = TempPrefix(target);
            foreach (var temp in Directory.EnumerateFiles(dir, prefix + "*.tmp"))
            {
                var writer = Path.GetFileName(temp)[prefix.Length..].Split('.')[0];
                if (int.TryParse(writer, out var pid) && (pid == Environment.ProcessId || !IsRunning(pid))) TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static bool IsRunning(int pid)
    {
        if (OperatingSystem.IsLinux()) return Directory.Exists($"/proc/{pid}");
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { return false; }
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

using System.Text;
using Quorvik.Engine.Files;

namespace Quorvik.App;

/// <summary>
/// quorvik.log: what went wrong in the last runs, with the stacks a player can send us (faults in play,
/// and an error that stopped the game). Only a run that has something to say writes to it, under a
/// header line of its own; one run adds at most <see cref="MaxPerRun"/>, and when the file has grown past
/// <see cref="MaxBytes"/> the oldest runs are dropped before the next one writes, so it stays small.
/// Writing it never stops the game: a log that cannot be written is only said to be so.
/// </summary>
internal sealed class CrashLog(string path, IReadOnlyList<string> args)
{
    public const string FileName = "quorvik.log";
    public const long MaxBytes = 256 * BoundedFile.Kilobyte;
    public const long MaxPerRun = 64 * BoundedFile.Kilobyte;
    private const string RunHeader = "=== ";

    private bool _started;
    private bool _failed;
    private bool _full;
    private long _written;

    public string Path { get; } = path;

    /// <summary>The save folder given with --save-dir, else the folder of what the program keeps about its runs (~/.local/state/Quorvik).</summary>
    public static string DefaultFolder(string? saveDir, string appName) => saveDir ?? Engine.Settings.SettingsStore.StateDirectory(appName);

    /// <summary>Adds an entry; false when the log could not be written (its folder cannot be made, a disk full...).</summary>
    public bool Write(string title, string details)
    {
        if (_failed) return false;
        if (_full) return true;
        var entry = new StringBuilder();
        try
        {
            if (!_started)
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
                if (FileKind.NotRegular(Path) is { } kind) throw new IOException($"it is {kind}");
                DropOldRuns();
                entry.Append(RunHeader).Append(AppVersion.Line).Append(", ").Append(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss 'UTC'"))
                    .Append(", process ").Append(Environment.ProcessId).Append(": quorvik ").AppendJoin(' ', args).Append('\n');
                _started = true;
            }
            entry.Append(DateTime.UtcNow.ToString("HH:mm:ss.fff")).Append(' ').Append(title).Append('\n');
            if (details.Length > 0) entry.Append(details.Replace("\r", "")).Append('\n');
            var bytes = Encoding.UTF8.GetBytes(entry.ToString());
            if (_written + bytes.Length > MaxPerRun)
            {
                bytes = Encoding.UTF8.GetBytes("(the rest of this run's entries are left out: the log keeps a few per run)\n");
                _full = true;
            }
            using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(bytes);
            _written += bytes.Length;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _failed = true;
            return false;
        }
    }

    /// <summary>An error no one caught stopped the game: its stack goes to the log, and the player gets one line saying where.</summary>
    public string Stopped(Exception? e)
    {
        var written = Write($"the game stopped: {What(e)}", e?.ToString() ?? "");
        return StoppedLine(e, written ? $"; the details are in {Path}" : $"; the details could not be written to {Path}");
    }

    public static string StoppedLine(Exception? e, string where) => $"quorvik: the game stopped on an error it did not expect ({What(e)}){where}";

    private static string What(Exception? e) =>
        e != null ? $"{e.GetType().Name}: {Engine.Content.JsonRead.Quote(e.Message.ReplaceLineEndings(" "))}" : "an unknown error";

    /// <summary>Past <see cref="MaxBytes"/>, keeps the last runs that fit in half of it, from a run's header on.</summary>
    private void DropOldRuns()
    {
        var info = new FileInfo(Path);
        if (!info.Exists || info.Length <= MaxBytes) return;
        byte[] tail;
        using (var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            tail = new byte[MaxBytes / 2];
            file.Seek(-tail.Length, SeekOrigin.End);
            file.ReadExactly(tail);
        }
        var text = Encoding.UTF8.GetString(tail);
        var start = text.IndexOf("\n" + RunHeader, StringComparison.Ordinal);
        var kept = start >= 0 ? text[(start + 1)..] : "";
        var temp = Path + $".{Environment.ProcessId}.tmp";
        File.WriteAllText(temp, kept);
        File.Move(temp, Path, overwrite: true);
    }
}

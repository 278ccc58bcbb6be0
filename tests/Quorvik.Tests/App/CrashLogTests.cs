/*
 * Writes crash logs into a temporary folder and reads them back to check both the file and the
 * line meant for the player. Each test builds its own CrashLog from a path and the run's
 * arguments, then calls Stopped for a fatal error or Write for a single entry. Dispose removes the
 * folder afterwards.
 */
using Quorvik.App;

namespace Quorvik.Tests.App;

public sealed class CrashLogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder. It is not created
    /// here: the first test relies on CrashLog to do that.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quorvik-crashlog-" + Guid.NewGuid().ToString("N"));
    private string LogPath => Path.Combine(_dir, CrashLog.FileName);

    private static Exception Thrown()
    {
        // Throwing and catching gives the exception the stack trace the log is checked for; one
        // merely constructed has none. The line break in the message must become a space in the
        // player's line.
        try { throw new InvalidOperationException("boom\nsecond line"); }
        catch (InvalidOperationException e) { return e; }
    }

    [Fact]
    public void An_error_that_stops_the_game_is_one_line_for_the_player_and_its_stack_in_the_log()
    {
        var line = new CrashLog(LogPath, ["--scene", "2"]).Stopped(Thrown());

        Assert.Equal($"quorvik: the game stopped on an error it did not expect (InvalidOperationException: boom second line); the details are in {LogPath}", line);
        var log = File.ReadAllText(LogPath);
        Assert.StartsWith("=== quorvik ", log);
        Assert.Contains(": quorvik --scene 2\n", log);
        Assert.Contains("   at Quorvik.Tests.App.CrashLogTests.Thrown()", log);
    }

    [Fact]
    public void The_log_keeps_the_last_runs_and_stays_small()
    {
        // Twenty old runs of 20 KB each: 400 KB, past the cap.
        Directory.CreateDirectory(_dir);
        File.WriteAllText(LogPath, string.Concat(Enumerable.Range(0, 20).Select(i => $"=== run {i}\n{new string('x', 20_000)}\n")));
        var log = new CrashLog(LogPath, []);
        // About 500 KB from one run, enough to pass the limit for a single run as well.
        for (var i = 0; i < 1000; i++) log.Write($"fault {i}", new string('y', 500));

        var text = File.ReadAllText(LogPath);
        // Old runs may keep half of MaxBytes and this run MaxPerRun, with 200 to spare. The text
        // is plain ASCII, so its length equals its bytes.
        Assert.True(text.Length <= CrashLog.MaxBytes / 2 + CrashLog.MaxPerRun + 200, $"{text.Length} bytes");
        Assert.StartsWith("=== run ", text);
        Assert.Contains("=== run 19\n", text);
        Assert.Contains("fault 0\n", text);
        Assert.EndsWith("(the rest of this run's entries are left out: the log keeps a few per run)\n", text);
    }

    [Fact]
    public void A_log_that_cannot_be_written_says_so_and_stops_nothing()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "file"), "");
        // The path uses an ordinary file as a folder, so the log can't be created whatever rights
        // the user has.
        var log = new CrashLog(Path.Combine(_dir, "file", CrashLog.FileName), []);
        Assert.False(log.Write("fault", "stack"));
        Assert.EndsWith("; the details could not be written to " + log.Path, log.Stopped(Thrown()));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}

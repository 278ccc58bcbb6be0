/*
 * Runs SettingsStore against real files in a temporary folder and checks what stays in memory,
 * what reaches the disk and what gets logged. xUnit builds a new instance of the class for each
 * test case, so the folder name and the log list are never shared between cases. A test usually
 * puts a file in place, opens a store, writes through it, then opens a second store on the same
 * path, which knows only what was saved. Dispose removes the folder afterwards.
 */
using System.Text.Json;
using Quorvik.Engine.Settings;

namespace Quorvik.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. Tests that plant a file create the folder first; the others rely
    /// on the store to create it when it writes.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quorvik-settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];

    private string FilePath => Path.Combine(_dir, "settings.json");

    public void Dispose()
    {
        // The folder may never have been created, as in the XDG_DATA_HOME test, and deleting a
        // missing one would throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Reads the file anew on each call, as a restarted game would. Stores opened in one test share
    /// _log, so counts of messages there cover them together.
    /// </summary>
    private SettingsStore Open() => new(FilePath, _log.Add);

    /// <summary>
    /// Passed to the constructor to mark which keys hold text. SetText on a key it turns down, such
    /// as "Lev", throws ArgumentException.
    /// </summary>
    private static bool IsText(string key) => key.StartsWith("keys.", StringComparison.Ordinal);

    [Fact]
    public void Keys_said_to_hold_text_keep_their_strings_through_a_reread_and_a_move_and_a_number_there_is_kept_but_unused()
    {
        Directory.CreateDirectory(_dir);
        // "keys.left" holds a number under a text key: GetText gives null and logs one line, yet
        // the 4 must survive the later rewrites of the file.
        File.WriteAllText(FilePath, """{ "keys.jump": "J", "keys.left": 4, "Lev": 2 }""");
        var store = new SettingsStore(FilePath, _log.Add, "preferences", IsText);
        Assert.Equal("J", store.GetText("keys.jump"));
        Assert.Null(store.GetText("keys.left"));
        Assert.Single(_log, line => line.Contains("\"keys.left\"") && line.Contains("not a text"));

        store.SetText("keys.jump", "K");
        store.SetText("keys.pause", "B");
        // Setting null takes the text back, so the reopened store must find nothing under
        // "keys.pause".
        store.SetText("keys.pause", null);
        Assert.Throws<ArgumentException>(() => store.SetText("Lev", "x"));
        var again = new SettingsStore(FilePath, _log.Add, "preferences", IsText);
        Assert.Equal("K", again.GetText("keys.jump"));
        Assert.Null(again.GetText("keys.pause"));
        Assert.Contains("\"keys.left\": 4", File.ReadAllText(FilePath));

        var moved = new SettingsStore(Path.Combine(_dir, "moved.json"), _log.Add, "preferences", IsText);
        moved.TakeOver(again);
        // Read by a fresh store, so TakeOver itself must have written the new file; no setter is
        // called on the moved store.
        Assert.Equal("K", new SettingsStore(Path.Combine(_dir, "moved.json"), _log.Add, "preferences", IsText).GetText("keys.jump"));
        Assert.Equal(2, moved.GetInt("Lev", 0));
    }

    [Fact]
    public void A_start_removes_the_temporary_files_of_writers_that_are_gone_and_leaves_a_running_ones()
    {
        Directory.CreateDirectory(_dir);
        // The number in the name is the writer's process id. 999999999 lies above the largest id
        // Linux hands out, so no running process can own this file.
        var gone = Path.Combine(_dir, $".settings.json.999999999.{Guid.NewGuid():N}.tmp");
        // This process is running, yet its file is expected to go as well: a live id alone does
        // not spare a file.
        var own = Path.Combine(_dir, $".settings.json.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        // Process 1 runs as long as the machine does: its file is a save in progress.
        var running = Path.Combine(_dir, $".settings.json.1.{Guid.NewGuid():N}.tmp");
        // Has the same dead id but belongs to another base name, so the cleanup must match on
        // "settings.json" and not on the .tmp ending.
        var other = Path.Combine(_dir, ".notes.txt.999999999.tmp");
        foreach (var file in new[] { gone, own, running, other }) File.WriteAllText(file, "{ \"Le");

        _ = new SettingsStore(FilePath, _log.Add);

        // The comparison is by position: in ordinal order ".notes" comes before ".settings".
        Assert.Equal([Path.GetFileName(other), Path.GetFileName(running)], Directory.GetFiles(_dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_write_is_on_disk_at_once_and_reads_back()
    {
        var store = Open();
        Assert.Equal(1, store.GetInt("swagpoints", 1));

        store.SetInt("Lev", 3);
        store.SetInt("swagpoints", -68);

        var again = Open();
        Assert.Equal(3, again.GetInt("Lev", 0));
        Assert.Equal(-68, again.GetInt("swagpoints", 1));
        // The exact listing also proves that no temporary file outlives a finished write.
        Assert.Equal(["settings.json"], Directory.GetFiles(_dir).Select(Path.GetFileName));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_write_replaces_the_file_instead_of_rewriting_it_in_place()
    {
        var store = Open();
        store.SetInt("Lev", 1);
        var oldText = File.ReadAllText(FilePath);

        // A reader that opened the old file keeps reading the old file whole: the new one was renamed over it.
        using var reader = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        store.SetInt("Lev", 2);

        // The stream is read only now, after the second write, so a rewrite in place would show up
        // here as different text.
        Assert.Equal(oldText, new StreamReader(reader).ReadToEnd());
        Assert.Equal(2, Open().GetInt("Lev", 0));
    }

    [Fact]
    public void A_save_that_cannot_be_written_keeps_the_game_going_says_so_once_and_writes_again_when_it_can()
    {
        // A file where the save folder should be: nothing can be written under it.
        File.WriteAllText(_dir, "in the way");
        var store = Open();
        var failures = new List<string>();
        store.SaveFailed += failures.Add;

        store.SetInt("Lev", 4);
        // A second failed write in a row must stay silent: the event and the log each hold one
        // message below.
        store.SetInt("swagpoints", 70);

        Assert.Equal((4, 70), (store.GetInt("Lev", 0), store.GetInt("swagpoints", 1)));
        var problem = Assert.Single(failures);
        Assert.Equal([problem], _log);
        Assert.Equal(problem, store.SaveProblem);
        Assert.Contains(FilePath, problem);
        Assert.Contains("cannot be saved", problem);

        File.Delete(_dir);
        Directory.CreateDirectory(_dir);
        // One successful write must carry the values of the failed ones too. The reopened store
        // finds 4 and 70 beside the new 1, so the whole set is saved and not just the changed key.
        store.SetInt("Mod", 1);

        Assert.Null(store.SaveProblem);
        Assert.Contains($"progress saved again to {FilePath}", _log);
        var again = Open();
        Assert.Equal((4, 70, 1), (again.GetInt("Lev", 0), again.GetInt("swagpoints", 1), again.GetInt("Mod", 0)));
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_left_alone_and_never_written_over()
    {
        // A folder in place of the file reads as "access denied", as a file the player may not read does.
        Directory.CreateDirectory(FilePath);
        File.WriteAllText(Path.Combine(FilePath, "keep.txt"), "untouched");

        var store = Open();
        store.SetInt("Lev", 5);

        Assert.Equal(5, store.GetInt("Lev", 0));
        Assert.Contains("cannot be read", store.SaveProblem);
        Assert.Contains(FilePath, Assert.Single(_log));
        Assert.Equal("untouched", File.ReadAllText(Path.Combine(FilePath, "keep.txt")));
        // GetFileSystemEntries lists folders as well as files, so this shows the folder still
        // under its own name with no temporary file or set-aside copy beside it.
        Assert.Equal(["settings.json"], Directory.GetFileSystemEntries(_dir).Select(Path.GetFileName));
    }

    /// <summary>
    /// The last two cases are valid JSON but not an object, so parsing without an error is not
    /// enough for a file to count as good.
    /// </summary>
    [Theory]
    [InlineData("{ \"Lev\": 3")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    public void A_corrupt_file_is_kept_aside_and_the_game_starts_from_the_defaults(string corrupt)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, corrupt);

        var store = Open();

        Assert.Equal(0, store.GetInt("Lev", 0));
        Assert.Empty(store.Values);
        var aside = FilePath + ".corrupt-1";
        Assert.Equal(corrupt, File.ReadAllText(aside));
        var message = Assert.Single(_log);
        Assert.Contains(FilePath, message);
        Assert.Contains(aside, message);
        Assert.Contains("defaults", message);

        // The first write then makes a good file, and the kept copy stays.
        store.SetInt("Mod", 1);
        var written = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(FilePath));
        Assert.Equal(new Dictionary<string, int> { ["Mod"] = 1 }, written);
        Assert.Equal(1, Open().GetInt("Mod", 0));
        Assert.True(File.Exists(aside));
    }

    [Fact]
    public void A_bad_value_reads_as_its_default_keeps_the_good_keys_beside_it_and_stays_in_the_file()
    {
        Directory.CreateDirectory(_dir);
        // "two" and 2.5 are not whole numbers and read as the caller's defaults, 0 and 1. The two
        // eleven-digit numbers are whole but too big for an int, so they are held at int.MaxValue
        // and int.MinValue.
        File.WriteAllText(FilePath, """{ "Lev": 7, "Mod": "two", "part": 2.5, "swagpoints": 99999999999, "retrynum": -99999999999 }""");

        var store = Open();

        Assert.Equal((7, 0, 1), (store.GetInt("Lev", 0), store.GetInt("Mod", 0), store.GetInt("part", 1)));
        Assert.Equal((int.MaxValue, int.MinValue), (store.GetInt("swagpoints", 1), store.GetInt("retrynum", 0)));
        // Four of the five values are odd, but only two messages are expected.
        Assert.Equal(2, _log.Count);
        Assert.Contains(_log, m => m.Contains("\"Mod\" is \"two\", not a whole number") && m.Contains(FilePath));
        // A bad value inside a readable object must not send the whole file aside, or the good
        // "Lev" would be lost with it.
        Assert.False(File.Exists(FilePath + ".corrupt-1"));

        store.SetInt("Lev", 8);
        var text = File.ReadAllText(FilePath);
        Assert.Contains("\"Mod\": \"two\"", text);
        Assert.Contains("\"part\": 2.5", text);
        Assert.Equal(8, Open().GetInt("Lev", 0));
    }

    [Fact]
    public void A_limited_key_is_held_in_its_range_on_read_and_on_write()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, """{ "retrynum": 2147483647, "Lev": -4 }""");
        var store = Open();

        // The limits are set after the file was read, so they must also act on values already
        // loaded: 2147483647 becomes 2 and -4 becomes 0.
        store.Limit("retrynum", 0, 2);
        store.Limit("Lev", 0, 20);

        Assert.Equal((2, 0), (store.GetInt("retrynum", 0), store.GetInt("Lev", 0)));
        store.SetInt("Lev", 99);
        Assert.Equal(20, store.GetInt("Lev", 0));
        // This store was given no limit, so reading 20 shows that 99 was cut down before it was
        // written, not merely when read back.
        Assert.Equal(20, Open().GetInt("Lev", 0));
    }

    [Fact]
    public void A_second_corrupt_file_does_not_overwrite_the_first_kept_copy()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, "first {");
        // Opening alone moves the corrupt file aside, which frees the path for the second one.
        Open();
        File.WriteAllText(FilePath, "second {");
        Open();

        Assert.Equal("first {", File.ReadAllText(FilePath + ".corrupt-1"));
        Assert.Equal("second {", File.ReadAllText(FilePath + ".corrupt-2"));
    }

    [Fact]
    public void With_999_kept_copies_the_next_corrupt_file_still_overwrites_nothing()
    {
        Directory.CreateDirectory(_dir);
        // Takes the suffixes 1 to 999, so the first free one is 1000 and the numbering must go on
        // past three digits.
        for (var n = 1; n <= 999; n++) File.WriteAllText($"{FilePath}.corrupt-{n}", $"kept {n}");
        File.WriteAllText(FilePath, "broken {");

        var store = Open();
        store.SetInt("Lev", 1);

        Assert.Equal("broken {", File.ReadAllText(FilePath + ".corrupt-1000"));
        Assert.Equal("kept 999", File.ReadAllText(FilePath + ".corrupt-999"));
        Assert.Equal(1, Open().GetInt("Lev", 0));
    }

    [Fact]
    public void A_linked_save_is_written_through_to_its_target()
    {
        var real = Path.Combine(_dir, "elsewhere", "progress.json");
        Directory.CreateDirectory(Path.GetDirectoryName(real)!);
        File.WriteAllText(real, """{ "Lev": 2 }""");
        File.CreateSymbolicLink(FilePath, real);

        var store = Open();
        store.SetInt("Mod", 1);

        // LinkTarget is null for a plain file. A rename over the link's own path would replace the
        // link and leave the real file with its old content.
        Assert.NotNull(new FileInfo(FilePath).LinkTarget);
        Assert.Equal(new Dictionary<string, int> { ["Lev"] = 2, ["Mod"] = 1 },
            JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(real)));
    }

    [Fact]
    public async Task Two_games_on_one_folder_never_leave_a_reader_an_empty_or_broken_file()
    {
        // The file must exist before the reader starts: a missing file throws an exception that
        // the JsonException handler does not catch.
        Open().SetInt("Lev", 0);
        var first = Open();
        var second = Open();
        var broken = new List<string>();
        using var stop = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                // Stands outside the try, so a failed read ends the task and fails the test at the
                // await; only text that does not parse is collected.
                var text = File.ReadAllText(FilePath);
                try { JsonSerializer.Deserialize<Dictionary<string, int>>(text); }
                catch (JsonException) { broken.Add(text); }
            }
        });

        Parallel.Invoke(
            () => { for (var i = 0; i < 300; i++) first.SetInt("Lev", i); },
            () => { for (var i = 0; i < 300; i++) second.SetInt("swagpoints", i); });
        // Must come before the await, since the reader loops until it is cancelled.
        stop.Cancel();
        await reader;

        Assert.Empty(broken);
        Assert.Null(first.SaveProblem);
        Assert.Null(second.SaveProblem);
        Assert.Equal(["settings.json"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void The_data_folder_follows_XDG_DATA_HOME()
    {
        if (!OperatingSystem.IsLinux()) return;
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", _dir);
            Assert.Equal(Path.Combine(_dir, "Quorvik"), SettingsStore.DefaultDirectory("Quorvik"));
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when the assertion
            // fails; a saved null removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}

using System.Text.Json;
using Quorvik.Engine.Settings;

namespace Quorvik.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quorvik-settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];

    private string FilePath => Path.Combine(_dir, "settings.json");

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private SettingsStore Open() => new(FilePath, _log.Add);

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

        Assert.Equal(oldText, new StreamReader(reader).ReadToEnd());
        Assert.Equal(2, Open().GetInt("Lev", 0));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole()
    {
        var store = Open();
        store.SetInt("Lev", 4);
        var before = File.ReadAllText(FilePath);
        // The temporary file cannot be made: a folder is in its place.
        Directory.CreateDirectory(FilePath + ".tmp");

        Assert.ThrowsAny<Exception>(() => store.SetInt("Lev", 5));

        Assert.Equal(before, File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData("{ \"Lev\": 3")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"Lev\": \"three\" }")]
    [InlineData("{ \"Lev\": 2.5 }")]
    [InlineData("{ \"Lev\": 99999999999 }")]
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
    public void A_second_corrupt_file_does_not_overwrite_the_first_kept_copy()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, "first {");
        Open();
        File.WriteAllText(FilePath, "second {");
        Open();

        Assert.Equal("first {", File.ReadAllText(FilePath + ".corrupt-1"));
        Assert.Equal("second {", File.ReadAllText(FilePath + ".corrupt-2"));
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
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}

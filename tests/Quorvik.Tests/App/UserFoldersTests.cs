/*
 * Starts the real app as a child process with its XDG folders pointed into a temporary home, then
 * reads the JSON files it leaves behind. The one test runs the app twice: the first run must carry
 * old preferences over to the config folder, and the second must leave both copies as they are.
 * Dispose deletes the whole temporary home.
 */
using System.Diagnostics;
using System.Text.Json;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.App;

/// <summary>Without --save-dir the app keeps each thing in its XDG folder: progress with the data, preferences with the settings.</summary>
public sealed class UserFoldersTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), "quorvik-xdg-" + Guid.NewGuid().ToString("N"));
    private string Data => Path.Combine(_home, "data", "Quorvik");
    private string Config => Path.Combine(_home, "config", "Quorvik");

    private async Task<AppResult> Run(params string[] args)
    {
        var info = RealApp.StartInfo(args);
        // Set on the child process only, so the folders of whoever runs the tests stay out of it.
        info.Environment["XDG_DATA_HOME"] = Path.Combine(_home, "data");
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(_home, "config");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(_home, "state");
        using var process = Process.Start(info)!;
        // Both streams are read while the app runs. If the wait came first, a full pipe could
        // block the app and the wait would never end.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return new AppResult(process.ExitCode, await stdout, await stderr);
    }

    private static Dictionary<string, int> Read(string file) => JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(file))!;

    [Fact]
    public async Task Preferences_kept_beside_the_progress_move_to_the_config_folder_once_and_the_old_file_stays()
    {
        Directory.CreateDirectory(Data);
        // The preferences start in the data folder, beside the progress, where the app has to find
        // them.
        File.WriteAllText(Path.Combine(Data, "preferences.json"), """{ "musicvolume": 40, "reduceflashing": 1 }""");

        var first = await Run("--headless", "--scene", "2", "--frames", "5", "--set", "Lev=3");
        // A later change of the old file is not read again: the new one is the player's now.
        File.WriteAllText(Path.Combine(Data, "preferences.json"), """{ "musicvolume": 0 }""");
        var second = await Run("--headless", "--scene", "2", "--frames", "5");

        Assert.Equal(0, first.ExitCode);
        Assert.Equal(0, second.ExitCode);
        // The whole dictionary is compared, so the second run's 0 must not have replaced the 40,
        // and no key may be added or lost.
        Assert.Equal(new Dictionary<string, int> { ["musicvolume"] = 40, ["reduceflashing"] = 1 }, Read(Path.Combine(Config, "preferences.json")));
        // Progress stays in the data folder, and the 3 set in the first run survives a second run
        // without --set.
        Assert.Equal(3, Read(Path.Combine(Data, "settings.json"))["Lev"]);
        Assert.Equal(new Dictionary<string, int> { ["musicvolume"] = 0 }, Read(Path.Combine(Data, "preferences.json")));
    }

    public void Dispose()
    {
        try { Directory.Delete(_home, recursive: true); }
        catch (IOException) { }
    }
}

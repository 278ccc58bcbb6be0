using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Quorvik.Engine.Settings;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Play;

/// <summary>
/// The real app, headless, killed outright while it keeps saving: first a run of --set values, then level 1
/// restarted from the pause screen over and over (each restart saves "retrynum"). Whenever it dies, the
/// settings file is either not there yet or whole, and the next start clears away the temporary file
/// a killed save leaves.
/// </summary>
public sealed class SettingsDurabilityTests
{
    private const int Kills = 8;
    private const int SetValues = 200;
    /// <summary>
    /// Long enough that the last kill, most of a second after the first save, still finds the app restarting
    /// on a fast machine: 60,000 frames once took under a second here and the later runs had ended.
    /// </summary>
    private const int RunFrames = 240_000;

    private static string RestartScript()
    {
        var script = new StringBuilder("# pause, then restart, every six frames\n");
        for (var frame = 10; frame + 4 < RunFrames; frame += 6)
            script.Append(CultureInfo.InvariantCulture, $"{frame} tap pause\n{frame + 3} tap restart\n");
        return script.ToString();
    }

    private static Process Start(string saveDir, string script)
    {
        var info = RealApp.StartInfo(["--headless", "--scene", "2", "--save-dir", saveDir, "--play", script, "--frames", RunFrames.ToString(CultureInfo.InvariantCulture)]);
        for (var i = 0; i < SetValues; i++)
        {
            info.ArgumentList.Add("--set");
            info.ArgumentList.Add(string.Create(CultureInfo.InvariantCulture, $"swagpoints={i}"));
        }
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// Starts the app and kills it: the first run at once, the others a little later each after their first
    /// save, so the kills land among the --set writes, the level's start and its restarts.
    /// </summary>
    private static async Task<(bool WasRunning, int Pid)> RunAndKill(int run, string saveDir, string script)
    {
        using var process = Start(saveDir, script);
        var file = Path.Combine(saveDir, "settings.json");
        if (run > 0)
        {
            var waited = Stopwatch.StartNew();
            while (!File.Exists(file) && !process.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60)) await Task.Delay(5);
            await Task.Delay((run - 1) * 140);
        }
        var wasRunning = !process.HasExited;
        process.Kill();
        await process.WaitForExitAsync();
        return (wasRunning, process.Id);
    }

    [Fact]
    public async Task Settings_saved_by_the_app_are_whole_whenever_it_is_killed()
    {
        var root = Path.Combine(Path.GetTempPath(), "quorvik-kill-tests-" + Guid.NewGuid().ToString("N"));
        var script = Path.Combine(root, "restarts.txt");
        Directory.CreateDirectory(root);
        File.WriteAllText(script, RestartScript());
        try
        {
            var folders = Enumerable.Range(0, Kills).Select(i => Path.Combine(root, $"save-{i}")).ToArray();
            var runs = await Task.WhenAll(folders.Select((dir, i) => RunAndKill(i, dir, script)));

            Assert.All(runs, (run, i) => Assert.True(run.WasRunning, $"run {i} had ended before it was killed"));
            // A kill inside a save leaves the writer's temporary file: one is made for every run that had
            // begun saving, as a kill at that moment leaves it, so each restart below has one to clear.
            foreach (var (dir, i) in folders.Select((d, i) => (d, i)).Where(f => Directory.Exists(f.d)))
                File.WriteAllText(Path.Combine(dir, $".settings.json.{runs[i].Pid}.{Guid.NewGuid():N}.tmp"), "{ \"swagp");
            var restarts = await Task.WhenAll(folders.Where(Directory.Exists).Select(dir => RealApp.Run(["--headless", "--scene", "2", "--frames", "1", "--save-dir", dir])));
            Assert.All(restarts, r => Assert.Equal(0, r.ExitCode));
            Assert.Empty(folders.Where(Directory.Exists).SelectMany(dir => Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories)));
            foreach (var (dir, i) in folders.Select((d, i) => (d, i)))
            {
                var file = Path.Combine(dir, "settings.json");
                // Only the first run may die before its first save.
                if (i == 0 && !File.Exists(file)) continue;
                Assert.True(File.Exists(file), $"run {i}: settings.json has gone");
                Dictionary<string, int>? values;
                try { values = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(file)); }
                catch (JsonException e) { throw new Xunit.Sdk.XunitException($"run {i}: settings.json is broken after the kill: {e.Message}"); }
                Assert.NotNull(values);
                Assert.InRange(values!["swagpoints"], 0, SetValues - 1);
                Assert.Empty(values.Keys.Except(["swagpoints", "retrynum"]));
                var complaints = new List<string>();
                _ = new SettingsStore(file, complaints.Add);
                Assert.Empty(complaints);
            }
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        }
    }
}

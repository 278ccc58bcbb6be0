using System.Diagnostics;
using System.Globalization;
using Quorvik.Engine.Content;

namespace Quorvik.Bench;

/// <summary>
/// The window figures and the start-up times, each from child processes. Without a display the whole
/// set runs under one xvfb-run, so every window opens on the same virtual screen.
/// </summary>
static class Windowed
{
    public const string UnderDisplay = "window-figures";
    private const int Rounds = 3;
    private const int RoundFrames = 1200;
    private const int Minute = 3600;

    public static void Run()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Measure();
            return;
        }
        var xvfb = Start(["xvfb-run", "-a", "-s", "-screen 0 1280x720x24", .. Self, UnderDisplay], echo: true);
        xvfb.WaitForExit();
    }

    public static void Measure()
    {
        // Game and bare loop take turns in short runs, so a busy moment of the machine falls on both.
        var (gameFrames, bareFrames, firstLoads, warmLoads) = (new List<double>(), new List<double>(), new List<double>(), new List<double>());
        var quads = "";
        for (var round = 0; round < Rounds; round++)
        {
            var game = Child([.. Self, WindowRuns.GameMode, Invariant(RoundFrames)]);
            gameFrames.AddRange(Times(game["frames-ms"]));
            firstLoads.Add(Number(game["first-load-ms"]));
            warmLoads.Add(Number(game["warm-load-ms"]));
            var bare = Child([.. Self, WindowRuns.BareMode, Invariant(RoundFrames)]);
            bareFrames.AddRange(Times(bare["frames-ms"]));
            quads = bare["quads"];
        }
        Figures.Line("window p50", Figures.Median(gameFrames), Figures.Median(bareFrames), " ms");
        Figures.Line("window p99", Figures.Percentile(gameFrames, 0.99), Figures.Percentile(bareFrames, 0.99), " ms");
        Figures.Note($"{Rounds} x {RoundFrames} unpaced frames each, taking turns; the bare loop draws what the game drew in the same frames, {quads} quads a frame on average");

        var frame = Figures.Median(gameFrames);
        Figures.Line("scene change warm", Figures.Median(warmLoads), frame, " ms");
        Figures.Line("scene change first", Figures.Median(firstLoads), frame, " ms");

        var minute = Child([.. Self, WindowRuns.GameMode, Invariant(Minute)]);
        var empty = Child([.. Self, WindowRuns.EmptyWindowMode, Invariant(Minute)]);
        Figures.Line("windowed memory", Number(minute["rss-mib"]), Number(empty["rss-mib"]), " MiB");
        Figures.Note($"resident memory after {Minute} frames; the game is {Number(minute["rss-mib"]) - Number(empty["rss-mib"]):0.0} MiB over an empty raylib window");

        var app = GameApp();
        Figures.Line("start-up headless", StartUp([app, "--headless", "--scene", "2", "--frames", "1"]), StartUp([.. Self, WindowRuns.EmptyApp]), " s");
        Figures.Line("start-up windowed", StartUp([app, "--scene", "2", "--frames", "1"]), StartUp([.. Self, WindowRuns.EmptyWindowMode, "1"]), " s");
    }

    /// <summary>How to start this program again: its own launcher, or the dotnet host with its assembly.</summary>
    private static string[] Self =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? [Environment.ProcessPath!, typeof(Windowed).Assembly.Location]
            : [Environment.ProcessPath!];

    /// <summary>The app as it is handed out: published (compiled ahead) into a folder of its own, now.</summary>
    private static string GameApp()
    {
        var repo = Path.GetDirectoryName(ContentRoot.Locate().Directory)!;
        var folder = Path.Combine(Path.GetTempPath(), "quorvik-bench-app");
        using var publish = Start(["dotnet", "publish", Path.Combine(repo, "src", "Quorvik"), "-c", "Release", "-o", folder, "-v", "q", "-nologo"], echo: false);
        publish.WaitForExit();
        if (publish.ExitCode != 0) throw new InvalidOperationException("the game could not be published: " + publish.StandardOutput.ReadToEnd());
        return Path.Combine(folder, OperatingSystem.IsWindows() ? "quorvik.exe" : "quorvik");
    }

    /// <summary>Launch to exit of a one-frame run, median of seven launches after one to warm the disk cache.</summary>
    private static double StartUp(string[] command)
    {
        var times = new List<double>();
        for (var i = 0; i < 8; i++)
        {
            var clock = Stopwatch.StartNew();
            using var p = Start(command, echo: false);
            p.WaitForExit();
            if (p.ExitCode != 0) throw new InvalidOperationException($"{string.Join(' ', command)} exited with {p.ExitCode}");
            if (i > 0) times.Add(clock.Elapsed.TotalSeconds);
        }
        return Figures.Median(times);
    }

    private static Dictionary<string, string> Child(string[] command)
    {
        using var p = Start(command, echo: false);
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{string.Join(' ', command)} exited with {p.ExitCode}: {p.StandardError.ReadToEnd()}");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ', 2)).Where(kv => kv.Length == 2)
            .ToDictionary(kv => kv[0], kv => kv[1].Trim());
    }

    private static Process Start(string[] command, bool echo)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = !echo, RedirectStandardError = !echo, UseShellExecute = false };
        foreach (var a in command[1..]) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException($"{command[0]} could not be started");
    }

    private static List<double> Times(string csv) => [.. csv.Split(',').Select(Number)];

    private static double Number(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    private static string Invariant(int n) => n.ToString(CultureInfo.InvariantCulture);
}

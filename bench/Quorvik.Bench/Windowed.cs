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
        var folder = Path.Combine(Path.GetTempPath(), $"quorvik-bench-{Environment.ProcessId}");
        try
        {
            WindowFigures(PublishedSelf(folder));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        StartUps();
    }

    /// <param name="children">How to start the window children: this program as the game is handed out.</param>
    private static void WindowFigures(string[] children)
    {
        var (gameFrames, bareFrames, firstLoads, warmLoads) = (new List<double>(), new List<double>(), new List<double>(), new List<double>());
        var quads = "";
        for (var round = 0; round < Rounds; round++)
        {
            var game = Child([.. children, WindowRuns.GameMode, Invariant(RoundFrames)]);
            firstLoads.Add(Number(game["first-load-ms"]));
            warmLoads.Add(Number(game["warm-load-ms"]));
            var pair = Child([.. children, WindowRuns.PairMode, Invariant(RoundFrames)]);
            gameFrames.AddRange(Times(pair["game-ms"]));
            bareFrames.AddRange(Times(pair["bare-ms"]));
            quads = pair["quads"];
        }
        Figures.Line("window p50", Figures.Median(gameFrames), Figures.Median(bareFrames), " ms");
        Figures.Line("window p99", Figures.Percentile(gameFrames, 0.99), Figures.Percentile(bareFrames, 0.99), " ms");
        Figures.Note($"{Rounds} x {RoundFrames} unpaced frames each, game and bare loop taking turns frame by frame in one window; the bare loop draws what the game drew in the same frame, {quads} quads a frame on average");

        var frame = Figures.Median(gameFrames);
        Figures.Line("scene change warm", Figures.Median(warmLoads), frame, " ms");
        Figures.Line("scene change first", Figures.Median(firstLoads), frame, " ms");

        var minute = Child([.. children, WindowRuns.GameMode, Invariant(Minute)]);
        var empty = Child([.. children, WindowRuns.EmptyWindowMode, Invariant(Minute)]);
        Figures.Line("windowed memory", Number(minute["rss-mib"]), Number(empty["rss-mib"]), " MiB");
        Figures.Note($"resident memory after {Minute} frames; the game is {Number(minute["rss-mib"]) - Number(empty["rss-mib"]):0.0} MiB over an empty raylib window");
    }

    /// <summary>
    /// The published game, compiled ahead into one native program (the lines without a suffix) and as
    /// ReadyToRun assemblies on the .NET runtime, against an empty .NET app and a bare raylib window.
    /// </summary>
    private static void StartUps()
    {
        var save = Path.Combine(Path.GetTempPath(), "quorvik-bench-save");
        Directory.CreateDirectory(save);
        string[] headless = ["--headless", "--scene", "2", "--frames", "1", "--save-dir", save];
        string[] windowed = ["--scene", "2", "--frames", "1", "--save-dir", save];
        var readyToRun = GameApp("quorvik-bench-app", []);
        var native = GameApp("quorvik-bench-native", ["-p:PublishAot=true"]);
        var times = StartUpTimes(
            [.. Self, WindowRuns.EmptyApp], [.. Self, WindowRuns.EmptyWindowMode, "1"],
            [native, .. headless], [native, .. windowed], [readyToRun, .. headless], [readyToRun, .. windowed]);
        Figures.Line("start-up headless", times[2], times[0], " s");
        Figures.Line("start-up windowed", times[3], times[1], " s");
        Figures.Line("start-up headless (ReadyToRun)", times[4], times[0], " s");
        Figures.Line("start-up windowed (ReadyToRun)", times[5], times[1], " s");
        Figures.Note($"launch to exit of a one-frame run of level 1, median of {StartUpRounds} rounds taking turns; the bare window is the bench on the .NET runtime");
    }

    /// <summary>How to start this program again: its own launcher, or the dotnet host with its assembly.</summary>
    private static string[] Self =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? [Environment.ProcessPath!, typeof(Windowed).Assembly.Location]
            : [Environment.ProcessPath!];

    /// <summary>The app as it is handed out: published into a folder of its own, now, as the README says.</summary>
    private static string GameApp(string folderName, string[] properties)
    {
        var folder = Path.Combine(Path.GetTempPath(), folderName);
        Publish(Path.Combine("src", "Quorvik"), folder, properties);
        return Launcher(folder, "quorvik");
    }

    /// <summary>
    /// This program compiled ahead (ReadyToRun) as the game is handed out, so the window children run the
    /// engine's loading and drawing code as a player's copy does, not the JIT's first, slow compile of it.
    /// </summary>
    private static string[] PublishedSelf(string folder)
    {
        Publish(Path.Combine("bench", "Quorvik.Bench"), folder, ["-p:PublishReadyToRun=true", "--use-current-runtime", "--self-contained", "false"]);
        // The copy finds the checkout's content folder from its working folder, which children share with this process.
        Environment.CurrentDirectory = Repo;
        return [Launcher(folder, "Quorvik.Bench")];
    }

    private static string Repo => Path.GetDirectoryName(ContentRoot.Locate().Directory)!;

    private static void Publish(string project, string folder, string[] properties)
    {
        var repo = Repo;
        using var publish = Start(["dotnet", "publish", Path.Combine(repo, project), "-c", "Release", .. properties, "-o", folder, "-v", "q", "-nologo"], echo: false);
        var said = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0) throw new InvalidOperationException($"{project} could not be published ({string.Join(' ', properties)}): {said}");
    }

    private static string Launcher(string folder, string name) => Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);

    private const int StartUpRounds = 9;

    /// <summary>
    /// Launch to exit of each command, median of <see cref="StartUpRounds"/> rounds in which every command
    /// runs once in turn (after one round to warm the disk cache), so a busy moment falls on all of them.
    /// </summary>
    private static double[] StartUpTimes(params string[][] commands)
    {
        var times = commands.Select(_ => new List<double>()).ToArray();
        for (var round = 0; round <= StartUpRounds; round++)
        {
            for (var c = 0; c < commands.Length; c++)
            {
                var clock = Stopwatch.StartNew();
                using var p = Start(commands[c], echo: false);
                p.WaitForExit();
                if (p.ExitCode != 0) throw new InvalidOperationException($"{string.Join(' ', commands[c])} exited with {p.ExitCode}");
                if (round > 0) times[c].Add(clock.Elapsed.TotalSeconds);
            }
        }
        return [.. times.Select(Figures.Median)];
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

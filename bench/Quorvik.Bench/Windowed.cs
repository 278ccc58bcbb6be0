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
    private const int Rounds = 2;
    private const int RoundFrames = 1200;
    private const int Minute = WindowRuns.Minute;
    private const int HalfHour = 30 * Minute;

    public static void Run(bool long_)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Measure(long_);
            return;
        }
        var xvfb = Start(["xvfb-run", "-a", "-s", "-screen 0 1280x720x24", .. Self, UnderDisplay, .. long_ ? ["--long"] : Array.Empty<string>()], echo: true);
        xvfb.WaitForExit();
    }

    public static void Measure(bool long_)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"quorvik-bench-{Environment.ProcessId}");
        try
        {
            var benches = Builds.Select(b => PublishedSelf(Path.Combine(folder, "bench-" + b.Name), b.BenchOptions)).ToArray();
            var bares = Builds.Select(b => BareWindow(Path.Combine(folder, "bare-" + b.Name), b.BenchOptions)).ToArray();
            // The copies find the checkout's content folder from their working folder, which children share with this process.
            Environment.CurrentDirectory = Repo;
            WindowFigures(benches, bares);
            using (var sound = new SoundDevice(Path.Combine(folder, "sound")))
                SoundMemory(benches, bares, sound);
            StartUps(bares, [.. Builds.Select(b => GameApp(Path.Combine(folder, "game-" + b.Name), b.GameOptions))]);
            if (long_) LongPlay(benches[0], bares[0]);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A way the game is handed out: how the game and this program are published for it, and its lines' suffix.</summary>
    private sealed record Build(string Name, string Suffix, string[] GameOptions, string[] BenchOptions);

    /// <summary>
    /// The native program the README hands out (its lines have no suffix) and the ReadyToRun copy for
    /// machines that cannot build it. The window children are this program published the same way, so
    /// they run the engine's loading and drawing code as a player's copy does.
    /// </summary>
    private static readonly Build[] Builds =
    [
        new("native", "", ["-p:PublishAot=true"], ["-p:PublishAot=true"]),
        new("readytorun", " (ReadyToRun)", [], ["-p:PublishReadyToRun=true", "--use-current-runtime", "--self-contained", "false"]),
    ];

    /// <summary>What one build's window children measured.</summary>
    private sealed class WindowRun
    {
        public readonly List<double> GameFrames = [], BareFrames = [], FirstLoads = [], FirstFrames = [], WarmLoads = [], WarmFrames = [];
        public double ResidentMiB;
        public string Quads = "";
    }

    /// <param name="children">How to start each build's window children.</param>
    /// <param name="bares">How to start each build's bare raylib window.</param>
    private static void WindowFigures(string[][] children, string[][] bares)
    {
        var runs = children.Select(_ => new WindowRun()).ToArray();
        // The builds take turns round by round, so a busy stretch of the machine falls on both.
        for (var round = 0; round < Rounds; round++)
        {
            for (var b = 0; b < children.Length; b++)
            {
                var (run, command) = (runs[b], children[b]);
                // The first round's game plays a minute of the level: the memory line is read after it.
                var game = Child([.. command, WindowRuns.GameMode, Invariant(round == 0 ? Minute : RoundFrames)]);
                if (round == 0) run.ResidentMiB = Number(game["rss-mib"]);
                run.FirstLoads.Add(Number(game["first-load-ms"]));
                run.FirstFrames.Add(Number(game["first-frame-ms"]));
                // The median of every reload in every round: two rounds' own medians are too few to stand on.
                run.WarmLoads.AddRange(Times(game["warm-load-ms"]));
                run.WarmFrames.AddRange(Times(game["warm-frame-ms"]));
                var pair = Child([.. command, WindowRuns.PairMode, Invariant(RoundFrames)]);
                run.GameFrames.AddRange(Times(pair["game-ms"]));
                run.BareFrames.AddRange(Times(pair["bare-ms"]));
                run.Quads = pair["quads"];
            }
        }
        for (var b = 0; b < children.Length; b++)
        {
            var (run, suffix) = (runs[b], Builds[b].Suffix);
            Figures.Line("window p50" + suffix, Figures.Median(run.GameFrames), Figures.Median(run.BareFrames), " ms");
            Figures.Line("window p99" + suffix, Figures.Percentile(run.GameFrames, 0.99), Figures.Percentile(run.BareFrames, 0.99), " ms");
            Figures.Line("scene change warm" + suffix, Figures.Median(run.WarmLoads), Figures.Median(run.WarmFrames), " ms");
            Figures.Line("scene change first" + suffix, Figures.Median(run.FirstLoads), Figures.Median(run.FirstFrames), " ms");
            var basic = Number(Child([.. bares[b], "text", Invariant(Minute)])["rss-mib"]);
            var empty = Number(Child([.. bares[b], "clear", Invariant(Minute)])["rss-mib"]);
            Figures.Line("windowed memory" + suffix, run.ResidentMiB, basic, " MiB");
            Figures.Note($"{run.ResidentMiB - basic:0.0} MiB over a bare raylib window drawing a line of text; " +
                $"against one that only clears, {empty:0.0} MiB: {run.ResidentMiB - empty:0.0} MiB over it, ratio {run.ResidentMiB / empty:0.00}");
            Figures.Note($"{Rounds} x {RoundFrames} unpaced frames each, game and bare loop taking turns frame by frame in one window " +
                $"(the bare loop draws what the game drew in the same frame, {run.Quads} quads a frame on average); " +
                "each first change against the menu's frame just before it and each warm reload against the frame of level 1 just before it, " +
                $"in the same window ({run.FirstLoads.Count} and {run.WarmLoads.Count} samples); " +
                $"memory after {Minute} frames, against a minimal Raylib-cs program built the same way");
        }
    }

    /// <summary>The memory line once more with a sound device to play on: the game's sounds loaded and its music streaming.</summary>
    private static void SoundMemory(string[][] children, string[][] bares, SoundDevice sound)
    {
        for (var b = 0; b < children.Length; b++)
        {
            var game = Child([.. children[b], WindowRuns.GameMode, Invariant(Minute)], sound.Environment);
            if (game["sound"] != "on") throw new InvalidOperationException("the game found no sound device on the bench's null sink");
            var basic = Number(Child([.. bares[b], "text", Invariant(Minute)], sound.Environment)["rss-mib"]);
            Figures.Line("windowed memory (sound)" + Builds[b].Suffix, Number(game["rss-mib"]), basic, " MiB");
            Figures.Note($"{Number(game["rss-mib"]) - basic:0.0} MiB over the same bare window, on a PulseAudio null sink");
        }
    }

    /// <summary>
    /// Level 1 left alone for half an hour at 60 frames a second in the native program: how much its resident
    /// memory grew from the first minute to the thirtieth, made an hour's worth.
    /// </summary>
    private static void LongPlay(string[] child, string[] bare)
    {
        // Side by side: each is paced, so neither takes the other's time, and the half hour is paid once.
        var bareRun = Task.Run(() => Child([.. bare, "text", Invariant(HalfHour), "60"]));
        var game = Child([.. child, WindowRuns.LongMode, Invariant(HalfHour)]);
        var window = bareRun.Result;
        double Growth(Dictionary<string, string> said) => (Number(said["rss-mib"]) - Number(said["minute-rss-mib"])) * 60 / 29;
        Figures.Line("memory growth per hour", Growth(game), Growth(window), " MiB");
        Figures.Note($"level 1 left alone at 60 frames a second: {Number(game["minute-rss-mib"]):0.0} MiB after a minute, {Number(game["rss-mib"]):0.0} MiB after 30; " +
            $"the bare window beside it {Number(window["minute-rss-mib"]):0.0} and {Number(window["rss-mib"]):0.0} MiB");
    }

    /// <summary>
    /// Launch to the first frame shown of level 1 from each published game, against a bare raylib window
    /// built the same way (this program, published as that build), and the headless start's launch to exit
    /// against an empty app, all taking turns. A window's first frame is timed by this process's clock when
    /// the line the child writes right after it arrives; the runs then end after that one frame.
    /// </summary>
    private static void StartUps(string[][] bares, string[] games)
    {
        var save = Path.Combine(Path.GetTempPath(), "quorvik-bench-save");
        Directory.CreateDirectory(save);
        string[] level = ["--scene", "2", "--frames", "1", "--save-dir", save];
        var commands = bares.Zip(games).SelectMany(p => new string[][]
        {
            [.. p.First, "exit"], [.. p.First, "text", "1"], [.. p.First, "clear", "1"],
            [p.Second, "--headless", .. level], [p.Second, "--first-frame-line", .. level],
        }).ToArray();
        var (shown, exited) = StartUpTimes(commands);
        for (var b = 0; b < Builds.Length; b++)
        {
            var (app, basic, empty, headless, windowed) = (5 * b, 5 * b + 1, 5 * b + 2, 5 * b + 3, 5 * b + 4);
            Figures.Line("start-up headless" + Builds[b].Suffix, exited[headless], exited[app], " s");
            Figures.Line("start-up windowed" + Builds[b].Suffix, shown[windowed], shown[basic], " s");
            Figures.Note(string.Create(CultureInfo.InvariantCulture,
                $"against a bare window that only clears, {shown[empty]:0.000} s: ratio {shown[windowed] / shown[empty]:0.00}; " +
                $"launch to exit {exited[windowed]:0.000} s, bare windows {exited[basic]:0.000} / {exited[empty]:0.000} s"));
        }
        Figures.Note($"headless: launch to exit of a one-frame run of level 1; windowed: launch to its first frame shown; median of {StartUpRounds} rounds taking turns");
    }

    /// <summary>How to start this program again: its own launcher, or the dotnet host with its assembly.</summary>
    private static string[] Self =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? [Environment.ProcessPath!, Environment.GetCommandLineArgs()[0]]
            : [Environment.ProcessPath!];

    /// <summary>The minimal Raylib-cs program the memory and start-up lines stand the game against, published into the given folder.</summary>
    private static string[] BareWindow(string folder, string[] options)
    {
        Publish(Path.Combine("bench", "Quorvik.BareWindow"), folder, options);
        return [Launcher(folder, "Quorvik.BareWindow")];
    }

    /// <summary>The app as it is handed out: published into the given folder, now, as the README says.</summary>
    private static string GameApp(string folder, string[] options)
    {
        Publish(Path.Combine("src", "Quorvik"), folder, options);
        return Launcher(folder, "quorvik");
    }

    /// <summary>This program published into the given folder, to stand in for the game in a window.</summary>
    private static string[] PublishedSelf(string folder, string[] options)
    {
        Publish(Path.Combine("bench", "Quorvik.Bench"), folder, options);
        return [Launcher(folder, "Quorvik.Bench")];
    }

    private static string Repo => Path.GetDirectoryName(ContentRoot.Locate().Directory)!;

    private static void Publish(string project, string folder, string[] options)
    {
        var repo = Repo;
        using var publish = Start(["dotnet", "publish", Path.Combine(repo, project), "-c", "Release", .. options, "-o", folder, "-v", "q", "-nologo"], echo: false);
        var said = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0) throw new InvalidOperationException($"{project} could not be published ({string.Join(' ', options)}): {said}");
    }

    private static string Launcher(string folder, string name) => Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);

    private const int StartUpRounds = 15;

    /// <summary>
    /// For each command, launch to the line saying its first frame was shown (NaN for one that shows none)
    /// and launch to exit: medians of <see cref="StartUpRounds"/> rounds in which every command runs once in
    /// turn (after one round to warm the disk cache), so a busy moment falls on all of them.
    /// </summary>
    private static (double[] Shown, double[] Exited) StartUpTimes(string[][] commands)
    {
        var (shown, exited) = (commands.Select(_ => new List<double>()).ToArray(), commands.Select(_ => new List<double>()).ToArray());
        for (var round = 0; round <= StartUpRounds; round++)
        {
            for (var c = 0; c < commands.Length; c++)
            {
                var clock = Stopwatch.StartNew();
                using var p = Start(commands[c], echo: false);
                p.ErrorDataReceived += (_, _) => { };
                p.BeginErrorReadLine();
                var firstFrame = double.NaN;
                while (p.StandardOutput.ReadLine() is { } line)
                    if (line == WindowRuns.FirstFrameShown && double.IsNaN(firstFrame)) firstFrame = clock.Elapsed.TotalSeconds;
                p.WaitForExit();
                if (p.ExitCode != 0) throw new InvalidOperationException($"{string.Join(' ', commands[c])} exited with {p.ExitCode}");
                if (round == 0) continue;
                shown[c].Add(firstFrame);
                exited[c].Add(clock.Elapsed.TotalSeconds);
            }
        }
        return ([.. shown.Select(Figures.Median)], [.. exited.Select(Figures.Median)]);
    }

    private static Dictionary<string, string> Child(string[] command, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var p = Start(command, echo: false, environment);
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{string.Join(' ', command)} exited with {p.ExitCode}: {p.StandardError.ReadToEnd()}");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ', 2)).Where(kv => kv.Length == 2)
            .ToDictionary(kv => kv[0], kv => kv[1].Trim());
    }

    internal static Process Start(string[] command, bool echo, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = !echo, RedirectStandardError = !echo, UseShellExecute = false };
        foreach (var a in command[1..]) info.ArgumentList.Add(a);
        foreach (var (key, value) in environment ?? SoundDevice.None) info.Environment[key] = value;
        return Process.Start(info) ?? throw new InvalidOperationException($"{command[0]} could not be started");
    }

    private static List<double> Times(string csv) => [.. csv.Split(',').Select(Number)];

    private static double Number(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    private static string Invariant(int n) => n.ToString(CultureInfo.InvariantCulture);
}

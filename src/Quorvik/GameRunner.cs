using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Platform;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Engine.Platform.Raylib;
using Quorvik.Engine.Services;
using Quorvik.Engine.Settings;
using Quorvik.Game;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Bindings;

namespace Quorvik.App;

/// <summary>Runs the game as the command line asks: which scene, which saves, window or headless, and what to write out.</summary>
internal sealed class GameRunner(CommandLine options, CrashLog log)
{
    /// <summary>Frames a headless run goes on after the last scripted event, so its effects play out.</summary>
    private const int HeadlessTailFrames = 60;
    private const int HeadlessDefaultFrames = 600;

    public int Run()
    {
        var content = LocateContent();
        // Everything the command line names is opened before the saves are touched: a path that
        // cannot be used ends the start with nothing written.
        var script = options.Play != null ? InputScript.Load(options.Play, RaylibPlatform.IsKeyName) : null;
        foreach (var warning in script?.Warnings ?? []) Console.Error.WriteLine($"quorvik: warning: {warning}");
        if (script != null && options.Frames is { } limit && script.FirstAtOrAfter(limit) is { } late)
            throw new BadInputException($"{options.Play}:{late.Line}: frame {late.Frame} is past the end of the run (--frames {limit} plays frames 0 to {limit - 1})");
        if (options.Screenshot != null) CheckWritable("--screenshot", options.Screenshot);
        using var dump = options.Dump switch { null => null, "-" => OutputFile.StandardOutput("--dump"), var path => OutputFile.Create("--dump", path) };
        using var trace = options.Trace is { } tracePath ? new TraceWriter(OutputFile.Create("--trace", tracePath), new StateReport(options.Watch)) : null;
        using var recorder = options.Record is { } recordPath ? new InputRecorder(OutputFile.Create("--record", recordPath)) : null;
        var settings = OpenSettings();
        foreach (var (key, value) in options.Set) settings.SetInt(key, value);
        var preferences = OpenPreferences(settings);

        var outputs = new Outputs(dump, trace, recorder);
        // What could not be saved during play is tried once more, however the run ends.
        try
        {
            var code = options.Headless ? RunHeadless(content, settings, preferences, script, outputs) : RunWindowed(content, settings, preferences, script, outputs);
            trace?.Finish();
            recorder?.Finish();
            return code;
        }
        finally
        {
            settings.Flush();
            preferences.Flush();
        }
    }

    /// <summary>The files a run writes as it goes and at its end, each already open.</summary>
    private sealed record Outputs(OutputFile? Dump, TraceWriter? Trace, InputRecorder? Recorder);

    private int RunHeadless(ContentRoot content, SettingsStore settings, SettingsStore preferences, InputScript? script, Outputs outputs)
    {
        var host = CreateHost(new HeadlessPlatform(), content, settings, preferences, script);
        var frames = options.Frames ?? (script != null ? script.LastFrame + 1 + HeadlessTailFrames : HeadlessDefaultFrames);
        var dt = 1f / options.Fps;
        for (long i = 0; i < frames && !host.Platform.System.QuitRequested; i++)
        {
            host.RunFrame(dt);
            outputs.Trace?.Frame(host);
        }
        WriteDump(host, outputs.Dump);
        return 0;
    }

    private int RunWindowed(ContentRoot content, SettingsStore settings, SettingsStore preferences, InputScript? script, Outputs outputs)
    {
        RaylibPlatform platform;
        try
        {
            // The scene to start is known before there is a window: its pictures are decoded while the window opens.
            platform = RaylibPlatform.Open("Quorvik", GameHost.DefaultScreenSize, options.Window, options.Fullscreen,
                Path.Combine(content.Sprites, "icon.png"), options.Fps, () => ScenePictures.Named(content, StartScene(content)));
        }
        catch (PlatformUnavailableException e)
        {
            throw new StartupException(e.Message);
        }
        using (platform)
        {
            platform.KeepFramesForScreenshot = options.Screenshot != null;
            if (options.FirstFrameLine) platform.FirstFrameShown += () => Console.Out.WriteLine(CommandLine.FirstFrameShown);
            var host = CreateHost(platform, content, settings, preferences, script);
            var prefs = host.Services.Get<Preferences>();
            host.AddInput(platform.Input);
            var focus = new FocusPause(host);
            host.AddInput(focus);
            var adScreen = new AdScreen(platform, host.Services.Get<AssetStore>(), host.Services.Get<IInterstitialAds>(), host.Ui);
            var notice = new NoticeScreen(platform, host.Services.Get<AssetStore>(), prefs, host.Ui, scripted: script != null || options.Frames != null);
            var problems = new ProblemNotice(host.Services.Get<AssetStore>());
            problems.ShowSaveProblems(settings);
            host.Faults.Faulted += (_, _) => problems.ShowOnce(ProblemNotice.FaultTitle, $"The game goes on. What happened is written to {log.Path}");
            host.DrawOver = problems.Draw;
            var screenshots = new Screenshots(platform, host,
                Screenshots.Folder(Environment.GetEnvironmentVariable("XDG_PICTURES_DIR"), SaveFolder(settings)), options.Screenshot != null);
            // A picture damaged after its scene checked its header shows as a gap; the game and its saves go on.
            platform.PictureUnreadable += problem =>
            {
                host.Log($"{problem}; it is left out of the game's drawing");
                host.Note.Show("A picture could not be read (the log says which)");
            };
            var switches = new SwitchKeys(host, () => platform.Fullscreen, prefs);
            long frame = 0;
            while (!platform.CloseRequested && (options.Frames is not { } limit || frame < limit))
            {
                if (platform.AltEnterPressed) prefs.Fullscreen = !platform.Fullscreen;
                frame++;
                // The game speed assist shows fewer game frames a second; the notice and the ads keep full time.
                platform.FrameRate = notice.Active || adScreen.Active ? options.Fps : prefs.PacedFrameRate(options.Fps);
                if (notice.Active)
                {
                    notice.Frame(host.Time.Frame);
                    // The notice's own switch takes the reduce flashing key there.
                    switches.After(notice.Events, flashing: false);
                    continue;
                }
                if (adScreen.Active)
                {
                    adScreen.Frame(host.Time.Frame);
                    switches.After(adScreen.Events);
                    continue;
                }
                focus.Observe(platform.Focused);
                // Game frames are a fixed 1/60 s (the window paces them, slower with the game speed
                // assist): the game's per-frame steps and every replay then play out the same on any
                // machine and monitor, and at any pace.
                // A key taken by a CONTROLS row waiting for one is not also the fullscreen or flashing switch.
                var rebinding = controlspage.TakesTheNextKey(host.Scene);
                host.RunFrame(1f / options.Fps);
                if (!rebinding) switches.After(host.FrameEvents);
                screenshots.AfterFrame();
                outputs.Recorder?.Frame(host);
                outputs.Trace?.Frame(host);
            }
            if (options.Screenshot != null && !platform.SaveScreenshot(options.Screenshot))
                throw new StartupException($"the screenshot could not be written to {options.Screenshot}");
            WriteDump(host, outputs.Dump);
        }
        return 0;
    }

    private GameHost CreateHost(IPlatform platform, ContentRoot content, SettingsStore settings, SettingsStore preferences, InputScript? script)
    {
        INetworkStatus network = options.Network switch
        {
            NetworkOption.None => new ForcedNetwork(Reachability.None),
            NetworkOption.Local => new ForcedNetwork(Reachability.Local),
            NetworkOption.Mobile => new ForcedNetwork(Reachability.Mobile),
            _ => new SystemNetwork(),
        };
        GameHost host;
        var faultsLogged = false;
        // The outside settings (content/config.json and the save folder's own) are the player's or the publisher's to edit.
        try { host = GameSetup.CreateHost(platform, content, settings, network, preferences: preferences); }
        catch (InvalidDataException e) { throw new BadInputException(e.Message); }
        // The stack of a fault is for us: it goes to the log, and the console says once where.
        host.Faults.Faulted += (message, error) =>
        {
            var written = log.Write(message, error.ToString());
            if (faultsLogged) return;
            faultsLogged = true;
            Console.Error.WriteLine(written ? $"quorvik: faults are written with their details to {log.Path}" : $"quorvik: the details of faults could not be written to {log.Path}");
        };
        if (script != null)
        {
            host.AddInput(script);
            script.WarnOnMissingObjects(name => host.Scenes.Current?.FindIncludingInactive(name) != null,
                warning => Console.Error.WriteLine($"quorvik: warning: {warning}"));
        }
        // Progress that could not be written is tried again at each scene change.
        host.Scenes.Loaded += _ => settings.Flush();
        var start = StartScene(content);
        if (!host.Scenes.LoadNow(start)) throw new StartupException($"the game cannot start: scene {start} did not load (see above)");
        return host;
    }

    private int StartScene(ContentRoot content) =>
        options.Scene ?? (File.Exists(content.SceneFile(Scenes.Intro)) ? Scenes.Intro : Scenes.OfLevel(1));

    private SettingsStore OpenSettings()
    {
        var dir = options.SaveDir ?? SettingsStore.DefaultDirectory(GameSetup.AppName);
        // A folder named on the command line must be one; the default folder is made at the first save,
        // and if it cannot be, the game runs on and says so.
        if (options.SaveDir != null)
        {
            if (File.Exists(dir)) throw new BadInputException($"--save-dir {dir}: not a folder");
            try { Directory.CreateDirectory(dir); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new BadInputException($"--save-dir {dir}: cannot be made: {e.Message}");
            }
        }
        var store = new SettingsStore(Path.Combine(dir, "settings.json"), Console.Error.WriteLine);
        // Before --set writes anything: the ranges hold for what the command line saves too.
        SavedKeys.HoldInRange(store);
        return store;
    }

    /// <summary>The folder of the progress file (settings always has one here: the window runs on a file).</summary>
    private static string SaveFolder(SettingsStore settings) =>
        settings.FilePath is { } path ? Path.GetDirectoryName(path)! : SettingsStore.DefaultDirectory(GameSetup.AppName);

    /// <summary>
    /// The player's own settings, in their own file: in the folder of the user's settings, or beside the
    /// progress in a folder the command line names. Earlier versions kept them beside the progress: that
    /// file is read the first time (and left where it is).
    /// </summary>
    private SettingsStore OpenPreferences(SettingsStore settings)
    {
        if (settings.FilePath is not { } progress) return new SettingsStore(Console.Error.WriteLine, Game.Core.Preferences.HoldsText);
        var beside = Path.Combine(Path.GetDirectoryName(progress)!, Game.Core.Preferences.FileName);
        if (options.SaveDir != null) return Open(beside);
        var path = Path.Combine(SettingsStore.ConfigDirectory(GameSetup.AppName), Game.Core.Preferences.FileName);
        var store = Open(path);
        if (!Path.Exists(path) && File.Exists(beside)) store.TakeOver(Open(beside));
        return store;

        static SettingsStore Open(string file) => new(file, Console.Error.WriteLine, "preferences", Game.Core.Preferences.HoldsText);
    }

    private static ContentRoot LocateContent()
    {
        try { return ContentRoot.Locate(); }
        catch (DirectoryNotFoundException e) { throw new StartupException(e.Message); }
    }

    /// <summary>A file the window writes at the end (the screenshot): its folder must exist and the name must not be a folder.</summary>
    private static void CheckWritable(string flag, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (Directory.Exists(path)) throw new BadInputException($"{flag} {path}: is a folder");
        if (!Directory.Exists(folder)) throw new BadInputException($"{flag} {path}: the folder {folder} does not exist");
    }

    private void WriteDump(GameHost host, OutputFile? file)
    {
        if (file == null) return;
        file.Write(new StateReport(options.Watch).Write(host, indented: true));
        if (options.Dump == "-") file.Write("\n"u8);
        file.Flush();
    }
}

/// <summary>The game could not start.</summary>
public sealed class StartupException(string message) : Exception(message);

/// <summary>Something the player gave (a path, a file, a setting) cannot be used: a one-line error and exit 2.</summary>
public sealed class BadInputException(string message) : Exception(message);

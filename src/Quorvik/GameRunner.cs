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

namespace Quorvik.App;

/// <summary>Runs the game as the command line asks: which scene, which saves, window or headless, and what to write out.</summary>
public sealed class GameRunner(CommandLine options)
{
    /// <summary>Frames a headless run goes on after the last scripted event, so its effects play out.</summary>
    private const int HeadlessTailFrames = 60;
    private const int HeadlessDefaultFrames = 600;

    public int Run()
    {
        var content = LocateContent();
        var script = options.Play != null ? InputScript.Load(options.Play) : null;
        var settings = OpenSettings();
        foreach (var (key, value) in options.Set) settings.SetInt(key, value);

        if (options.Headless) return RunHeadless(content, settings, script);
        return RunWindowed(content, settings, script);
    }

    private int RunHeadless(ContentRoot content, SettingsStore settings, InputScript? script)
    {
        var host = CreateHost(new HeadlessPlatform(), content, settings, script);
        var frames = options.Frames ?? (script != null ? script.LastFrame + 1 + HeadlessTailFrames : HeadlessDefaultFrames);
        var dt = 1f / options.Fps;
        using var trace = OpenTrace();
        for (long i = 0; i < frames && !host.Platform.System.QuitRequested; i++)
        {
            host.RunFrame(dt);
            trace?.Frame(host);
        }
        WriteDump(host);
        return 0;
    }

    private int RunWindowed(ContentRoot content, SettingsStore settings, InputScript? script)
    {
        RaylibPlatform platform;
        try
        {
            platform = RaylibPlatform.Open("Quorvik", GameHost.DefaultScreenSize, options.Window, options.Fullscreen,
                Path.Combine(content.Sprites, "icon.png"), options.Fps);
        }
        catch (PlatformUnavailableException e)
        {
            throw new StartupException(e.Message);
        }
        using (platform)
        {
            var host = CreateHost(platform, content, settings, script);
            host.AddInput(platform.Input);
            var focus = new FocusPause(host);
            host.AddInput(focus);
            var adScreen = new AdScreen(platform, host.Services.Get<AssetStore>(), host.Services.Get<IInterstitialAds>());
            var notice = new NoticeScreen(platform, host.Services.Get<AssetStore>(), settings, scripted: script != null || options.Frames != null);
            using var recorder = options.Record != null ? new InputRecorder(options.Record) : null;
            using var trace = OpenTrace();
            long frame = 0;
            while (!platform.CloseRequested && (options.Frames is not { } limit || frame < limit))
            {
                if (platform.FullscreenKeyPressed) platform.ToggleFullscreen();
                frame++;
                if (notice.Active)
                {
                    notice.Frame(host.Time.Frame);
                    continue;
                }
                if (platform.ReduceFlashingKeyPressed) settings.SetInt(NoticeScreen.ReduceFlashingKey, NoticeScreen.ReduceFlashing(settings) ? 0 : 1);
                host.Overlay.Flashes.Enabled = NoticeScreen.ReduceFlashing(settings);
                if (adScreen.Active)
                {
                    adScreen.Frame(host.Time.Frame);
                    continue;
                }
                focus.Observe(platform.Focused);
                // Game frames are a fixed 1/60 s (the window paces them): the game's per-frame steps
                // and every replay then play out the same on any machine and monitor.
                host.RunFrame(1f / options.Fps);
                recorder?.Frame(host);
                trace?.Frame(host);
            }
            if (options.Screenshot != null && !platform.SaveScreenshot(options.Screenshot))
                throw new StartupException($"the screenshot could not be written to {options.Screenshot}");
            WriteDump(host);
        }
        return 0;
    }

    private GameHost CreateHost(IPlatform platform, ContentRoot content, SettingsStore settings, InputScript? script)
    {
        INetworkStatus network = options.Network switch
        {
            NetworkOption.None => new ForcedNetwork(Reachability.None),
            NetworkOption.Local => new ForcedNetwork(Reachability.Local),
            NetworkOption.Mobile => new ForcedNetwork(Reachability.Mobile),
            _ => new SystemNetwork(),
        };
        GameHost host;
        try { host = GameSetup.CreateHost(platform, content, settings, network); }
        catch (InvalidDataException e) { throw new StartupException(e.Message); }
        if (script != null) host.AddInput(script);
        var start = options.Scene ?? (File.Exists(content.SceneFile(Scenes.Intro)) ? Scenes.Intro : Scenes.OfLevel(1));
        if (start >= Scenes.Count) throw new StartupException($"--scene {start}: the game has scenes 0 to {Scenes.Count - 1}");
        if (!host.Scenes.LoadNow(start)) throw new StartupException($"the game cannot start: scene {start} did not load (see above)");
        return host;
    }

    private SettingsStore OpenSettings()
    {
        var dir = options.SaveDir ?? SettingsStore.DefaultDirectory(GameSetup.AppName);
        return new SettingsStore(Path.Combine(dir, "settings.json"), Console.Error.WriteLine);
    }

    private static ContentRoot LocateContent()
    {
        try { return ContentRoot.Locate(); }
        catch (DirectoryNotFoundException e) { throw new StartupException(e.Message); }
    }

    private TraceWriter? OpenTrace() => options.Trace != null ? new TraceWriter(options.Trace, new StateReport(options.Watch)) : null;

    private void WriteDump(GameHost host)
    {
        if (options.Dump == null) return;
        var json = new StateReport(options.Watch).Write(host, indented: true);
        if (options.Dump == "-")
        {
            using var stdout = Console.OpenStandardOutput();
            stdout.Write(json);
            stdout.Write("\n"u8);
        }
        else
        {
            File.WriteAllBytes(options.Dump, json);
        }
    }
}

public sealed class StartupException(string message) : Exception(message);

using System.Diagnostics;
using System.Numerics;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Input;
using Quorvik.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// The desktop backend: a resizable window showing the fixed virtual screen letterboxed, with
/// borderless fullscreen, sound where a device opens, and mouse, keyboard and gamepad input.
/// All raylib calls of the engine live under this folder.
/// </summary>
public sealed class RaylibPlatform : IPlatform, ISystemServices, IDisposable
{
    private readonly RaylibRenderer _renderer;
    private readonly RaylibAudio _audio;
    private readonly RaylibAssets _assets;

    private RaylibPlatform(Vector2 screen, string? iconPath, RaylibAudio audio, ReadAhead<PreparedPicture> ahead)
    {
        _audio = audio;
        _assets = new RaylibAssets(_audio, ahead);
        _renderer = new RaylibRenderer(screen, _assets);
        Input = new RaylibInput(WindowToScreen);
        // Whoever waits for the first frame hears first; then what could wait for it: the pictures read
        // ahead that it did not draw, and the window's icon, which a taskbar may as well show a frame late.
        _renderer.FirstFrameShown += () =>
        {
            FirstFrameShown?.Invoke();
            ahead.Dispose();
            SetIcon(iconPath);
        };
    }

    private static void SetIcon(string? path)
    {
        if (path == null || !File.Exists(path)) return;
        var icon = LoadImage(path);
        SetWindowIcon(icon);
        UnloadImage(icon);
    }

    public IRenderer Renderer => _renderer;
    public IAudio Audio => _audio;
    public IAssetBackend Assets => _assets;
    public ISystemServices System => this;
    public IInputSource Input { get; }

    /// <summary>
    /// A sprite's picture could not be read when it was first to be drawn (its file damaged after the
    /// scene checked its header), with the reason naming the file; it is drawn as nothing from then on.
    /// </summary>
    public event Action<string>? PictureUnreadable
    {
        add => _assets.PictureUnreadable += value;
        remove => _assets.PictureUnreadable -= value;
    }

    /// <summary>Raised once, right after the window has shown its first frame (whatever drew it).</summary>
    public event Action? FirstFrameShown;

    public bool QuitRequested { get; private set; }

    /// <summary>Opens the window, or explains why it cannot: raylib would kill the process without a display.</summary>
    /// <param name="firstPictures">
    /// The picture files the first scene's first frame is likely to draw, decoded on a thread while the
    /// window opens (see <see cref="RaylibAssets.PicturesAhead"/>); asked for on that thread.
    /// </param>
    public static RaylibPlatform Open(string title, Vector2 screen, Vector2 windowSize, bool fullscreen, string? iconPath, int fps,
        Func<IEnumerable<string>>? firstPictures = null)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new PlatformUnavailableException("no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set); run with a display, under xvfb-run, or with --headless");
        // raylib writes its log to standard output, where dumps go: keep it to errors, and say what matters ourselves.
        SetTraceLogLevel(TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        // The sound device is looked for while the window opens: raylib's sound and window share nothing,
        // and without a sound card the search goes through every sound system the machine has (~10 ms).
        // The thread that reads the pictures ahead looks for it once they are read, still long before the
        // window is open: the search loads libraries, and at the start it would hold up the window loading its own.
        RaylibAudio? audio = null;
        var probed = new ManualResetEventSlim();
        var ahead = RaylibAssets.PicturesAhead(firstPictures ?? (() => []), then: () =>
        {
            try { audio = new RaylibAudio(); }
            finally { probed.Set(); }
        });
        InitWindow((int)windowSize.X, (int)windowSize.Y, title);
        probed.Wait();
        if (!IsWindowReady())
        {
            audio!.Dispose();
            ahead.Dispose();
            throw new PlatformUnavailableException("the window could not be opened");
        }
        SetWindowMinSize(320, 180);
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(fps);
        var platform = new RaylibPlatform(screen, iconPath, audio!, ahead) { _frameRate = fps };
        if (GlfwMouseQueue.TryInstall() is { } why) Console.Error.WriteLine($"mouse clicks are read once a frame ({why}): a click shorter than a frame may be missed");
        if (GlfwF12Filter.TryInstall() is { } whyNot) Console.Error.WriteLine($"F12 also makes raylib save a screenshot in the folder the game started from ({whyNot})");
        if (!platform._audio.Available) Console.Error.WriteLine("no sound device could be opened: the game runs silent");
        if (fullscreen) platform.Fullscreen = true;
        return platform;
    }

    public bool CloseRequested => WindowShouldClose() || QuitRequested;
    public bool Focused => IsWindowFocused();

    /// <summary>Borderless fullscreen: the monitor keeps its mode, so switching is instant.</summary>
    /// <summary>The frames a second the window paces itself to.</summary>
    public int FrameRate
    {
        get => _frameRate;
        set
        {
            if (value == _frameRate) return;
            _frameRate = value;
            SetTargetFPS(value);
        }
    }

    private int _frameRate;

    public bool Fullscreen
    {
        get => _fullscreen;
        set
        {
            if (value == _fullscreen) return;
            _fullscreen = value;
            ToggleBorderlessWindowed();
        }
    }

    private bool _fullscreen;

    /// <summary>Alt+Enter, the desktop's fullscreen chord (the game's own fullscreen key comes as a key event).</summary>
    public bool AltEnterPressed =>
        IsKeyPressed(KeyboardKey.Enter) && (IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt));

    /// <summary>Keeps each frame in a picture, so <see cref="SaveScreenshot"/> can write the last one; costs a copy a frame.</summary>
    public bool KeepFramesForScreenshot { set => _renderer.KeepFrames = value; }

    public bool SaveScreenshot(string path) => _renderer.SaveScreenshot(path);

    /// <summary>Whether a key name is one the window reports: the names input scripts may use.</summary>
    public static bool IsKeyName(string name) => RaylibInput.IsKeyName(name);

    public void Quit() => QuitRequested = true;

    public void MoveToBack() => MinimizeWindow();

    /// <summary>Hands an https address to the system's opener as one argument, never through a shell.</summary>
    public string? OpenUrl(string url)
    {
        if (WebAddress.Openable(url) is not { } uri) return WebAddress.NotOpenable;
        var opener = OperatingSystem.IsWindows() ? "the shell" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(opener) { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
            Process.Start(start)?.Dispose();
            return null;
        }
        catch (Exception e) when (e is global::System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return $"the system's web page opener ({opener}) could not be started: {e.Message}";
        }
    }

    private Vector2 WindowToScreen(Vector2 window)
    {
        var box = _renderer.Letterbox;
        if (box.Width <= 0) return window;
        return new Vector2((window.X - box.X) / box.Width * _renderer.ScreenSize.X, (window.Y - box.Y) / box.Height * _renderer.ScreenSize.Y);
    }

    public void Dispose()
    {
        _audio.Silence();
        _assets.Dispose();
        _renderer.Dispose();
        _audio.Dispose();
        CloseWindow();
    }
}

public sealed class PlatformUnavailableException(string message) : Exception(message);

using Quorvik.Engine.Core;
using Quorvik.Engine.Settings;

namespace Quorvik.Game.Core;

/// <summary>
/// The player's settings (music and effects volume, mute, fullscreen, reduce flashing, subtitles, text
/// size, the assists, the run timer, the pad glyphs, and whether the photosensitivity notice was read and
/// the end of the story told), kept in their own file beside the progress so the seven saved keys stay
/// exactly the game's; the key bindings and run bests share the file (<see cref="Bindings.SavedBindings"/>,
/// <see cref="Timing.RunTimes"/>). Each change is saved and applied at once.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    public const string MusicKey = "musicvolume";
    public const string EffectsKey = "effectsvolume";
    public const string MuteKey = "mute";
    public const string FullscreenKey = "fullscreen";
    public const string ReduceFlashingKey = "reduceflashing";
    public const string NoticeSeenKey = "photosensitivitynotice";
    public const string StoryEndToldKey = "theendshown";
    public const string SubtitlesKey = "subtitles";
    public const string TextSizeKey = "textsize";

    public const string GameSpeedKey = "assistgamespeed";
    public const string ExtraHealthKey = "assistextrahealth";
    public const string RunTimerKey = "runtimer";
    public const string PadGlyphsKey = "padglyphs";

    /// <summary>The game speeds the assist offers, in percent, full speed first.</summary>
    public static readonly int[] GameSpeeds = [100, 90, 80, 70, 60];

    /// <summary>The text sizes offered, in percent.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>The keys of the file that hold text, not whole numbers: the player's key bindings.</summary>
    public static bool HoldsText(string key) => Bindings.SavedBindings.HoldsText(key);

    /// <summary>Volumes go in steps of a tenth.</summary>
    public const int VolumeStep = 10;

    private readonly SettingsStore _store;
    private readonly GameHost _host;

    public Preferences(SettingsStore store, GameHost host)
    {
        _store = store;
        _host = host;
        _store.Limit(MusicKey, 0, 100);
        _store.Limit(EffectsKey, 0, 100);
    }

    /// <summary>
    /// Earlier versions kept reduce flashing and the notice in the progress file: the player's answers
    /// move here the first time, and the progress file keeps its copy untouched.
    /// </summary>
    public void CarryOverFrom(SettingsStore progress)
    {
        foreach (var key in (string[])[ReduceFlashingKey, NoticeSeenKey])
            if (!_store.HasKey(key) && progress.HasKey(key)) _store.SetInt(key, progress.GetInt(key, 0) != 0 ? 1 : 0);
    }

    public int MusicPercent { get => _store.GetInt(MusicKey, 100); set => Set(MusicKey, Math.Clamp(value, 0, 100)); }
    public int EffectsPercent { get => _store.GetInt(EffectsKey, 100); set => Set(EffectsKey, Math.Clamp(value, 0, 100)); }
    public bool Muted { get => Flag(MuteKey); set => Set(MuteKey, value ? 1 : 0); }
    public bool Fullscreen
    {
        get => Flag(FullscreenKey);
        set
        {
            _store.SetInt(FullscreenKey, value ? 1 : 0);
            _host.Platform.System.Fullscreen = value;
        }
    }
    public bool ReduceFlashing { get => Flag(ReduceFlashingKey); set => Set(ReduceFlashingKey, value ? 1 : 0); }
    public bool NoticeSeen { get => Flag(NoticeSeenKey); set => Set(NoticeSeenKey, value ? 1 : 0); }
    /// <summary>Subtitles for the voice lines: on unless the player turned them off.</summary>
    public bool Subtitles { get => _store.GetInt(SubtitlesKey, 1) != 0; set => Set(SubtitlesKey, value ? 1 : 0); }
    /// <summary>The text size in percent, one of <see cref="TextSizes"/>; anything else in the file reads as 100.</summary>
    public int TextSizePercent
    {
        get => _store.GetInt(TextSizeKey, 100) is var p && TextSizes.Contains(p) ? p : 100;
        set => Set(TextSizeKey, TextSizes.Contains(value) ? value : 100);
    }

    /// <summary>
    /// The game speed assist in percent, one of <see cref="GameSpeeds"/>; anything else in the file reads as
    /// 100. The window shows that many fewer game frames a second: each frame is the same game frame, so
    /// everything slows alike, what is timed in seconds as well as what moves a step a frame.
    /// </summary>
    public int GameSpeedPercent
    {
        get => _store.GetInt(GameSpeedKey, 100) is var p && GameSpeeds.Contains(p) ? p : 100;
        set => Set(GameSpeedKey, GameSpeeds.Contains(value) ? value : 100);
    }
    /// <summary>The extra health assist: the hero's health doubled.</summary>
    public bool ExtraHealth { get => Flag(ExtraHealthKey); set => Set(ExtraHealthKey, value ? 1 : 0); }
    /// <summary>Which pad's buttons the prompts show: 0 the pad's own, 1 Xbox, 2 PlayStation, 3 Nintendo.</summary>
    public int PadGlyphs { get => Math.Clamp(_store.GetInt(PadGlyphsKey, 0), 0, 3); set => Set(PadGlyphsKey, ((value % 4) + 4) % 4); }
    /// <summary>The run timer in the HUD's corner, and the bests it keeps.</summary>
    public bool RunTimer { get => Flag(RunTimerKey); set => Set(RunTimerKey, value ? 1 : 0); }
    /// <summary>Whether any assist is on: the HUD says so, and runs are timed apart.</summary>
    public bool Assisted => GameSpeedPercent != 100 || ExtraHealth;

    /// <summary>Game frames a second the window runs for a game made for <paramref name="fullRate"/>, at the game speed assist.</summary>
    public int PacedFrameRate(int fullRate) => Math.Max(1, fullRate * GameSpeedPercent / 100);

    /// <summary>The "THE END" card came up once the last level was cleared: it is told once, not at every visit.</summary>
    public bool StoryEndTold { get => Flag(StoryEndToldKey); set => Set(StoryEndToldKey, value ? 1 : 0); }

    /// <summary>The next step of a volume up (+1) or down (-1), on the tenths, held between silent and full: it never wraps.</summary>
    public static int StepVolume(int percent, int direction) => direction > 0
        ? Math.Min(100, (percent / VolumeStep + 1) * VolumeStep)
        : Math.Max(0, ((percent + VolumeStep - 1) / VolumeStep - 1) * VolumeStep);

    /// <summary>At start: the saved mix and flash limit, and a fullscreen window if that was the choice.</summary>
    public void ApplyAtStart()
    {
        Apply();
        if (Fullscreen) _host.Platform.System.Fullscreen = true;
    }

    private void Apply()
    {
        _host.Mix.Set(MusicPercent / 100f, EffectsPercent / 100f, Muted);
        _host.Overlay.Flashes.Enabled = ReduceFlashing;
        _host.Ui.TextSize = TextSizePercent / 100f;
    }

    public void Flush() => _store.Flush();

    private bool Flag(string key) => _store.GetInt(key, 0) != 0;

    private void Set(string key, int value)
    {
        _store.SetInt(key, value);
        Apply();
    }
}

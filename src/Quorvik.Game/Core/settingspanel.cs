using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core.Bindings;

namespace Quorvik.Game.Core;

/// <summary>
/// The settings panel, opened from the menus' main panel and from the pause screen: music and effects
/// volume (a tenth at a time, down and up with the sideways keys or the - and + beside them, never past silent or full), mute, fullscreen, reduce flashing, subtitles, the text size, the assists (game speed, extra health), the run timer, CONTROLS (the page that binds the keys), and the keys
/// listed as bound. Opening it hides whatever buttons were shown and closing it brings exactly those back, so it
/// works over any panel. Every change is saved at once in the player's own settings file.
/// </summary>
public sealed class settingspanel : Component, IFrameUpdate
{
    public const string Plate = "settingsplate";
    public const string Title = "settingstitle";
    public const string Music = "settingsmusic";
    public const string Effects = "settingseffects";
    public const string MusicDown = "settingsmusicdown", MusicUp = "settingsmusicup";
    public const string EffectsDown = "settingseffectsdown", EffectsUp = "settingseffectsup";
    public const string Mute = "settingsmute";
    public const string Fullscreen = "settingsfullscreen";
    public const string Flashing = "settingsflashing";
    public const string Subtitles = "settingssubtitles";
    public const string TextSize = "settingstextsize";
    public const string GameSpeed = "settingsgamespeed";
    public const string ExtraHealth = "settingsextrahealth";
    public const string AssistNote = "settingsassistnote";
    public const string RunTimer = "settingsruntimer";
    public const string Controls = "settingscontrols";
    public const string Keys = "settingskeys";
    public const string Back = "settingsback";

    private static readonly string[] Buttons = [Music, MusicDown, MusicUp, Effects, EffectsDown, EffectsUp, Mute, Fullscreen, Flashing, Subtitles, TextSize, Controls, GameSpeed, ExtraHealth, RunTimer, Back];
    private static readonly string[] Labels = [Title, Keys, AssistNote];

    private readonly CoveredButtons _covered = new();

    public bool IsOpen { get; private set; }

    private Preferences Prefs => Host.Services.Get<Preferences>();

    public void open()
    {
        if (IsOpen) return;
        Click();
        _covered.Cover(Scene);
        SetPanel(true);
        IsOpen = true;
        Update();
    }

    public void close()
    {
        if (!IsOpen) return;
        Click();
        SetPanel(false);
        _covered.Uncover();
        IsOpen = false;
    }

    /// <summary>A volume row pressed, or its "+": a tenth louder, up to full.</summary>
    public void music() => Change(() => Prefs.MusicPercent = Preferences.StepVolume(Prefs.MusicPercent, +1));
    public void musicdown() => Change(() => Prefs.MusicPercent = Preferences.StepVolume(Prefs.MusicPercent, -1));
    public void effects() => Change(() => Prefs.EffectsPercent = Preferences.StepVolume(Prefs.EffectsPercent, +1));
    public void effectsdown() => Change(() => Prefs.EffectsPercent = Preferences.StepVolume(Prefs.EffectsPercent, -1));
    public void mute() => Change(() => Prefs.Muted = !Prefs.Muted);
    public void fullscreen() => Change(() => Prefs.Fullscreen = !Prefs.Fullscreen);
    public void flashing() => Change(() => Prefs.ReduceFlashing = !Prefs.ReduceFlashing);
    public void subtitles() => Change(() => Prefs.Subtitles = !Prefs.Subtitles);

    /// <summary>The game speed assist a step slower (pressed, or Left), from the slowest back to full; Right a step faster, up to full.</summary>
    public void gamespeed() => Change(() => Prefs.GameSpeedPercent = Next(Preferences.GameSpeeds, Prefs.GameSpeedPercent, +1));
    public void gamespeedup() => Change(() =>
        Prefs.GameSpeedPercent = Preferences.GameSpeeds[Math.Max(0, Array.IndexOf(Preferences.GameSpeeds, Prefs.GameSpeedPercent) - 1)]);
    public void extrahealth() => Change(() => Prefs.ExtraHealth = !Prefs.ExtraHealth);
    public void runtimer() => Change(() => Prefs.RunTimer = !Prefs.RunTimer);

    /// <summary>The next text size, from the largest back to 100 %: three sizes, a press each.</summary>
    public void textsize() => Change(() =>
        Prefs.TextSizePercent = Next(Preferences.TextSizes, Prefs.TextSizePercent, +1));

    /// <summary>The choice after (or before) the current one, round the list.</summary>
    private static int Next(int[] choices, int current, int step) =>
        choices[(Array.IndexOf(choices, current) + step + choices.Length) % choices.Length];

    /// <summary>The rows' captions follow the settings, also when a key (F8, F11) changes one, and the key list the bindings.</summary>
    public void Update()
    {
        if (!IsOpen) return;
        var p = Prefs;
        Caption(Music, $"MUSIC: {p.MusicPercent}%");
        Caption(Effects, $"EFFECTS: {p.EffectsPercent}%");
        Caption(Mute, p.Muted ? "SOUND: MUTED" : "SOUND: ON");
        Caption(Fullscreen, p.Fullscreen ? "FULLSCREEN: ON" : "FULLSCREEN: OFF");
        Caption(Flashing, p.ReduceFlashing ? "REDUCE FLASHING: ON" : "REDUCE FLASHING: OFF");
        Caption(Subtitles, p.Subtitles ? "SUBTITLES: ON" : "SUBTITLES: OFF");
        Caption(TextSize, $"TEXT SIZE: {p.TextSizePercent}%");
        Caption(GameSpeed, $"GAME SPEED: {p.GameSpeedPercent}%");
        Caption(ExtraHealth, p.ExtraHealth ? "EXTRA HEALTH: ON" : "EXTRA HEALTH: OFF");
        Caption(RunTimer, p.RunTimer ? "RUN TIMER: ON" : "RUN TIMER: OFF");
        Caption(Keys, KeyList.Describe(Host.Ui.Bindings, PadStyles.Current(Host), whole: p.TextSizePercent == 100));
    }

    private void Change(Action change)
    {
        change();
        // The click after the change, so a new effects volume or an end to mute is heard at once.
        Click();
        Update();
    }

    private void Click() => GetComponent<AudioSource>()?.Play();

    private void SetPanel(bool shown)
    {
        this.Own<UiImage>().Enabled = shown;
        foreach (var name in Labels) Core.Controls.Required<UiText>(Scene, name).Enabled = shown;
        foreach (var name in Buttons) CoveredButtons.SetShown(Core.Controls.Required<UiButton>(Scene, name), shown);
    }

    private void Caption(string name, string text) => Core.Controls.Required<UiText>(Scene, name).text = text;
}

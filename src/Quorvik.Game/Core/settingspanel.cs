using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core;

/// <summary>
/// The settings panel, opened from the menus' main panel and from the pause screen: music and effects
/// volume (a fifth less per press, from silent back to full), mute, fullscreen and reduce flashing, and the keys
/// listed. Opening it hides whatever buttons were shown and closing it brings exactly those back, so it
/// works over any panel. Every change is saved at once in the player's own settings file.
/// </summary>
public sealed class settingspanel : Component, IFrameUpdate
{
    public const string Plate = "settingsplate";
    public const string Title = "settingstitle";
    public const string Music = "settingsmusic";
    public const string Effects = "settingseffects";
    public const string Mute = "settingsmute";
    public const string Fullscreen = "settingsfullscreen";
    public const string Flashing = "settingsflashing";
    public const string Keys = "settingskeys";
    public const string Back = "settingsback";

    private static readonly string[] Buttons = [Music, Effects, Mute, Fullscreen, Flashing, Back];
    private static readonly string[] Labels = [Title, Keys];

    private readonly List<UiButton> _covered = [];

    public bool IsOpen { get; private set; }

    private Preferences Prefs => Host.Services.Get<Preferences>();

    public void open()
    {
        if (IsOpen) return;
        Click();
        _covered.Clear();
        foreach (var b in Scene.ComponentsOf<UiButton>())
            if (b.IsShown) _covered.Add(b);
        foreach (var b in _covered) SetShown(b, false);
        SetPanel(true);
        IsOpen = true;
        Update();
    }

    public void close()
    {
        if (!IsOpen) return;
        Click();
        SetPanel(false);
        foreach (var b in _covered)
            if (!b.Object.IsDestroyed) SetShown(b, true);
        _covered.Clear();
        IsOpen = false;
    }

    public void music() => Change(() => Prefs.MusicPercent = Preferences.NextVolume(Prefs.MusicPercent));
    public void effects() => Change(() => Prefs.EffectsPercent = Preferences.NextVolume(Prefs.EffectsPercent));
    public void mute() => Change(() => Prefs.Muted = !Prefs.Muted);
    public void fullscreen() => Change(() => Prefs.Fullscreen = !Prefs.Fullscreen);
    public void flashing() => Change(() => Prefs.ReduceFlashing = !Prefs.ReduceFlashing);

    /// <summary>The rows' captions follow the settings, also when a key (F8, F11) changes one.</summary>
    public void Update()
    {
        if (!IsOpen) return;
        var p = Prefs;
        Caption(Music, $"MUSIC: {p.MusicPercent}%");
        Caption(Effects, $"EFFECTS: {p.EffectsPercent}%");
        Caption(Mute, p.Muted ? "SOUND: MUTED" : "SOUND: ON");
        Caption(Fullscreen, p.Fullscreen ? "FULLSCREEN: ON" : "FULLSCREEN: OFF");
        Caption(Flashing, p.ReduceFlashing ? "REDUCE FLASHING: ON" : "REDUCE FLASHING: OFF");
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
        foreach (var name in Labels) Controls.Required<UiText>(Scene, name).Enabled = shown;
        foreach (var name in Buttons) SetShown(Controls.Required<UiButton>(Scene, name), shown);
    }

    private static void SetShown(UiButton b, bool shown)
    {
        b.Enabled = shown;
        if (b.GetComponent<UiImage>() is { } image) image.Enabled = shown;
    }

    private void Caption(string name, string text) => Controls.Required<UiText>(Scene, name).text = text;
}

using System.Numerics;
using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Services;
using Quorvik.Engine.Settings;
using Quorvik.Engine.Ui;
using Quorvik.Game;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Menus;

/// <summary>
/// The real game on a fresh save folder of its own (optionally with saved values and a config.json in it),
/// started in one of the menu scenes, with taps, clicks and a wait for the next scene load.
/// </summary>
public sealed class MenuGame : IDisposable
{
    private readonly string _saveDir = Path.Combine(Path.GetTempPath(), "quorvik-menu-tests-" + Guid.NewGuid().ToString("N"));

    public MenuGame(int scene, IEnumerable<(string Key, int Value)>? saved = null, string? configJson = null, ContentRoot? content = null,
        IEnumerable<(string Key, int Value)>? preferences = null)
    {
        Directory.CreateDirectory(_saveDir);
        if (configJson != null) File.WriteAllText(Path.Combine(_saveDir, GameSetup.ConfigFile), configJson);
        Settings = new SettingsStore(Path.Combine(_saveDir, "settings.json"), _ => { });
        foreach (var (key, value) in saved ?? []) Settings.SetInt(key, value);
        Preferences = new SettingsStore(Path.Combine(_saveDir, Quorvik.Game.Core.Preferences.FileName), _ => { }, "preferences", Quorvik.Game.Core.Preferences.HoldsText);
        foreach (var (key, value) in preferences ?? []) Preferences.SetInt(key, value);
        Game = TestGame.Real(scene, Settings, preferences: Preferences, content: content);
    }

    public TestGame Game { get; }
    public SettingsStore Settings { get; }
    /// <summary>The player's own settings, in their file beside the progress.</summary>
    public SettingsStore Preferences { get; }
    public GameHost Host => Game.Host;
    public Scene Scene => Game.Scene;
    public IInterstitialAds Ads => Host.Services.Get<IInterstitialAds>();

    public void Step(int frames = 1) => Game.Step(frames);

    public void PlayOpening() => Game.PlayOpening();

    /// <summary>A scripted tap: pressed in the next frame, released (and so clicked) in the one after.</summary>
    public void Tap(string name)
    {
        Game.Press(name);
        Step();
        Game.Release(name);
        Step();
    }

    /// <summary>A key (or pad button) pressed in the next frame and let go in the one after.</summary>
    public void Key(string key)
    {
        Game.Input.Add(Quorvik.Engine.Input.InputEvent.Key(key, true));
        Step();
        Game.Input.Add(Quorvik.Engine.Input.InputEvent.Key(key, false));
        Step();
    }

    /// <summary>A mouse click at the middle of the button as it is drawn on the screen.</summary>
    public void Click(string name) => ClickAt(Centre(name));

    public void ClickAt(Vector2 screen)
    {
        Game.PointerDown(0, screen);
        Step();
        Game.PointerUp(0, screen);
        Step();
    }

    public Vector2 Centre(string name) =>
        Game.Get<UiRect>(name).CanvasRect.Centre * UiRect.CanvasScale(Host.ScreenSize);

    /// <summary>
    /// Runs frames until the game loads another scene, or asks for one whose file is not written yet (the
    /// load is refused and the menu goes on), and returns how many frames that took.
    /// </summary>
    public int FramesUntilLoadOf(int scene, int limit = 900)
    {
        var start = Host.Scenes.CurrentIndex;
        var refusal = Host.Scenes.LastRefusal;
        for (var frames = 1; frames <= limit; frames++)
        {
            Step();
            if (Host.Scenes.CurrentIndex != start)
            {
                Assert.Equal(scene, Host.Scenes.CurrentIndex);
                return frames;
            }
            if (!ReferenceEquals(Host.Scenes.LastRefusal, refusal))
            {
                Assert.Equal(scene, Host.Scenes.LastRefusal!.Scene);
                return frames;
            }
        }
        throw new Xunit.Sdk.XunitException($"no scene load within {limit} frames (still in scene {Host.Scenes.CurrentIndex})");
    }

    /// <summary>Asserts that nothing loads (nor is refused) in the next <paramref name="frames"/> frames.</summary>
    public void AssertNoLoadFor(int frames)
    {
        var start = Host.Scenes.CurrentIndex;
        var refusal = Host.Scenes.LastRefusal;
        Step(frames);
        Assert.Equal(start, Host.Scenes.CurrentIndex);
        Assert.Same(refusal, Host.Scenes.LastRefusal);
    }

    public UiImage Image(string name) => Game.Get<UiImage>(name);
    public UiButton Button(string name) => Game.Get<UiButton>(name);
    public UiText Label(string name) => Game.Get<UiText>(name);

    /// <summary>The buttons that take touches now: image and button enabled on an active object.</summary>
    public SortedSet<string> ShownButtons() =>
        new(Scene.ComponentsOf<UiButton>().Where(b => b.TakesInput).Select(b => b.Object.Name), StringComparer.Ordinal);

    public int Plays(string clip) => Host.Audio.CountOf(clip);

    public IReadOnlyList<string> Faults => Game.Faults;
    public List<string> Log => Game.Log;

    public void Dispose()
    {
        try { Directory.Delete(_saveDir, recursive: true); }
        catch (IOException) { }
    }
}

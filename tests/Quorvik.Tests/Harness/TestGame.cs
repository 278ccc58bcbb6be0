using System.Numerics;
using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Engine.Services;
using Quorvik.Engine.Settings;
using Quorvik.Game;
using Quorvik.Game.Core.Bindings;
using Quorvik.Game.Core;

namespace Quorvik.Tests.Harness;

/// <summary>
/// A headless game stepped at 60 frames per second of game time, with the game's component registry,
/// in-memory saved settings (unless given others) and a log the test can read.
/// </summary>
public sealed class TestGame
{
    public const float FrameTime = 1f / 60;

    private TestGame(SettingsStore? settings, Func<SettingsStore, Action<string>, GameHost> createHost)
    {
        Settings = settings ?? new SettingsStore();
        SavedKeys.HoldInRange(Settings);
        Host = createHost(Settings, Log.Add);
        Host.AddInput(Input);
    }

    private TestGame(Func<GameHost, ISceneSource> scenes, SettingsStore? settings, RecordingRenderer? drawing)
        : this(settings, (store, log) => new GameHost(new HeadlessPlatform(drawing), GameComponents.CreateRegistry(), store, scenes, log))
    {
        Drawing = drawing;
        // The scenes' buttons name the game's actions, which the game's own setup defines.
        PlayerActions.DefineAll(Host.Ui.Bindings);
    }

    /// <summary>
    /// The game as the app puts it together (components, services, the repository's content), started in
    /// scene <paramref name="start"/>, with a local network so advertisements load.
    /// </summary>
    public static TestGame Real(int start, SettingsStore? settings = null, InputScript? script = null, RecordingRenderer? drawing = null,
        SettingsStore? preferences = null, ContentRoot? content = null)
    {
        var game = new TestGame(settings, (store, log) =>
            GameSetup.CreateHost(new HeadlessPlatform(drawing), content ?? Repo.Content, store, new ForcedNetwork(Reachability.Local), log, preferences))
        { Drawing = drawing };
        if (script != null) game.Host.AddInput(script);
        game.Start(start);
        return game;
    }

    public GameHost Host { get; }
    public SettingsStore Settings { get; }
    public List<string> Log { get; } = [];
    public QueuedInput Input { get; } = new();
    public Scene Scene => Host.Scene;
    /// <summary>What the last frame drew, when the game was made with a recording renderer.</summary>
    public RecordingRenderer? Drawing { get; private init; }

    /// <summary>A game over a content folder, started in scene <paramref name="start"/> (none: no scene loaded yet).</summary>
    public static TestGame FromContent(ContentRoot content, int? start, SettingsStore? settings = null, RecordingRenderer? drawing = null)
    {
        var assets = new AssetStore(content, new HeadlessPlatform().Assets);
        var game = new TestGame(host => new SceneFileSource(host, assets, Scenes.Count), settings, drawing);
        if (start is { } index) game.Start(index);
        return game;
    }

    /// <summary>A game with scenes built in code, started in the first one added.</summary>
    public static TestGame FromCode(CodeScenes scenes, int index, SettingsStore? settings = null, RecordingRenderer? drawing = null)
    {
        var game = new TestGame(_ => scenes, settings, drawing);
        game.Start(index);
        return game;
    }

    /// <summary>A game of one scene built in code, at build index <paramref name="index"/>.</summary>
    public static TestGame Of(Action<Scene> build, int index = 2, SettingsStore? settings = null, RecordingRenderer? drawing = null) =>
        FromCode(new CodeScenes().Add(index, build), index, settings, drawing);

    /// <summary>Loads a scene now, failing the test with the refusal if it does not load.</summary>
    public void Start(int index)
    {
        if (!Host.Scenes.LoadNow(index)) throw new InvalidOperationException(Host.Scenes.LastRefusal?.Message);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.RunFrame(FrameTime);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real frame time have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>
    /// Runs frames until the level's opening (its typed welcome, its staged start) has handed the controls
    /// over, shown by the Left button's picture; at once in a level without one.
    /// </summary>
    public void PlayOpening(int maxFrames = 1500)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (Scene.Find("Left")?.GetComponent<Quorvik.Engine.Ui.UiImage>() is { Enabled: true }) return;
            Step();
        }
        throw new InvalidOperationException($"the opening of scene {Scene.Index} did not hand the controls over in {maxFrames} frames");
    }

    /// <summary>Runs one short frame, one physics step long, so that exactly one physics step happens.</summary>
    public void StepPhysics() => Host.RunFrame(GameClock.FixedStep);

    public SceneObject Object(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"no active object \"{name}\"");

    public T Get<T>(string objectName) where T : class =>
        Object(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"\"{objectName}\" has no {typeof(T).Name}");

    /// <summary>Presses a UI object's button in the next frame, as an input script does.</summary>
    public void Press(string name) => Input.Add(InputEvent.Button(name, true));

    public void Release(string name) => Input.Add(InputEvent.Button(name, false));

    public void PointerDown(int pointer, Vector2 screen) => Input.Add(InputEvent.Down(pointer, screen));

    public void PointerMove(int pointer, Vector2 screen) => Input.Add(InputEvent.Move(pointer, screen));

    public void PointerUp(int pointer, Vector2 screen) => Input.Add(InputEvent.Up(pointer, screen));

    public IReadOnlyList<string> Faults => Host.Faults.Reports;
}

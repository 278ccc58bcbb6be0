using System.Runtime.CompilerServices;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Input;
using Quorvik.Engine.Platform;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Settings;
using Quorvik.Engine.Ui;

namespace Quorvik.Engine.Core;

/// <summary>
/// Runs the game one frame at a time, in this order:
/// (1) input and UI events, which call bound actions; (2) Start of enabled components not yet started;
/// (3) physics: the frame's scaled time feeds an accumulator, and each whole fixed step runs the
/// physics-step routines, steps the world and delivers that step's trigger reports; (4) per-frame
/// routines, then animators; (5) timed sequences whose wait is over; (6) drawing: world, image effects,
/// UI canvas, the overlay's layout and repaint passes, then the canvas drawn above effects and the screen
/// note; (7) end of frame: destroyed objects leave,
/// then a requested scene load is carried out.
/// </summary>
public sealed class GameHost
{
    /// <summary>Physics steps one frame may run; past it the rest of the time is dropped, not owed.</summary>
    public static readonly int MaxStepsPerFrame = (int)Math.Round(GameClock.MaxRealDelta / GameClock.FixedStep);

    private readonly List<IInputSource> _inputs = [];
    private readonly List<InputEvent> _events = [];
    private readonly WorldRenderer _world = new();
    private readonly UiRenderer _ui = new();
    private double _accumulator;

    public GameHost(IPlatform platform, ComponentRegistry registry, SettingsStore settings, Func<GameHost, ISceneSource> scenes, Action<string>? log = null)
    {
        Platform = platform;
        Registry = registry;
        Settings = settings;
        Log = log ?? Console.Error.WriteLine;
        Faults = new FaultReporter(Log);
        Audio = new AudioLog(() => Time.Frame);
        Overlay = new Overlay(() => platform.Renderer?.ScreenSize ?? DefaultScreenSize);
        Ui = new UiEventSystem(() => ScreenSize);
        Scenes = new SceneManager(this, scenes(this));
        Mix.Changed += () =>
        {
            foreach (var source in Scenes.Current?.ComponentsOf<AudioSource>() ?? []) source.FollowMix();
        };
    }

    /// <summary>The fixed virtual screen everything is laid out on; the window letterboxes it.</summary>
    public static readonly System.Numerics.Vector2 DefaultScreenSize = new(1280, 720);

    public IPlatform Platform { get; }
    public ComponentRegistry Registry { get; }
    public SettingsStore Settings { get; }
    public Action<string> Log { get; }
    public FaultReporter Faults { get; }
    public AudioLog Audio { get; }
    public Overlay Overlay { get; }
    public SceneManager Scenes { get; }
    public GameClock Time { get; } = new();
    public TouchState Touches { get; } = new();
    public UiEventSystem Ui { get; }
    public ScreenNote Note { get; } = new();
    public AudioMix Mix { get; } = new();
    public ServiceRegistry Services { get; } = new();
    public System.Numerics.Vector2 ScreenSize => Platform.Renderer?.ScreenSize ?? DefaultScreenSize;

    public Scene Scene => Scenes.Current ?? throw new InvalidOperationException("no scene is loaded");

    /// <summary>The input events of the frame being run, for recorders and traces.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => _events;

    public void AddInput(IInputSource source) => _inputs.Add(source);

    /// <summary>Drawn last each frame, over the game and its overlay: the app's own notices.</summary>
    public Action<IRenderer>? DrawOver { get; set; }

    public void RunFrame(float realDelta)
    {
        Time.BeginFrame(realDelta);
        var scene = Scene;

        _events.Clear();
        foreach (var input in _inputs) input.Poll(Time.Frame, _events);
        Touches.Update(_events);
        Ui.Dispatch(scene, _events);

        scene.StartPending();
        RunPhysics(scene);
        RunUpdates(scene);
        scene.Sequences.ResumeDue();
        Draw(scene);

        scene.RemoveDestroyed();
        Scenes.CarryOutRequest();
        Platform.Audio.Update();
    }

    internal void OnSceneEntered(Scene scene)
    {
        _accumulator = 0;
        Ui.Reset();
        Touches.Clear();
    }

    private void RunPhysics(Scene scene)
    {
        _accumulator += Time.DeltaTime;
        var steps = 0;
        // The tolerance keeps float sums of frame times from losing a step now and then.
        while (_accumulator + 1e-7 >= GameClock.FixedStep && steps < MaxStepsPerFrame)
        {
            var list = scene.ComponentsOf<IPhysicsStep>();
            for (var i = 0; i < list.Count; i++)
            {
                var c = ComponentOf(list[i]);
                if (!c.IsLive) continue;
                try { list[i].PhysicsStep(); }
                catch (Exception e) { Faults.Report(c, "PhysicsStep", e); }
            }
            scene.Physics.Step(GameClock.FixedStep);
            _accumulator -= GameClock.FixedStep;
            steps++;
        }
        if (steps == MaxStepsPerFrame) _accumulator = Math.Min(_accumulator, GameClock.FixedStep);
    }

    private void RunUpdates(Scene scene)
    {
        var list = scene.ComponentsOf<IFrameUpdate>();
        for (var i = 0; i < list.Count; i++)
        {
            var c = ComponentOf(list[i]);
            if (!c.IsLive) continue;
            try { list[i].Update(); }
            catch (Exception e) { Faults.Report(c, "Update", e); }
        }
        scene.Animators.Advance(scene.ComponentsOf<Animator>(), Time.DeltaTime);
    }

    /// <summary>The scene's lists of routines hold components only, so no cast needs checking in the frame loop.</summary>
    private static Component ComponentOf(object routine) => Unsafe.As<Component>(routine);

    private void Draw(Scene scene)
    {
        var renderer = Platform.Renderer;
        // The frame may have put a screen up (a death in its routines): what it covers is not drawn even now.
        Ui.RefreshScreens(scene);
        if (renderer != null)
        {
            _world.Draw(scene, renderer, Overlay.Flashes, Time.RealTime);
            _ui.Draw(scene, renderer, Ui, onTop: false, Overlay.Flashes, Time.RealTime);
        }
        RunGuiPass(scene, GuiPassKind.Layout);
        RunGuiPass(scene, GuiPassKind.Repaint);
        Overlay.Flush(renderer, Time.RealTime);
        if (renderer != null) _ui.Draw(scene, renderer, Ui, onTop: true, Overlay.Flashes, Time.RealTime);
        Note.Draw(renderer);
        if (renderer != null) DrawOver?.Invoke(renderer);
        renderer?.Present();
    }

    private void RunGuiPass(Scene scene, GuiPassKind pass)
    {
        Overlay.BeginPass(pass);
        var list = scene.ComponentsOf<IGuiPass>();
        for (var i = 0; i < list.Count; i++)
        {
            var c = ComponentOf(list[i]);
            if (!c.IsLive) continue;
            try { list[i].OnGui(Overlay); }
            catch (Exception e) { Faults.Report(c, "OnGui", e); }
        }
    }
}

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
/// note; (7) end of frame: destroyed objects leave, a requested run ahead is run (<see cref="RequestRunAhead"/>),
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
    private readonly List<InputEvent> _noEvents = [];
    private double _accumulator;
    private (Component By, Func<bool> Done, int MaxFrames)? _runAhead;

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

    /// <summary>True while frames are being run ahead: sounds started then are held back (see <see cref="RequestRunAhead"/>).</summary>
    public bool RunningAhead { get; private set; }

    /// <summary>
    /// Asks for the scene to be run ahead at the end of this frame: whole frames, one after another, with
    /// no new input (keys and touches stay as they are) and nothing drawn, until <paramref name="done"/>
    /// holds after one, <paramref name="maxFrames"/> have run, or one of them asks for a scene load. The
    /// scene is then where it would have been had those frames been shown, for a wait the player chose to
    /// skip. Sounds started on the way stay silent; those that would still be sounding at the end
    /// (looping, or not yet over) start then. A <paramref name="done"/> that throws ends the run, reported
    /// as a fault of <paramref name="by"/>, the component asking.
    /// </summary>
    public void RequestRunAhead(Component by, Func<bool> done, int maxFrames) => _runAhead = (by, done, maxFrames);

    /// <summary>Drawn last each frame, over the game and its overlay: the app's own notices.</summary>
    public Action<IRenderer>? DrawOver { get; set; }

    public void RunFrame(float realDelta)
    {
        Time.BeginFrame(realDelta);
        var scene = Scene;

        _events.Clear();
        foreach (var input in _inputs) input.Poll(Time.Frame, _events);
        RunSteps(scene, _events, shown: true);
        if (_runAhead is { } ahead)
        {
            _runAhead = null;
            RunAhead(scene, ahead, realDelta);
        }
        Scenes.CarryOutRequest();
        Platform.Audio.Update();
    }

    private void RunAhead(Scene scene, (Component By, Func<bool> Done, int MaxFrames) ahead, float realDelta)
    {
        RunningAhead = true;
        try
        {
            for (var i = 0; i < ahead.MaxFrames && Scenes.Requested == null; i++)
            {
                Time.BeginFrameAhead(realDelta);
                RunSteps(scene, _noEvents, shown: false);
                if (ahead.Done()) break;
            }
        }
        catch (Exception e)
        {
            Faults.Report(ahead.By, "run ahead", e);
        }
        finally
        {
            RunningAhead = false;
            foreach (var source in scene.ComponentsOf<AudioSource>()) source.CatchUpAfterRunAhead();
        }
    }

    /// <summary>One frame's steps from its input to the leaving of destroyed objects; a frame run ahead draws nothing.</summary>
    private void RunSteps(Scene scene, List<InputEvent> events, bool shown)
    {
        Touches.Update(events);
        Ui.Dispatch(scene, events);
        scene.StartPending();
        RunPhysics(scene);
        RunUpdates(scene);
        scene.Sequences.ResumeDue();
        if (shown) Draw(scene);
        else RunOverlayPasses(scene, null);
        scene.RemoveDestroyed();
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
        RunOverlayPasses(scene, renderer);
        if (renderer != null) _ui.Draw(scene, renderer, Ui, onTop: true, Overlay.Flashes, Time.RealTime);
        Note.Draw(renderer);
        if (renderer != null) DrawOver?.Invoke(renderer);
        renderer?.Present();
    }

    /// <summary>The immediate-mode overlay: its layout and repaint passes, then what they queued, drawn or (no renderer) let go.</summary>
    private void RunOverlayPasses(Scene scene, IRenderer? renderer)
    {
        RunGuiPass(scene, GuiPassKind.Layout);
        RunGuiPass(scene, GuiPassKind.Repaint);
        Overlay.Flush(renderer, Time.RealTime);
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

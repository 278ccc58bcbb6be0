using System.Numerics;
using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Platform;
using Quorvik.Engine.Services;
using Quorvik.Engine.Settings;
using Quorvik.Game;
using Quorvik.Game.Core;

namespace Quorvik.Bench;

/// <summary>
/// Level 1 played by a script that runs right and back left across the first meadow, jumping each way,
/// so the hero stays among the ground, coins and platforms for the whole run. Each physics step's hero
/// velocity is written down, so the bare world can drive its hero the same way.
/// </summary>
sealed class LevelRun
{
    public const int Level1 = 2;

    private readonly ReplayingInput _input;
    private StepRecorder? _recorder;

    public LevelRun(IPlatform platform, int frames)
    {
        Host = GameSetup.CreateHost(platform, ContentRoot.Locate(), new SettingsStore(), new ForcedNetwork(Reachability.None), _ => { });
        _input = new ReplayingInput(RunAndJump(frames));
        Host.AddInput(_input);
        Frames = frames;
    }

    public GameHost Host { get; }
    public int Frames { get; }
    public StepRecorder Steps => _recorder!;

    /// <summary>Loads level 1 afresh, with <paramref name="extraCopies"/> more coins and platforms above it, and starts the script over.</summary>
    public void Restart(int extraCopies = 0)
    {
        if (!Host.Scenes.LoadNow(Level1)) throw new InvalidOperationException(Host.Scenes.LastRefusal?.Message);
        if (extraCopies > 0) AddCopies(Host.Scene, extraCopies);
        _recorder = Host.Scene.CreateObject("bench step recorder").AddComponent<StepRecorder>();
        _recorder.Prepare(Frames * 2);
        _input.Restart(Host.Time.Frame + 1);
    }

    public void Play(int frames)
    {
        for (var i = 0; i < frames; i++) Host.RunFrame(1f / 60);
    }

    /// <summary>
    /// Copies of the level's kinds of things, a tenth of them on screen (in the sky, above where the hero
    /// jumps) and the rest in rows high over the level, where the camera never looks. Half of them move as
    /// they do in the game: coins spinning, platforms blinking, triangles drifting; the other half are
    /// platforms that stand still.
    /// </summary>
    private void AddCopies(Scene scene, int copies)
    {
        var templates = new SceneBuilder(Host, Host.Services.Get<AssetStore>()).Templates;
        IObjectTemplate[] kinds = [.. new[] { "platform", "platform", "platform", "coin", "blinking-platform", "drifting-triangle" }.Select(templates.Template)];
        var (onScreen, offScreen) = (0, 0);
        for (var i = 0; i < copies; i++)
        {
            Vector3 at;
            if (i % 10 == 0)
            {
                at = new Vector3(-9 + onScreen % 16 * 1f, 2.6f + onScreen / 16 % 5 * 0.5f, 0);
                onScreen++;
            }
            else
            {
                at = new Vector3(-2 + offScreen % 30 * 2.2f, 25 + offScreen / 30 * 1.5f, 0);
                offScreen++;
            }
            scene.Instantiate(kinds[i % kinds.Length], at);
        }
    }

    private static InputScript RunAndJump(int frames)
    {
        var lines = new List<string>();
        for (var f = 0; f < frames + 160; f += 160)
        {
            lines.Add($"{f} press Right");
            lines.Add($"{f + 30} tap Jump");
            lines.Add($"{f + 70} release Right");
            lines.Add($"{f + 80} press Left");
            lines.Add($"{f + 110} tap Jump");
            lines.Add($"{f + 150} release Left");
        }
        return InputScript.Parse(string.Join('\n', lines), "bench run");
    }

    /// <summary>Part one's menu for a while, untouched, as a player passes it on the way to level 1.</summary>
    public void PassMenu(int frames)
    {
        Idle(Scenes.PartOneMenu);
        Play(frames);
    }

    /// <summary>Loads a scene and leaves it alone: the script does not play in it.</summary>
    public void Idle(int scene)
    {
        if (!Host.Scenes.LoadNow(scene)) throw new InvalidOperationException(Host.Scenes.LastRefusal?.Message);
    }

    /// <summary>Plays the script from a given frame, so every round gets the same run; nothing before the first <see cref="Restart"/>.</summary>
    private sealed class ReplayingInput(InputScript script) : IInputSource
    {
        private long _start = long.MaxValue;

        public void Restart(long frame) => _start = frame;

        public void Poll(long frame, List<InputEvent> into) => script.Poll(frame - _start, into);
    }
}

/// <summary>Counts the scene's physics steps and keeps the hero's velocity at each, in arrays made beforehand.</summary>
sealed class StepRecorder : Component, IPhysicsStep
{
    private RigidBody? _hero;
    private Vector2[] _velocities = [];

    public int Count { get; private set; }
    public ReadOnlySpan<Vector2> HeroVelocities => _velocities.AsSpan(0, Count);

    public void Prepare(int steps) => _velocities = new Vector2[steps];

    public void PhysicsStep()
    {
        _hero ??= Scene.Find(Hero.Name)?.GetComponent<RigidBody>();
        if (Count < _velocities.Length) _velocities[Count] = _hero?.Velocity ?? Vector2.Zero;
        Count++;
    }
}

using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Sequences;

namespace Quorvik.Tests.Harness;

/// <summary>Writes down every engine call it gets, with the frame number, and has one bindable action.</summary>
public sealed class Recorder : Component, IFrameUpdate, IPhysicsStep, ITriggerListener
{
    public List<string> Calls { get; } = [];
    public int Starts { get; private set; }
    public int Updates { get; private set; }
    public int PhysicsSteps { get; private set; }
    public int Actions { get; private set; }

    /// <summary>Run at the end of this component's per-frame routine, for tests that act inside a frame.</summary>
    public Action? OnUpdate { get; set; }

    private long Frame => Host.Time.Frame;

    protected internal override void Start()
    {
        Starts++;
        Calls.Add($"start@{Frame}");
    }

    public void Update()
    {
        Updates++;
        Calls.Add($"update@{Frame}");
        OnUpdate?.Invoke();
    }

    public void PhysicsStep() => PhysicsSteps++;

    public void act()
    {
        Actions++;
        Calls.Add($"act@{Frame}");
    }

    public void OnTriggerEnter(Collider other) => Calls.Add($"enter {other.Object.Name}@{PhysicsSteps}");

    public void OnTriggerStay(Collider other) => Calls.Add($"stay {other.Object.Name}@{PhysicsSteps}");

    public void OnTriggerExit(Collider other) => Calls.Add($"exit {other.Object.Name}@{PhysicsSteps}");
}

/// <summary>Throws from its per-frame routine every frame.</summary>
public sealed class Thrower : Component, IFrameUpdate
{
    public int Calls { get; private set; }

    public void Update()
    {
        Calls++;
        throw new InvalidOperationException("broken on purpose");
    }

    public void explode() => throw new InvalidOperationException("action broken on purpose");
}

/// <summary>Runs timed sequences that log the frame of each step.</summary>
public sealed class SequenceProbe : Component
{
    public List<long> StepFrames { get; } = [];

    public SequenceHandle Run(params Wait[] waits) => StartSequence(Steps(waits));

    private IEnumerator<Wait> Steps(Wait[] waits)
    {
        StepFrames.Add(Host.Time.Frame);
        foreach (var w in waits)
        {
            yield return w;
            StepFrames.Add(Host.Time.Frame);
        }
    }
}

/// <summary>Counts what a button's bound actions receive.</summary>
public sealed class ButtonProbe : Component
{
    public int Presses { get; private set; }
    public int Releases { get; private set; }
    public int Clicks { get; private set; }

    public void down() => Presses++;

    public void up() => Releases++;

    public void click() => Clicks++;
}

/// <summary>Changes the world from inside its trigger reports, as the game's components may.</summary>
public sealed class TriggerMutator : Component, ITriggerListener
{
    public int Enters { get; private set; }

    public string Reacts { get; set; } = "Gate";

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name != Reacts) return;
        Enters++;
        var made = Scene.CreateObject($"Made {Enters}");
        made.Transform.Position = Transform.Position;
        made.AddComponent<BoxCollider>();
        made.AddComponent<RigidBody>();
        other.Enabled = false;
    }
}

/// <summary>A timed sequence that throws in its second step.</summary>
public sealed class FaultySequence : Component
{
    public int Steps { get; private set; }

    protected internal override void Start() => StartSequence(Run());

    private IEnumerator<Wait> Run()
    {
        Steps++;
        yield return Wait.NextFrame;
        Steps++;
        throw new InvalidOperationException("sequence broke");
    }
}

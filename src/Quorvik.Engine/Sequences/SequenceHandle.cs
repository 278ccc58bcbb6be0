namespace Quorvik.Engine.Sequences;

/// <summary>A running timed sequence; stopping it ends it before its next step.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(Core.Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Core.Component Owner { get; }
    internal IEnumerator<Wait> Steps { get; }
    internal double StartedAt { get; set; }
    internal double WaitSeconds { get; set; }
    internal long ResumeNotBeforeFrame { get; set; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Steps.Dispose();
    }
}

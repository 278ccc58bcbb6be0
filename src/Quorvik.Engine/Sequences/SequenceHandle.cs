namespace Quorvik.Engine.Sequences;

/// <summary>A running timed sequence; stopping it ends it, with any sub-sequence it is in, before its next step.</summary>
public sealed class SequenceHandle
{
    // The sequence and the sub-sequences it is running in place, innermost on top.
    private readonly Stack<IEnumerator<Wait>> _steps = new();

    internal SequenceHandle(Core.Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps.Push(steps);
    }

    internal Core.Component Owner { get; }
    internal IEnumerator<Wait> Steps => _steps.Peek();
    internal bool InSubSequence => _steps.Count > 1;
    internal Wait Waiting { get; set; }
    internal double StartedAt { get; set; }
    internal long ResumeNotBeforeFrame { get; set; }

    public bool IsRunning { get; private set; } = true;

    internal void Enter(IEnumerator<Wait> sub) => _steps.Push(sub);

    internal void Leave() => _steps.Pop().Dispose();

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        while (_steps.Count > 0) _steps.Pop().Dispose();
    }
}

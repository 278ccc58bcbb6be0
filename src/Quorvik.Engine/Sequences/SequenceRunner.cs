using Quorvik.Engine.Core;

namespace Quorvik.Engine.Sequences;

/// <summary>
/// Runs the timed sequences of one scene. A wait of s seconds ends in the first frame in which the game
/// time since it began is at least s (with a hair of tolerance for float sums); a sequence resumes at
/// most once per frame, and never in the frame it started or last resumed in. A condition, or another
/// sequence's end, is checked once a frame at the same point. A sub-sequence runs in place on the same
/// handle: when it ends, the sequence that started it goes on at once.
/// </summary>
public sealed class SequenceRunner
{
    // Sums of frame times drift by a few ulps; without this a 0.1 s wait at 60 fps could need 7 frames.
    private const double Tolerance = 1e-6;

    private readonly Scene _scene;
    private readonly List<SequenceHandle> _running = [];
    private readonly List<SequenceHandle> _resumeNow = [];

    internal SequenceRunner(Scene scene) => _scene = scene;

    public int Count => _running.Count;

    public SequenceHandle Start(Component owner, IEnumerator<Wait> steps)
    {
        var handle = new SequenceHandle(owner, steps);
        _running.Add(handle);
        Advance(handle);
        return handle;
    }

    /// <summary>Ends every sequence started by components of this object.</summary>
    internal void StopAllOf(SceneObject obj)
    {
        foreach (var h in _running)
            if (h.Owner.Object == obj) h.Stop();
    }

    internal void StopAll()
    {
        foreach (var h in _running) h.Stop();
        _running.Clear();
    }

    /// <summary>Resumes every sequence whose wait is over; sequences started meanwhile wait for a later frame.</summary>
    internal void ResumeDue()
    {
        var now = _scene.Host.Time.GameTime;
        var frame = _scene.Host.Time.FramesRun;
        _resumeNow.Clear();
        foreach (var h in _running)
            if (h.IsRunning && frame >= h.ResumeNotBeforeFrame && IsOver(h, now))
                _resumeNow.Add(h);
        foreach (var h in _resumeNow)
            if (h.IsRunning) Advance(h);
        _running.RemoveAll(h => !h.IsRunning);
    }

    private bool IsOver(SequenceHandle h, double now)
    {
        var wait = h.Waiting;
        switch (wait.What)
        {
            case Wait.Kind.Until:
                try
                {
                    return ((Func<bool>)wait.Target!)();
                }
                catch (Exception e)
                {
                    _scene.Host.Faults.Report(h.Owner, "timed sequence", e);
                    h.Stop();
                    return false;
                }
            case Wait.Kind.Finished:
                return !((SequenceHandle)wait.Target!).IsRunning;
            default:
                return now - h.StartedAt + Tolerance >= wait.Seconds;
        }
    }

    private void Advance(SequenceHandle h)
    {
        while (true)
        {
            bool more;
            try
            {
                more = h.Steps.MoveNext();
            }
            catch (Exception e)
            {
                _scene.Host.Faults.Report(h.Owner, "timed sequence", e);
                h.Stop();
                return;
            }
            if (!more)
            {
                if (!h.InSubSequence)
                {
                    h.Stop();
                    return;
                }
                h.Leave();
                continue;
            }
            var wait = h.Steps.Current;
            if (wait.What == Wait.Kind.Nested)
            {
                h.Enter((IEnumerator<Wait>)wait.Target!);
                continue;
            }
            h.Waiting = wait;
            h.StartedAt = _scene.Host.Time.GameTime;
            h.ResumeNotBeforeFrame = _scene.Host.Time.FramesRun + 1;
            return;
        }
    }
}

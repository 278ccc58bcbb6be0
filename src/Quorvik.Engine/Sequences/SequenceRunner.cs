using Quorvik.Engine.Core;

namespace Quorvik.Engine.Sequences;

/// <summary>
/// Runs the timed sequences of one scene. A wait of s seconds ends in the first frame in which the game
/// time since it began is at least s (with a hair of tolerance for float sums); a sequence resumes at
/// most once per frame, and never in the frame it started or last resumed in.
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
        var frame = _scene.Host.Time.Frame;
        _resumeNow.Clear();
        foreach (var h in _running)
            if (h.IsRunning && frame >= h.ResumeNotBeforeFrame && now - h.StartedAt + Tolerance >= h.WaitSeconds)
                _resumeNow.Add(h);
        foreach (var h in _resumeNow)
            if (h.IsRunning) Advance(h);
        _running.RemoveAll(h => !h.IsRunning);
    }

    private void Advance(SequenceHandle h)
    {
        bool more;
        try
        {
            more = h.Steps.MoveNext();
        }
        catch (Exception e)
        {
            _scene.Host.Faults.Report(h.Owner, "timed sequence", e);
            more = false;
        }
        if (!more)
        {
            h.Stop();
            return;
        }
        h.StartedAt = _scene.Host.Time.GameTime;
        h.WaitSeconds = h.Steps.Current.Seconds;
        h.ResumeNotBeforeFrame = _scene.Host.Time.Frame + 1;
    }
}

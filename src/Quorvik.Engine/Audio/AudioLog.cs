namespace Quorvik.Engine.Audio;

/// <summary>Which clips started, frame by frame: what tests and traces read instead of listening.</summary>
public sealed class AudioLog
{
    private readonly List<(long frame, string clip, string source)> _plays = [];
    private readonly Func<long> _frame;

    internal AudioLog(Func<long> frame) => _frame = frame;

    public IReadOnlyList<(long frame, string clip, string source)> Plays => _plays;

    internal void Played(SoundClip clip, string source)
    {
        // Keep the log bounded on long runs; tests look at recent plays.
        if (_plays.Count >= 10_000) _plays.RemoveRange(0, 5_000);
        _plays.Add((_frame(), clip.Name, source));
    }

    public int CountOf(string clip) => _plays.Count(p => p.clip == clip);
}

namespace Quorvik.Engine.Audio;

/// <summary>Which clips started and stopped, frame by frame: what tests and traces read instead of listening.</summary>
public sealed class AudioLog
{
    private readonly List<(long frame, string clip, string source)> _plays = [];
    private readonly List<(long frame, string clip, string source, bool loop, float fadeSeconds)> _stops = [];
    private readonly Func<long> _frame;

    internal AudioLog(Func<long> frame) => _frame = frame;

    public IReadOnlyList<(long frame, string clip, string source)> Plays => _plays;

    /// <summary>Sounds stopped while they played, whether they looped, and how long each took to fade (0: cut, click-free).</summary>
    public IReadOnlyList<(long frame, string clip, string source, bool loop, float fadeSeconds)> Stops => _stops;

    internal void Played(SoundClip clip, string source) => Keep(_plays, (_frame(), clip.Name, source));

    internal void Stopped(SoundClip clip, string source, bool loop, float fadeSeconds) => Keep(_stops, (_frame(), clip.Name, source, loop, fadeSeconds));

    // Keep the log bounded on long runs; tests look at recent entries.
    private static void Keep<T>(List<T> log, T entry)
    {
        if (log.Count >= 10_000) log.RemoveRange(0, 5_000);
        log.Add(entry);
    }

    public int CountOf(string clip) => _plays.Count(p => p.clip == clip);
}

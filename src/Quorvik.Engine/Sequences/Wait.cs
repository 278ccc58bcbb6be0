namespace Quorvik.Engine.Sequences;

/// <summary>
/// What a timed sequence waits for between two steps: seconds of game time, the next frame, a condition,
/// another running sequence, or a sub-sequence run in place.
/// </summary>
public readonly struct Wait
{
    internal enum Kind : byte { Time, Until, Finished, Nested }

    private Wait(Kind kind, double seconds, object? target)
    {
        What = kind;
        Seconds = seconds;
        Target = target;
    }

    internal Kind What { get; }

    /// <summary>Game seconds to wait; 0 means "resume in the next frame".</summary>
    public double Seconds { get; }

    internal object? Target { get; }

    public static Wait For(double seconds) => new(Kind.Time, Math.Max(0, seconds), null);
    public static Wait NextFrame => new(Kind.Time, 0, null);

    /// <summary>Resumes in the first later frame in which the condition holds (checked once a frame).</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0, condition);

    /// <summary>Resumes in the first later frame in which the other sequence has ended.</summary>
    public static Wait For(SequenceHandle other) => new(Kind.Finished, 0, other);

    /// <summary>
    /// Runs the sub-sequence in place: its steps and waits are this sequence's own, and this one goes on at
    /// once when it ends, exactly as if its steps were written here.
    /// </summary>
    public static Wait For(IEnumerator<Wait> sub) => new(Kind.Nested, 0, sub);
}

namespace Quorvik.Engine.Sequences;

/// <summary>What a timed sequence waits for between two steps: seconds of game time, or the next frame.</summary>
public readonly struct Wait
{
    private Wait(double seconds) => Seconds = seconds;

    /// <summary>Game seconds to wait; 0 means "resume in the next frame".</summary>
    public double Seconds { get; }

    public static Wait For(double seconds) => new(Math.Max(0, seconds));
    public static Wait NextFrame => new(0);
}

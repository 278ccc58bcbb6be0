namespace Quorvik.Engine.Core;

/// <summary>
/// The one time source. Frame time is the real frame time (capped) times the game speed, which is
/// global and survives scene loads.
/// </summary>
public sealed class GameClock
{
    /// <summary>
    /// Length of one physics step in game seconds; the physics engine wants it constant. Two steps fit a
    /// 60 Hz frame exactly, so every frame moves the bodies by the same amount of time (no frame stands
    /// still), and a jump's take-off is seen by the feet sensor within the frame that launched it.
    /// </summary>
    public const float FixedStep = 1f / 120;

    /// <summary>Cap on one frame's real time, so a stall does not fire a burst of physics steps.</summary>
    public const float MaxRealDelta = 1f / 3f;

    public float Speed { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the app started: frozen while the speed is 0.</summary>
    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    /// <summary>Number of the frame being shown: the first frame is 0. Input scripts, recordings and reports count these.</summary>
    public long Frame { get; private set; } = -1;

    /// <summary>Every frame the game has run, the ones run ahead unseen as well: what "once a frame" means to the game's own routines.</summary>
    internal long FramesRun { get; private set; } = -1;

    internal void BeginFrame(float realDelta)
    {
        BeginFrameAhead(realDelta);
        Frame++;
    }

    /// <summary>A frame run ahead within the shown one: time goes on, the shown frame's number stays.</summary>
    internal void BeginFrameAhead(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxRealDelta);
        DeltaTime = UnscaledDeltaTime * Speed;
        GameTime += DeltaTime;
        RealTime += UnscaledDeltaTime;
        FramesRun++;
    }
}

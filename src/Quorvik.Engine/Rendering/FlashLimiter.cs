namespace Quorvik.Engine.Rendering;

/// <summary>
/// The "reduce flashing" option for the overlay's full-screen pictures and the camera's pulsing overlay
/// effect: each is drawn dimmed, and a picture (or a bright swing of the pulse) that comes on less than
/// a third of a second after the last one came on waits, so no more than three flashes a second reach
/// the screen. Only drawing changes; the game runs the same.
/// </summary>
public sealed class FlashLimiter
{
    public const float DimmedOpacity = 0.4f;
    public const double MinimumGap = 1.0 / 3.0;

    private readonly HashSet<Sprite?> _drawnLastFrame = [];
    private readonly HashSet<Sprite?> _drawnThisFrame = [];
    private double _lastOnset = double.NegativeInfinity;
    private bool _pulseBright;

    public bool Enabled { get; set; }

    /// <summary>The opacity to draw a picture at now, or null to leave it out this frame.</summary>
    internal float? Filter(Sprite? picture, float alpha, double realTime)
    {
        if (!Enabled) return alpha;
        if (!_drawnLastFrame.Contains(picture) && !_drawnThisFrame.Contains(picture))
        {
            if (realTime - _lastOnset < MinimumGap) return null;
            _lastOnset = realTime;
        }
        _drawnThisFrame.Add(picture);
        return Math.Min(alpha, DimmedOpacity);
    }

    /// <summary>
    /// The intensity to draw the camera's overlay effect at now. A swing into brightening counts as a
    /// flash; one that comes too soon is drawn flat (0) until it may start.
    /// </summary>
    internal float Pulse(float intensity, double realTime)
    {
        if (!Enabled) return intensity;
        if (intensity <= 0)
        {
            _pulseBright = false;
            return intensity * DimmedOpacity;
        }
        if (!_pulseBright)
        {
            if (realTime - _lastOnset < MinimumGap) return 0;
            _lastOnset = realTime;
            _pulseBright = true;
        }
        return intensity * DimmedOpacity;
    }

    internal void EndFrame()
    {
        _drawnLastFrame.Clear();
        foreach (var s in _drawnThisFrame) _drawnLastFrame.Add(s);
        _drawnThisFrame.Clear();
    }
}

using Quorvik.Engine.Core;

namespace Quorvik.Engine.Rendering;

/// <summary>
/// A camera image effect that blends a colour over the picture: positive intensities brighten towards
/// the colour, negative ones darken through its complement. Switched on and off with its enabled flag.
/// </summary>
public sealed class ScreenOverlayEffect : Component
{
    public float intensity;
    public Color color = new(1f, 0.2f, 0.9f);
}

/// <summary>A camera image effect that smears the picture over the previous frames.</summary>
public sealed class MotionBlurEffect : Component
{
    /// <summary>How much of the previous picture stays, 0 (none) to just under 1 (long trails).</summary>
    public float amount = 0.75f;
}

namespace Quorvik.Assets.Sprites.Art.Hero;

/// <summary>What the skeleton's face shows.</summary>
public enum Face { Calm, Grin, Scream, Dizzy, Crossed, Triangle, Focus, Proud }

/// <summary>
/// A pose of the skeleton hero. Limb angles are degrees from hanging straight down, positive
/// swinging forward (to the right, the way he faces); elbows and knees are relative to the limb above.
/// </summary>
public sealed record SkeletonPose
{
    public float FrontArm { get; init; } = 8;
    public float FrontElbow { get; init; } = 18;
    public float BackArm { get; init; } = -8;
    public float BackElbow { get; init; } = 18;
    public float FrontThigh { get; init; } = 6;
    public float FrontKnee { get; init; } = -4;
    public float BackThigh { get; init; } = -6;
    public float BackKnee { get; init; } = -4;
    /// <summary>Moves the whole body up (negative) or down in pixels.</summary>
    public float Bob { get; init; }
    /// <summary>Tilts the head, degrees clockwise.</summary>
    public float HeadTilt { get; init; }
    /// <summary>How far the jaw hangs open, in pixels.</summary>
    public float Jaw { get; init; }
    public Face Face { get; init; } = Face.Calm;
    /// <summary>The whole figure turned about its centre, degrees clockwise (lying poses).</summary>
    public float Turn { get; init; }
    /// <summary>The whole figure moved after turning, in pixels.</summary>
    public float ShiftX { get; init; }
    public float ShiftY { get; init; }
}

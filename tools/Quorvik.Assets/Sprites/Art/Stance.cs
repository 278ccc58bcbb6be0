using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art;

/// <summary>
/// A pose of one of the fleshy characters (the wrestler, the rapper). Angles are degrees from
/// hanging straight down, positive swinging forward (right, the way they face); elbows and knees
/// are relative to the limb above. Turn and the shifts move the whole figure afterwards.
/// </summary>
public sealed record Stance
{
    public float FrontArm { get; init; } = 10;
    public float FrontElbow { get; init; } = 20;
    public float BackArm { get; init; } = -10;
    public float BackElbow { get; init; } = 20;
    public float FrontThigh { get; init; } = 8;
    public float FrontKnee { get; init; } = -5;
    public float BackThigh { get; init; } = -8;
    public float BackKnee { get; init; } = -5;
    public float Bob { get; init; }
    public float Turn { get; init; }
    public float ShiftX { get; init; }
    public float ShiftY { get; init; }

    /// <summary>Applies the turn (about the given centre) and the shifts to one part of the figure.</summary>
    public Shape Place(Shape part, float cx, float cy) =>
        Turn == 0 && ShiftX == 0 && ShiftY == 0 ? part : part.Rotate(Turn, cx, cy).Move(ShiftX, ShiftY);
}

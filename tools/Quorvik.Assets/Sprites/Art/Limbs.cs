using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art;

/// <summary>Two-part limbs (arm or leg) for the characters, from a root joint and two angles.</summary>
public static class Limbs
{
    public static (float X, float Y) Step((float X, float Y) from, float degrees, float length)
    {
        var rad = degrees * MathF.PI / 180f;
        return (from.X + MathF.Sin(rad) * length, from.Y + MathF.Cos(rad) * length);
    }

    /// <summary>The joints of a limb: root, elbow or knee, and the end.</summary>
    public static ((float X, float Y) Mid, (float X, float Y) End) Joints((float X, float Y) root, float angle, float bend, float upper, float lower)
    {
        var mid = Step(root, angle, upper);
        return (mid, Step(mid, angle + bend, lower));
    }

    /// <summary>A limb as one tapered shape: thick at the root, thinner towards the end.</summary>
    public static Shape Shape((float X, float Y) root, (float X, float Y) mid, (float X, float Y) end, float rootR, float endR) =>
        Shapes.Line(root.X, root.Y, mid.X, mid.Y, rootR) | Shapes.Line(mid.X, mid.Y, end.X, end.Y, endR) | Shapes.Circle(mid.X, mid.Y, (rootR + endR) / 2);
}

using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites;

/// <summary>
/// The house drawing rules: every solid part gets a black outline, and a cel shade on its
/// lower-right side (light comes from the top left).
/// </summary>
public static class Ink
{
    /// <summary>One part with its own outline, so parts drawn later sit visibly in front.</summary>
    public static void Outlined(Canvas c, Shape shape, Paint fill, float outline)
    {
        c.Fill(shape.Grow(outline), Palette.Ink);
        c.Fill(shape, fill);
    }

    /// <summary>An outlined part with a flat shade band along its lower-right edge.</summary>
    public static void Shaded(Canvas c, Shape shape, Paint fill, Paint shade, float outline, float depth)
    {
        Outlined(c, shape, fill, outline);
        c.Fill(Shade(shape, depth), shade);
    }

    /// <summary>The lower-right rim of a shape, <paramref name="depth"/> pixels thick.</summary>
    public static Shape Shade(Shape shape, float depth) => shape.Cut(shape.Move(-depth, -depth));

    /// <summary>The upper-left rim of a shape, for a shine.</summary>
    public static Shape Shine(Shape shape, float depth) => shape.Cut(shape.Move(depth, depth));
}

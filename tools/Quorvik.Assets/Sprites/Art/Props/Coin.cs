using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Props;

/// <summary>The spinning gold coin, half a unit across: six frames of half a turn (both faces look alike).</summary>
public static class Coin
{
    public const int Size = 32;
    public const int Frames = 6;

    public static void Draw(Canvas c, int frame)
    {
        const float cx = Size / 2f, cy = Size / 2f, r = 12.5f, outline = 1.6f;
        var width = MathF.Abs(MathF.Cos(frame * MathF.PI / Frames));
        var rim = MathF.Max(2.2f, r * width);
        var thickness = 2.6f * MathF.Sin(frame * MathF.PI / Frames);

        // The coin's edge shows as a darker band beside the face while it turns.
        var edge = Shapes.Ellipse(cx + thickness / 2, cy, rim, r) | Shapes.Box(cx - thickness / 2, cy - r, thickness, 2 * r);
        var face = Shapes.Ellipse(cx - thickness / 2, cy, rim, r);
        c.Fill((edge | face).Grow(outline), Palette.Ink);
        c.Fill(edge, Palette.GoldShade);
        c.Fill(face, Palette.Gold);
        if (width < 0.2f) return;

        var fx = cx - thickness / 2;
        c.Fill(Shapes.Ellipse(fx, cy, rim * 0.72f, r * 0.72f).Edge(1.2f), Palette.GoldShade);
        var star = Shapes.Star(fx, cy + 0.5f, 5, 6.2f, 2.8f).Squash(width, 1, fx, cy);
        c.Fill(star.Grow(0.9f), Palette.GoldShade);
        c.Fill(star, Palette.GoldShine);
        c.Fill(Shapes.Ellipse(fx - rim * 0.45f, cy - r * 0.5f, MathF.Max(0.8f, rim * 0.18f), 2.4f).Rotate(30, fx - rim * 0.45f, cy - r * 0.5f), Palette.White);
    }
}

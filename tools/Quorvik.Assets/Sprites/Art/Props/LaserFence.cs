using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Props;

/// <summary>The triangles' laser fence, "line 5" to "line 9": a beam between two emitters, half a unit wide and six tall.</summary>
public static class LaserFence
{
    public const int Width = 32;
    public const int Height = 384;

    public static void Draw(Canvas c)
    {
        const float outline = 2f;
        c.Fill(Shapes.Box(8, 20, 16, Height - 40, 6), Palette.HotPink.WithAlpha(0.35f));
        c.Fill(Shapes.Box(12, 20, 8, Height - 40, 4), Palette.Red);
        c.Fill(Shapes.Box(14.5f, 20, 3, Height - 40, 1.5f), Palette.White.WithAlpha(0.85f));
        foreach (var y in new[] { 2f, Height - 26f })
        {
            Ink.Shaded(c, Shapes.Box(3, y, 26, 24, 5), Palette.Gunmetal.Lighter(0.25f), Palette.Gunmetal, outline, 3);
            c.Fill(Shapes.Circle(16, y + 12, 4.5f), Palette.Toxic);
            c.Fill(Shapes.Polygon((12.5f, y + 14.5f), (16, y + 8.5f), (19.5f, y + 14.5f)), Palette.Ink);
        }
    }
}

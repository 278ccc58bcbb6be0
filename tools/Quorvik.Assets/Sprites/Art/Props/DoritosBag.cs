/*
 * Paints a bag in a fixed 64 x 80 box as a stack of layers: shaded body, diagonal band, chip with
 * crumbs, caption and a translucent highlight. The body shape serves both the shading and the
 * clipping of the band, so a change to it affects both. The order of the fills matters, since
 * later layers cover earlier ones.
 */
using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Props;

/// <summary>The goal item of a level: a fat bag of doritos, one unit wide and a bit taller.</summary>
public static class DoritosBag
{
    public const int Width = 64, Height = 80;

    public static void Draw(Canvas c)
    {
        const float outline = 2.2f;
        // Crimped seams top and bottom, the bag bulging at the sides.
        var top = new List<(float, float)>();
        for (var i = 0; i <= 8; i++) top.Add((10 + i * 5.5f, i % 2 == 0 ? 6f : 9.5f));
        var bottom = new List<(float, float)>();
        // Counts down, right to left, so that the polygon goes once round the bag; counting up as
        // the top seam does would make its sides cross.
        for (var i = 8; i >= 0; i--) bottom.Add((10 + i * 5.5f, i % 2 == 0 ? 75f : 71.5f));
        var body = Shapes.Polygon([.. top, (56, 14), (58.5f, 40), (56, 66), .. bottom, (8, 66), (5.5f, 40), (8, 14)]);
        Ink.Shaded(c, body, Paint.Vertical(6, Palette.BagRed.Lighter(0.15f), 75, Palette.BagRed.Darker(0.15f)), Palette.BagRed.Darker(0.35f), outline, 4f);

        c.Fill(Shapes.Polygon((6, 52), (58, 30), (58, 40), (6, 62)).Within(body), Palette.Toxic);
        var chip = Shapes.Polygon((32, 33), (50, 64), (14, 64));
        Ink.Outlined(c, chip.Rotate(-12, 32, 52), Palette.ChipOrange, 1.6f);
        foreach (var (x, y) in new[] { (27f, 52f), (34f, 57f), (31f, 46f), (38f, 52f), (24f, 59f) })
            c.Fill(Shapes.Circle(x, y, 1.1f), Palette.ChipDust);
        Letters.Caption(c, "DORITOS", 32, 23, 8.5f, Palette.White, 1.6f, weight: 0.8f, slant: 0.15f);
        c.Fill(Shapes.Ellipse(15, 30, 2.5f, 10f).Rotate(8, 15, 30), Palette.White.WithAlpha(0.55f));
    }
}

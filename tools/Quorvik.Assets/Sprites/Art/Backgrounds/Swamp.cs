/*
 * Paints a swamp in three layers: a flooded sky, a bank with willows, and a pond with pads and
 * reeds. Far and Near leave the canvas above their shapes as they found it. Both rely on paint
 * order, with an ink copy grown by the outline width laid under the coloured shape.
 */
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Backgrounds;

/// <summary>The frog's swamp: a green haze, drooping willows and a pond with lily pads and reeds.</summary>
public static class Swamp
{
    private const int W = Backdrop.W, H = Backdrop.H;

    public static void Sky(Canvas c)
    {
        c.Flood(Paint.Vertical(0, Rgba.Hex("#1E5C4A"), H, Rgba.Hex("#C8F08C")));
        Backdrop.Sun(c, 360, 220, 80, Rgba.Hex("#F4FFB0"), Palette.DewGreen);
    }

    public static void Far(Canvas c)
    {
        float Bank(float x) => 640 + Backdrop.Wave(x, (25, 2, 1.2f), (12, 6, 0.4f));
        foreach (var x in new[] { 150f, 620f, 1080f, 1450f })
        {
            var y = Bank(x);
            var trunk = Shapes.Box(x - 14, y - 170, 28, 190, 8);
            var crown = Shapes.Ellipse(x, y - 200, 110, 70);
            var drapes = new List<Shape>();
            // Nine strands fan out, from 24 apart at the crown to 30 apart at the tips. The
            // remainder of i * i by 3 is 0 for -3, 0 and 3 and otherwise 1, so those three hang 20
            // lower than the rest.
            for (var i = -4; i <= 4; i++) drapes.Add(Shapes.Curve(7, (x + i * 24, y - 200), (x + i * 28, y - 120), (x + i * 30, y - 40 - (i * i % 3) * 20)));
            var tree = trunk | crown | Shapes.Union(drapes);
            // One ink shape under the whole tree outlines only its silhouette, not each strand.
            c.Fill(tree.Grow(Backdrop.Outline), Palette.Ink);
            c.Fill(trunk, Rgba.Hex("#5A4028"));
            c.Fill(crown | Shapes.Union(drapes), Rgba.Hex("#4C8A3A"));
        }
        // Painted after the trees to hide the lowest 20 of each trunk.
        Backdrop.Layer(c, Bank, Rgba.Hex("#5E9C46"), Rgba.Hex("#4A8238"), Backdrop.Outline);
    }

    public static void Near(Canvas c)
    {
        var water = Shapes.Box(-10, 760, W + 20, 160);
        c.Fill(water.Grow(Backdrop.Outline), Palette.Ink);
        c.Fill(water, Paint.Vertical(760, Rgba.Hex("#2F8F7A"), H, Rgba.Hex("#16574A")));
        for (var i = 0; i < 6; i++) c.Fill(Shapes.Line(i * 270f + 40, 800 + i % 3 * 30, i * 270f + 140, 800 + i % 3 * 30, 2.5f), Palette.White, 0.5f);
        foreach (var (x, y) in new[] { (220f, 790f), (700f, 830f), (1200f, 800f) })
        {
            // The notch runs from the centre to 80, past the 70 radius, so it opens through the
            // rim.
            var pad = Shapes.Ellipse(x, y, 70, 20).Cut(Shapes.Polygon((x, y), (x + 80, y - 12), (x + 80, y + 4)));
            Ink.Outlined(c, pad, Rgba.Hex("#6CCB4A"), 3);
        }
        foreach (var x in new[] { 420f, 460f, 960f, 1000f, 1480f })
        {
            // The stalk leans 10 to the right, which puts its tip at the middle of the head drawn
            // below.
            var reed = Shapes.Line(x, 770, x + 10, 600, 4);
            c.Fill(reed.Grow(3), Palette.Ink);
            c.Fill(reed, Rgba.Hex("#4A8238"));
            Ink.Outlined(c, Shapes.Box(x + 2, 600, 16, 50, 8), Rgba.Hex("#7A4A24"), 3);
        }
    }
}

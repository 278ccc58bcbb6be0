/*
 * Draws the health row by giving each of five equal slots either a full doge head or a translucent
 * ghost, filled from the left. Head takes a centre and a scale, so other pictures reuse it at
 * other sizes, while Ghost repeats its outline at scale 1 only. Both layer their shapes from back
 * to front, so the order of the fills matters.
 */
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>The health picture: a row of five doge heads, the lost ones left as grey ghosts.</summary>
public static class DogeHealth
{
    /// <summary>
    /// Five slots of 76 px plus a 6 px margin at each end give a width of 392.
    /// </summary>
    public const int Heads = 5, HeadW = 76, Width = Heads * HeadW + 12, Height = 84;

    /// <summary>
    /// Zero or less gives all ghosts, and five or more gives all heads.
    /// </summary>
    public static void Draw(Canvas c, int alive)
    {
        for (var i = 0; i < Heads; i++)
        {
            // Slot centres run from 44 to 348, which leaves 44 px at both ends.
            var cx = 6 + HeadW * (i + 0.5f);
            if (i < alive) Head(c, cx, Height / 2f + 2, 1f);
            else Ghost(c, cx, Height / 2f + 2);
        }
    }

    /// <summary>Our doge: a shiba-ish face with a cream muzzle, raised brows and side-eye.</summary>
    public static void Head(Canvas c, float cx, float cy, float s)
    {
        // Every offset, radius and line width below is multiplied by s, so the face keeps its
        // proportions at any size.
        var outline = 3.2f * s;
        var ears = Shapes.Polygon((cx - 30 * s, cy - 8 * s), (cx - 22 * s, cy - 36 * s), (cx - 6 * s, cy - 20 * s))
            | Shapes.Polygon((cx + 30 * s, cy - 8 * s), (cx + 22 * s, cy - 36 * s), (cx + 6 * s, cy - 20 * s));
        var head = Shapes.Ellipse(cx, cy, 31 * s, 26 * s) | ears;
        c.Fill(head.Grow(outline), Palette.Ink);
        c.Fill(head, Palette.DogeFur);
        c.Fill(Shapes.Polygon((cx - 25 * s, cy - 12 * s), (cx - 21 * s, cy - 29 * s), (cx - 11 * s, cy - 19 * s)), Palette.DogeCream);
        c.Fill(Shapes.Polygon((cx + 25 * s, cy - 12 * s), (cx + 21 * s, cy - 29 * s), (cx + 11 * s, cy - 19 * s)), Palette.DogeCream);
        // Shades the skull ellipse alone, leaving the ears out.
        c.Fill(Ink.Shade(Shapes.Ellipse(cx, cy, 31 * s, 26 * s), 5 * s), Palette.DogeFur.Darker(0.18f));
        var muzzle = Shapes.Ellipse(cx, cy + 10 * s, 19 * s, 13 * s) | Shapes.Ellipse(cx - 17 * s, cy + 4 * s, 9 * s, 8 * s) | Shapes.Ellipse(cx + 17 * s, cy + 4 * s, 9 * s, 8 * s);
        c.Fill(muzzle, Palette.DogeCream);
        foreach (var side in new[] { -1f, 1f })
        {
            c.Fill(Shapes.Ellipse(cx + side * 11 * s, cy - 4 * s, 4.2f * s, 3.6f * s), Palette.Ink);
            // The 2.2 offset is not multiplied by side, so both glints sit to the right of their
            // pupils and the eyes look the same way.
            c.Fill(Shapes.Circle(cx + side * 11 * s + 2.2f * s, cy - 5 * s, 1.3f * s), Palette.White);
            c.Fill(Shapes.Ellipse(cx + side * 10 * s, cy - 13 * s, 3.6f * s, 2.2f * s), Palette.DogeCream);
        }
        c.Fill(Shapes.Ellipse(cx, cy + 5 * s, 6 * s, 4 * s), Palette.Ink);
        c.Fill(Shapes.Circle(cx - 2 * s, cy + 3.6f * s, 1.3f * s), Palette.White.WithAlpha(0.8f));
        c.Fill(Shapes.Polyline(1.3f * s, (cx - 8 * s, cy + 13 * s), (cx - 3 * s, cy + 16 * s), (cx, cy + 11 * s), (cx + 3 * s, cy + 16 * s), (cx + 8 * s, cy + 13 * s)), Palette.Ink);
    }

    private static void Ghost(Canvas c, float cx, float cy)
    {
        // Same ear and skull points as Head at s = 1, so a lost head keeps its silhouette; a
        // change there needs repeating here.
        var ears = Shapes.Polygon((cx - 30, cy - 8), (cx - 22, cy - 36), (cx - 6, cy - 20)) | Shapes.Polygon((cx + 30, cy - 8), (cx + 22, cy - 36), (cx + 6, cy - 20));
        var head = Shapes.Ellipse(cx, cy, 31, 26) | ears;
        c.Fill(head.Grow(3.2f), Palette.Ink.WithAlpha(0.6f));
        c.Fill(head, Rgba.Hex("#5A5A66").WithAlpha(0.55f));
        // Two crossed strokes, 6 px across, replace each eye at the same 11 px distance from the
        // middle.
        foreach (var side in new[] { -1f, 1f })
            c.Fill(Shapes.Line(cx + side * 11 - 3, cy - 7, cx + side * 11 + 3, cy - 1, 1.4f) | Shapes.Line(cx + side * 11 - 3, cy - 1, cx + side * 11 + 3, cy - 7, 1.4f), Palette.Ink.WithAlpha(0.6f));
    }
}

/*
 * Draws small props and a launch pad with layered fills, where later shapes cover earlier ones.
 * Can, Mushroom and LaunchPad use fixed coordinates, so their canvas has to match the layout. Leaf
 * and Chip take a position and a size instead and scale their offsets by k, which lets the same
 * leaf serve as a sprite of its own and as the stock in WeedMachine.
 */
using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Props;

/// <summary>Small things the hero collects or bumps into: the can, the mushroom, the leaf, the chip.</summary>
public static class Pickups
{
    /// <summary>The mountain dew can, half a unit wide and three quarters tall.</summary>
    public static void Can(Canvas c)
    {
        const float outline = 1.8f;
        var body = Shapes.Box(4, 6, 24, 38, 4);
        var rim = Shapes.Box(6, 3, 20, 5, 2) | Shapes.Box(6, 42, 20, 4, 2);
        // Body and rims share one grown silhouette, so no Ink line parts them. The body is filled
        // after the rims and hides their overlap at y 6 to 8 and 42 to 44.
        c.Fill((body | rim).Grow(outline), Palette.Ink);
        c.Fill(rim, Palette.Steel.Lighter(0.3f));
        c.Fill(body, Paint.Linear(4, 0, Palette.DewGreen.Lighter(0.2f), 28, 0, Palette.DewDark));
        c.Fill(Shapes.Polygon((4, 30), (28, 18), (28, 26), (4, 38)).Within(body), Palette.Red);
        Letters.Caption(c, "MTN\nDEW", 16, 20, 6.5f, Palette.White, 1.4f, weight: 0.85f, slant: 0.2f);
        c.Fill(Shapes.Box(7, 9, 3, 30, 1.5f), Palette.White.WithAlpha(0.45f));
    }

    /// <summary>The growth mushroom with a goofy grin.</summary>
    public static void Mushroom(Canvas c)
    {
        const float outline = 2f;
        // Cutting away what lies below y = 36 gives the cap a flat underside. Drawn after the
        // stem, it hides the stem's top, which starts at y = 30.
        var cap = Shapes.Ellipse(32, 28, 27, 20).Cut(Shapes.Box(0, 36, 64, 30));
        var stem = Shapes.Box(20, 30, 24, 30, 9);
        Ink.Shaded(c, stem, Palette.DogeCream, Palette.DogeCream.Darker(0.2f), outline, 3);
        Ink.Shaded(c, cap, Palette.HotPink, Palette.HotPink.Darker(0.3f), outline, 4);
        foreach (var (x, y, r) in new[] { (20f, 22f, 5f), (38f, 14f, 4f), (46f, 27f, 4.5f), (30f, 29f, 3f) })
            c.Fill(Shapes.Circle(x, y, r), Palette.White);
        c.Fill(Shapes.Ellipse(27, 43, 2, 3.2f) | Shapes.Ellipse(37, 43, 2, 3.2f), Palette.Ink);
        c.Fill(Shapes.Polyline(1.1f, Shapes.Arc(32, 48, 6, 3.5f, 20, 160, 8)), Palette.Ink);
    }

    /// <summary>The weed leaf pick-up, seven fingers fanned out.</summary>
    public static void Leaf(Canvas c, float cx, float cy, float size)
    {
        var k = size / 48f;
        // The stalk starts the union at the point where the fingers meet, 10k below (cx, cy); the
        // fingers join it before the single outline is drawn.
        var leaf = Shapes.Line(cx, cy + 10 * k, cx, cy + 20 * k, 1.4f * k);
        (float Angle, float Length)[] fingers = [(-90, 20), (-60, 17), (-120, 17), (-30, 13), (-150, 13), (0, 9), (180, 9)];
        foreach (var (angle, length) in fingers)
        {
            // With y growing downwards, -90 degrees points up: at size 48 (k = 1) that finger's
            // tip lands on (cx, cy - 10).
            var a = angle * MathF.PI / 180;
            var (tx, ty) = (cx + MathF.Cos(a) * length * k, cy + 10 * k + MathF.Sin(a) * length * k);
            // A step across the finger; added and subtracted at the half-way point, it makes a
            // kite 6.4k wide.
            var (nx, ny) = (-MathF.Sin(a) * 3.2f * k, MathF.Cos(a) * 3.2f * k);
            var (mx, my) = (cx + MathF.Cos(a) * length * 0.5f * k, cy + 10 * k + MathF.Sin(a) * length * 0.5f * k);
            leaf |= Shapes.Polygon((cx, cy + 10 * k), (mx + nx, my + ny), (tx, ty), (mx - nx, my - ny));
        }
        Ink.Outlined(c, leaf, Paint.Vertical(cy - 10 * k, Palette.DewGreen, cy + 20 * k, Palette.GrassShade), 1.8f * k);
        c.Fill(Shapes.Line(cx, cy - 8 * k, cx, cy + 12 * k, 0.6f * k), Palette.GrassShade.Darker(0.3f));
    }

    /// <summary>The launch pad that flings the hero up: a green pad with a leaf on it.</summary>
    public static void LaunchPad(Canvas c)
    {
        Ink.Shaded(c, Shapes.Box(3, 18, 58, 11, 4), Palette.MlgPurple, Palette.MlgPurple.Darker(0.35f), 1.8f, 2.5f);
        Ink.Outlined(c, Shapes.Box(8, 12, 48, 7, 3), Palette.DewGreen, 1.8f);
        foreach (var x in new[] { 18f, 32f, 46f })
            c.Fill(Shapes.Polygon((x - 4, 10), (x, 2), (x + 4, 10)).Grow(1.2f), Palette.Toxic);
    }

    /// <summary>A doritos chip, the level-20 shot, flying right and spinning a little.</summary>
    public static void Chip(Canvas c, float cx, float cy, float size, float degrees)
    {
        var k = size / 32f;
        var chip = Shapes.Polygon((cx - 12 * k, cy + 10 * k), (cx, cy - 12 * k), (cx + 12 * k, cy + 10 * k)).Rotate(degrees, cx, cy);
        Ink.Outlined(c, chip.Grow(-1.5f * k).Grow(1.5f * k), Palette.ChipOrange, 1.6f * k);
        // The crumbs turn by the same angle about the chip's centre, so they keep their places on
        // it.
        foreach (var (x, y) in new[] { (-4f, 3f), (3f, 5f), (0f, -3f), (5f, -1f), (-6f, 7f) })
            c.Fill(Shapes.Circle(cx + x * k, cy + y * k, 1.1f * k).Rotate(degrees, cx, cy), Palette.ChipDust);
    }
}

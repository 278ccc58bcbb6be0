using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Enemies;

/// <summary>The all-seeing triangle: a golden pyramid of bricks with one big eye.</summary>
public static class Loomynarty
{
    public static readonly Rgba Stone = Rgba.Hex("#F7D23E");
    public static readonly Rgba StoneShade = Rgba.Hex("#C9961A");
    public static readonly Rgba Iris = Rgba.Hex("#2ECC71");

    /// <summary>
    /// A triangle filling a square of <paramref name="size"/> pixels from the top-left corner. <paramref name="look"/> moves the pupil from -1 (left)
    /// to 1 (right); <paramref name="open"/> closes the eye at 0. A boss gets a top hat and a monocle.
    /// </summary>
    public static void Draw(Canvas c, float size, float look, float open, bool boss, float glow)
    {
        var s = size / 64f;
        var outline = 2.2f * s;
        var (cx, top, bottom) = (32 * s, (boss ? 16 : 4) * s, 60 * s);
        var half = (bottom - top) * 0.52f;
        if (glow > 0) c.Fill(Shapes.Star(cx, (top + bottom) / 2 + 6 * s, 12, 31 * s, 20 * s), Iris.WithAlpha(0.3f * glow));
        var tri = Shapes.Polygon((cx, top), (cx + half, bottom), (cx - half, bottom));
        Ink.Outlined(c, tri, Paint.Vertical(top, Stone.Lighter(0.25f), bottom, Stone), outline);
        c.Fill(Ink.Shade(tri, 4 * s), StoneShade);
        for (var row = 1; row < 5; row++)
        {
            var y = top + (bottom - top) * row / 5f;
            c.Fill(Shapes.Line(cx - half, y, cx + half, y, 0.6f * s).Within(tri), StoneShade);
            var w = half * row / 5f;
            for (var b = -row; b <= row; b += 2)
                c.Fill(Shapes.Line(cx + b * w / (row + 1) + (row % 2) * 2 * s, y, cx + b * w / (row + 1) + (row % 2) * 2 * s, y + (bottom - top) / 5f, 0.6f * s).Within(tri), StoneShade);
        }

        var (ex, ey) = (cx, top + (bottom - top) * 0.58f);
        var eye = Shapes.Ellipse(ex, ey, 11 * s, 7 * s * MathF.Max(open, 0.08f));
        c.Fill(eye.Grow(outline), Palette.Ink);
        c.Fill(eye, Palette.White);
        if (open > 0.3f)
        {
            c.Fill(Shapes.Circle(ex + look * 4.5f * s, ey, 4.6f * s).Within(eye), Iris);
            c.Fill(Shapes.Circle(ex + look * 4.5f * s, ey, 2.2f * s).Within(eye), Palette.Ink);
            c.Fill(Shapes.Circle(ex + look * 4.5f * s + 1.5f * s, ey - 1.5f * s, 1f * s), Palette.White);
        }
        if (!boss) return;
        // Angry brow, monocle and a tall hat: the boss is a gentleman.
        c.Fill(Shapes.Line(ex - 11 * s, ey - 11 * s, ex + 11 * s, ey - 6 * s, 1.6f * s), Palette.Ink);
        c.Fill(Shapes.Circle(ex + look * 4.5f * s, ey, 7 * s).Edge(1.4f * s), Palette.Gold);
        c.Fill(Shapes.Polyline(0.6f * s, (ex + look * 4.5f * s + 6 * s, ey + 4 * s), (ex + 14 * s, ey + 14 * s)), Palette.Gold);
        var hat = Shapes.Box(cx - 8 * s, top - 13 * s, 16 * s, 13 * s, 1.5f * s) | Shapes.Box(cx - 13 * s, top - 1 * s, 26 * s, 3.5f * s, 1.5f * s);
        Ink.Outlined(c, hat, Palette.Ink.Lighter(0.18f), outline);
        c.Fill(Shapes.Box(cx - 8 * s, top - 4.5f * s, 16 * s, 2.5f * s), Palette.Red);
    }

    /// <summary>The triangle descending in a glory of rays (the end of level 3); the rays turn a little each frame.</summary>
    public static void Glory(Canvas c, int frame)
    {
        var s = c.Width / 2f;
        var rays = Shapes.Star(s, s, 16, s * 0.98f, s * 0.35f, -90 + frame * 360f / 16 / 4);
        c.Fill(rays, Paint.Radial(s, s, s, Iris.Lighter(0.4f).WithAlpha(0.85f), Iris.WithAlpha(0)));
        var size = c.Width * 0.6f;
        using (c.Zoom(1, s - size / 2, s - size / 2))
            Draw(c, size, look: MathF.Sin(frame * MathF.PI / 2) * 0.8f, open: 1, boss: false, glow: 0);
    }
}

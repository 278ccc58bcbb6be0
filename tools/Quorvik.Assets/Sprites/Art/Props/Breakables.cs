/*
 * Draws a glass pane in three states and a round target onto a canvas, with later fills covering
 * earlier ones. The pane uses fixed coordinates for a 128 x 192 box, while the target scales with
 * the width of its canvas. Nothing is kept between calls, so a picture depends only on the canvas
 * and the frame.
 */
using Quorvik.Assets.Sprites.Art.Enemies;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Props;

/// <summary>The glass pane the wrestler crashes through, and the targets the doritos are shot at.</summary>
public static class Breakables
{
    public const int GlassW = 128, GlassH = 192;

    /// <summary>Frame 0 whole, 1 cracked, 2 burst into shards flying right.</summary>
    public static void Glass(Canvas c, int frame)
    {
        var tint = Palette.Cyan.Lighter(0.6f).WithAlpha(0.55f);
        if (frame < 2)
        {
            var pane = Shapes.Box(8, 8, GlassW - 16, GlassH - 16, 4);
            c.Fill(pane.Edge(6), Palette.Ink);
            c.Fill(pane, tint);
            c.Fill(Shapes.Polygon((24, 20), (44, 20), (20, 90), (16, 70)), Palette.White, 0.6f);
            // Each crack runs from the centre (64, 96) to one of these points through a shifted
            // midpoint: for (20, 40) the middle (42, 68) becomes (48, 64).
            if (frame == 1)
                foreach (var (x, y) in new[] { (20f, 40f), (110f, 30f), (100f, 170f), (30f, 160f), (64f, 12f), (116f, 110f) })
                    c.Fill(Shapes.Polyline(1.4f, (64, 96), ((64 + x) / 2 + 6, (96 + y) / 2 - 4), (x, y)), Palette.White);
            return;
        }
        (float X, float Y, float R, float A)[] shards = [(70, 60, 18, 10), (96, 110, 14, 50), (60, 140, 16, 80), (110, 40, 10, 120), (40, 96, 12, 160), (118, 150, 9, 30)];
        foreach (var (x, y, r, a) in shards)
        {
            // Built round its own (x, y) and turned about that same point, so changing the angle
            // spins a shard without moving it.
            var shard = Shapes.Polygon((x - r, y + r * 0.6f), (x, y - r), (x + r * 0.8f, y + r)).Rotate(a, x, y);
            c.Fill(shard.Grow(2.5f), Palette.Ink);
            c.Fill(shard, tint.WithAlpha(0.8f));
        }
    }

    /// <summary>A bullseye with a little triangle in the middle; the big one is a boss target.</summary>
    public static void Target(Canvas c)
    {
        var s = c.Width / 64f;
        var (cx, cy) = (32 * s, 32 * s);
        Rgba[] rings = [Palette.Red, Palette.White, Palette.Red, Palette.White];
        c.Fill(Shapes.Circle(cx, cy, 29 * s).Grow(2.4f * s), Palette.Ink);
        // Radii are 29, 22, 15 and 8 times s, largest first, because a larger disc drawn later
        // would hide the smaller ones.
        for (var i = 0; i < rings.Length; i++) c.Fill(Shapes.Circle(cx, cy, (29 - i * 7) * s), rings[i]);
        using (c.Zoom(0.3f, cx - 32 * s * 0.3f, cy - 34 * s * 0.3f))
            Loomynarty.Draw(c, 64 * s, look: 0, open: 1, boss: false, glow: 0);
    }
}

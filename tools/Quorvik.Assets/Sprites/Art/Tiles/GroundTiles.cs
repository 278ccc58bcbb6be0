using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Tiles;

/// <summary>
/// Grass-and-earth tiles, one unit square. Every edge that meets another tile is cut from curves
/// with a period of one tile, so any row of them joins without a seam.
/// </summary>
public static class GroundTiles
{
    public const int Size = 64;
    private const float Outline = 2.4f;

    /// <summary>The grass edge: a wavy line a third of the way down, repeating every tile.</summary>
    private static float GrassLine(float x) => 15 + 2.2f * MathF.Sin(x * 2 * MathF.PI / Size) + 1.2f * MathF.Sin(x * 6 * MathF.PI / Size + 1);

    /// <summary>The top of the grass, with little tufts sticking up.</summary>
    private static float GrassTop(float x) => 4.5f - 2.2f * MathF.Pow(MathF.Abs(MathF.Sin(x * 4 * MathF.PI / Size)), 6) + 0.8f * MathF.Sin(x * 2 * MathF.PI / Size);

    /// <summary>What grows on top: meadow grass, or the desert's sand.</summary>
    public readonly record struct Turf(Rgba Top, Rgba Shade);

    public static readonly Turf Meadow = new(Palette.Grass, Palette.GrassShade);
    public static readonly Turf Sand = new(Rgba.Hex("#F2C46B"), Rgba.Hex("#D49A4A"));

    public static void Top(Canvas c) => Top(c, Meadow);
    public static void Top(Canvas c, Turf turf) => Slab(c, left: false, right: false, grassTop: true, bottomEdge: false, turf);
    public static void Fill(Canvas c) => Dirt(c, fromY: -4, toY: Size + 4);

    /// <summary>A piece of the floating platform: its rounded ends only on the sides that are given.</summary>
    public static void Platform(Canvas c, bool left, bool right) => Slab(c, left, right, grassTop: true, bottomEdge: true, Meadow);

    private static void Slab(Canvas c, bool left, bool right, bool grassTop, bool bottomEdge, Turf turf)
    {
        var x0 = left ? 3f : -8f;
        var x1 = right ? Size - 3f : Size + 8f;
        var bottom = bottomEdge ? Size - 4f : Size + 8f;
        var round = bottomEdge ? 12f : 0f;
        var body = Shapes.Ground(GrassTop, x0, x1, bottom + 20).Within(Shapes.Box(x0, -20, x1 - x0, bottom + 20, round));
        c.Fill(body.Grow(Outline), Palette.Ink);
        c.Fill(body, Palette.Dirt);
        Dirt(c, GrassLine(0) + 4, bottom, body);
        if (bottomEdge) c.Fill(Ink.Shade(body, 5f).Within(Shapes.Box(-20, 24, Size + 40, Size)), Palette.DirtShade);
        if (!grassTop) return;
        var grass = Shapes.Ground(GrassTop, -10, Size + 10, 200).Cut(Shapes.Ground(GrassLine, -10, Size + 10, 200)).Within(body);
        c.Fill(Shapes.Ground(GrassLine, -10, Size + 10, 200).Edge(3f).Within(body).Cut(grass), Palette.DirtShade);
        c.Fill(grass, turf.Top);
        c.Fill(Shapes.Ground(x => GrassLine(x) - 4, -10, Size + 10, 200).Within(grass), turf.Shade);
        for (var i = 0; i < 4; i++)
        {
            var x = 8 + i * 16f;
            if ((left && x < 10) || (right && x > Size - 10)) continue;
            c.Fill(Shapes.Line(x, GrassTop(x) + 3, x + 2, GrassTop(x) + 6.5f, 0.8f), turf.Top.Lighter(0.45f));
        }
    }

    /// <summary>Earth with pebbles that stay inside the tile, so tiles stack in both directions.</summary>
    private static void Dirt(Canvas c, float fromY, float toY, Shape? clip = null)
    {
        var area = Shapes.Box(-4, fromY, Size + 8, toY - fromY);
        if (clip != null) area = area.Within(clip);
        c.Fill(area, Palette.Dirt);
        (float X, float Y, float R)[] pebbles = [(12, 26, 3.2f), (40, 22, 2.2f), (52, 38, 3.6f), (24, 44, 2.6f), (8, 56, 2f), (38, 54, 3f), (56, 58, 1.8f), (30, 32, 1.6f)];
        foreach (var (x, y, r) in pebbles)
        {
            if (y < fromY + r + 2 || y > toY - r - 2) continue;
            var pebble = Shapes.Ellipse(x, y, r * 1.3f, r).Within(area);
            c.Fill(pebble.Grow(1.2f), Palette.DirtShade);
            c.Fill(pebble, Palette.Pebble);
        }
        (float X, float Y)[] cracks = [(18, 36), (46, 46), (30, 60), (6, 40)];
        foreach (var (x, y) in cracks)
            if (y > fromY + 3 && y < toY - 3)
                c.Fill(Shapes.Polyline(0.8f, (x, y), (x + 3, y - 1.5f), (x + 6, y)).Within(area), Palette.DirtShade);
    }
}

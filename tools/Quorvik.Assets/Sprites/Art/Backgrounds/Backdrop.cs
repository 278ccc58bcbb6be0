using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Backgrounds;

/// <summary>
/// Pieces shared by the backgrounds: full-screen size, repeating skylines, clouds and suns.
/// Every layer repeats every <see cref="W"/> pixels, so the game can scroll it forever.
/// </summary>
public static class Backdrop
{
    public const int W = SpriteDef.PlanWidth, H = SpriteDef.PlanHeight;
    public const float Outline = 4f;

    /// <summary>A sum of sines whose periods all divide the picture width, so the curve joins up.</summary>
    public static float Wave(float x, params (float Amp, int Cycles, float Phase)[] parts)
    {
        var sum = 0f;
        foreach (var (amp, cycles, phase) in parts) sum += amp * MathF.Sin(x * cycles * 2 * MathF.PI / W + phase);
        return sum;
    }

    /// <summary>A band of land from the curve to the bottom, with a shade along its crest.</summary>
    public static void Layer(Canvas c, Func<float, float> top, Rgba fill, Rgba shade, float outline)
    {
        var land = Shapes.Ground(top, -10, W + 10, H + 10);
        c.Fill(land.Grow(outline), Palette.Ink);
        c.Fill(land, Paint.Vertical(300, fill.Lighter(0.1f), H, fill.Darker(0.1f)));
        c.Fill(Shapes.Ground(x => top(x) + 26, -10, W + 10, H + 10).Cut(Shapes.Ground(x => top(x) + 40, -10, W + 10, H + 10)), shade);
    }

    /// <summary>Round trees along a crest, placed by a fixed pattern (no random numbers).</summary>
    public static void Trees(Canvas c, Func<float, float> ground, Rgba leaves, int count, int seed)
    {
        for (var i = 0; i < count; i++)
        {
            var x = (i * 977 + seed * 331) % W;
            var size = 26 + (i * 37 + seed * 11) % 22;
            var y = ground(x) + 6;
            var trunk = Shapes.Box(x - 5, y - size * 1.3f, 10, size * 1.3f + 6, 3);
            var crown = Shapes.Circle(x, y - size * 1.6f, size) | Shapes.Circle(x - size * 0.6f, y - size * 1.2f, size * 0.7f) | Shapes.Circle(x + size * 0.6f, y - size * 1.25f, size * 0.75f);
            c.Fill((trunk | crown).Grow(Outline), Palette.Ink);
            c.Fill(trunk, Rgba.Hex("#8A4B1C"));
            c.Fill(crown, leaves);
            c.Fill(Ink.Shine(crown, 6), leaves.Lighter(0.3f));
        }
    }

    public static void Flowers(Canvas c, Func<float, float> ground, int count)
    {
        Rgba[] colours = [Palette.HotPink, Palette.Toxic, Palette.White, Palette.Cyan];
        for (var i = 0; i < count; i++)
        {
            var x = (i * 613 + 97) % W;
            var y = ground(x) + 40 + (i * 131) % 160;
            var petals = Shapes.Star(x, y, 5, 9, 5);
            c.Fill(petals.Grow(2.5f), Palette.Ink);
            c.Fill(petals, colours[i % colours.Length]);
            c.Fill(Shapes.Circle(x, y, 3), Palette.Orange);
        }
    }

    /// <summary>A fat cartoon cloud; in a wrapping canvas it comes back in at the other edge.</summary>
    public static void Cloud(Canvas c, float x, float y, float s)
    {
        var puff = Shapes.Circle(x, y, 55 * s) | Shapes.Circle(x - 70 * s, y + 20 * s, 40 * s) | Shapes.Circle(x + 75 * s, y + 15 * s, 45 * s)
            | Shapes.Box(x - 110 * s, y + 10 * s, 230 * s, 50 * s, 25 * s);
        c.Fill(puff.Grow(Outline), Palette.Ink);
        c.Fill(puff, Palette.Cloud);
        c.Fill(Ink.Shade(puff, 12 * s), Palette.CloudShade);
    }

    /// <summary>Fixed scattered points over an area, from a small integer hash: the same every run.</summary>
    public static IEnumerable<(float X, float Y, float T)> Scatter(int count, int seed, float x0, float y0, float x1, float y1)
    {
        var state = (uint)(seed * 747796405 + 2891336453);
        float Next()
        {
            state = state * 1664525 + 1013904223;
            return (state >> 8) / 16777216f;
        }
        for (var i = 0; i < count; i++) yield return (x0 + Next() * (x1 - x0), y0 + Next() * (y1 - y0), Next());
    }

    /// <summary>Twinkling dots for night skies.</summary>
    public static void Stars(Canvas c, int count, int seed, float bottom)
    {
        foreach (var (x, y, t) in Scatter(count, seed, 0, 0, W, bottom))
            c.Fill(t > 0.9f ? Shapes.Star(x, y, 4, 7, 2) : Shapes.Circle(x, y, 1.2f + t * 2), Palette.White, 0.5f + t * 0.5f);
    }

    public static void Sun(Canvas c, float x, float y, float r, Rgba core, Rgba rays)
    {
        Ink.Outlined(c, Shapes.Star(x, y, 14, r * 1.7f, r * 1.15f), rays.Mix(core, 0.35f), Outline);
        c.Fill(Shapes.Circle(x, y, r).Grow(Outline), Palette.Ink);
        c.Fill(Shapes.Circle(x, y, r), Paint.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, core.Lighter(0.5f), core));
    }
}

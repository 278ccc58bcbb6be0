/*
 * Draws the three pictures of theme 3: a still night sky and two layers of buildings that repeat
 * sideways. Far and Near both build their row through Blocks, differing in seed, heights, colours
 * and window size, and Near then adds signs on top. Sizes and lit windows come from fixed
 * arithmetic, so every run gives the same city.
 */
using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Backgrounds;

/// <summary>The city at night: a starry sky, a far skyline of lit windows, near blocks with neon signs.</summary>
public static class City
{
    private const int W = Backdrop.W, H = Backdrop.H;

    public static void Sky(Canvas c)
    {
        c.Flood(Paint.Vertical(0, Rgba.Hex("#0A0A2E"), H, Rgba.Hex("#5A2A8C")));
        Backdrop.Stars(c, 140, 3, 600);
        // The second circle bites out the upper right, leaving a crescent.
        var moon = Shapes.Circle(1250, 170, 80).Cut(Shapes.Circle(1285, 150, 70));
        Ink.Outlined(c, moon, Palette.GoldShine, Backdrop.Outline);
    }

    /// <summary>A row of buildings along the whole width (the last one ends at the picture's edge so the row repeats).</summary>
    private static void Blocks(Canvas c, float ground, int seed, float minH, float maxH, Rgba wall, Rgba lit, float windowSize)
    {
        var x = 0f;
        var i = 0;
        // Only the third value is used, as the height fraction. Forty is ample: buildings are at
        // least 120 wide apart from the clipped last one, so 14 fill the width.
        foreach (var (_, _, t) in Backdrop.Scatter(40, seed, 0, 0, 1, 1))
        {
            if (x >= W) break;
            // Widths step by 27.5 from 120 to 230. With seed 5 they run 120, 175, 230, 147.5,
            // 202.5 and repeat; the tenth building is cut to the 52.5 that remain.
            var width = MathF.Min(120 + 110 * ((i * 37 + seed) % 5) / 4f, W - x);
            var height = minH + (maxH - minH) * t;
            var block = Shapes.Box(x, ground - height, width, height + 40);
            c.Fill(block.Grow(Backdrop.Outline), Palette.Ink);
            c.Fill(block, wall);
            // Windows keep clear of roof and side walls. Position and building number choose the
            // dark ones: in building 0, a window at (18, 400) gives 1326 / 11 = 120, divisible by
            // 3, so it stays unlit.
            for (var wy = ground - height + 24; wy < ground - windowSize; wy += windowSize * 2)
                for (var wx = x + 18; wx < x + width - windowSize - 10; wx += windowSize * 1.8f)
                    if (((int)(wx * 7 + wy * 3) / 11 + i) % 3 != 0) c.Fill(Shapes.Box(wx, wy, windowSize, windowSize * 1.3f, 2), lit);
            x += width;
            i++;
        }
    }

    public static void Far(Canvas c) => Blocks(c, 900, 5, 280, 560, Rgba.Hex("#2A1850"), Rgba.Hex("#FFD36E").WithAlpha(0.75f), 14);

    public static void Near(Canvas c)
    {
        Blocks(c, 900, 9, 160, 330, Rgba.Hex("#3C2468"), Rgba.Hex("#FFE9A0"), 22);
        (float X, float Y, string Text, Rgba Glow)[] signs = [(260, 640, "DANK", Palette.HotPink), (820, 700, "420", Palette.DewGreen), (1330, 620, "MLG", Palette.Cyan)];
        foreach (var (x, y, text, glow) in signs)
        {
            // One shape is filled three times, widest first: glow, dark rim, then the bright
            // letters.
            var letters = Letters.Text(text, x, y, 60, 0.7f);
            c.Fill(letters.Grow(14), glow, 0.3f);
            c.Fill(letters.Grow(4), Palette.Ink);
            c.Fill(letters, glow.Lighter(0.5f));
        }
    }
}

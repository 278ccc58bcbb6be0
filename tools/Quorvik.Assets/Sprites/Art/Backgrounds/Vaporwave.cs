/*
 * Paints a neon sunset in three layers: Sky floods its canvas, Far adds a ridge with contour
 * lines, and Near adds a grid floor with palms. Nothing is shared between them but the backdrop's
 * size and helpers. Shapes here are edged in cyan where the ink colour might be expected.
 */
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Backgrounds;

/// <summary>The fast levels: a striped sunset, wireframe mountains and a glowing grid floor with palms.</summary>
public static class Vaporwave
{
    private const int W = Backdrop.W, H = Backdrop.H;

    public static void Sky(Canvas c)
    {
        c.Flood(Paint.Vertical(0, Rgba.Hex("#1A0B3D"), H, Rgba.Hex("#FF4FA3")));
        Backdrop.Stars(c, 90, 5, 400);
        var sun = Shapes.Circle(800, 520, 230);
        c.Fill(sun, Paint.Vertical(290, Palette.Toxic, 750, Palette.HotPink));
        // Stripes start every 30 and grow from 6 to 21 high, so the gaps shrink downwards. They
        // use the sky's bottom colour, and Within trims them to the disc.
        for (var i = 0; i < 7; i++) c.Fill(Shapes.Box(500, 560 + i * 30f, 600, 6 + i * 2.5f).Within(sun), Rgba.Hex("#FF4FA3"));
    }

    public static void Far(Canvas c)
    {
        // The absolute value folds each dip upwards: waves of 100 and -100 both give 550, and
        // nothing drops below the 650 line.
        float Peaks(float x) => 650 - MathF.Abs(Backdrop.Wave(x, (180, 3, 0.3f), (60, 7, 1.1f)));
        var land = Shapes.Ground(Peaks, -10, W + 10, H + 10);
        c.Fill(land.Grow(Backdrop.Outline), Palette.Cyan);
        c.Fill(land, Rgba.Hex("#2A0E5A"));
        for (var y = 0; y < 8; y++)
        {
            var offset = 20 + y * 30f;
            // Each line is the ridge moved down by 20 to 230 and clipped to the land. The offset
            // is declared inside the loop so each lambda captures its own.
            c.Fill(Shapes.Ground(x => Peaks(x) + offset, -10, W + 10, H + 10).Edge(2.5f).Within(land), Palette.Cyan, 0.5f);
        }
    }

    public static void Near(Canvas c)
    {
        var floor = Shapes.Box(-10, 760, W + 20, 160);
        c.Fill(floor, Rgba.Hex("#140630"));
        c.Fill(Shapes.Box(-10, 757, W + 20, 6), Palette.HotPink);
        for (var i = 0; i < 5; i++) c.Fill(Shapes.Box(-10, 780 + i * i * 10f, W + 20, 3), Palette.HotPink, 0.7f);
        // Lines spread from the middle: the one at 800 is vertical, while the one at 0 ends at
        // -320.
        for (var i = 0; i < 16; i++) c.Fill(Shapes.Line(i * 100f, 760, i * 100f + (i * 100f - 800) * 0.4f, 900, 1.5f), Palette.HotPink, 0.7f);
        foreach (var x in new[] { 240f, 1100f })
        {
            var trunk = Shapes.Curve(9, (x, 770), (x + 10, 660), (x + 30, 560), (x + 60, 480));
            var top = (X: x + 60, Y: 480f);
            var fronds = new List<Shape>();
            foreach (var a in new[] { 200f, 240f, 290f, 330f, 20f })
            {
                var rad = a * MathF.PI / 180;
                // Negative sines point up the picture. The middle point is raised 20 and the end
                // lowered 20, so fronds arch: at 240 degrees they lie about 55 and 32 above the
                // trunk top.
                fronds.Add(Shapes.Curve(7, top, (top.X + MathF.Cos(rad) * 60, top.Y + MathF.Sin(rad) * 40 - 20), (top.X + MathF.Cos(rad) * 120, top.Y + MathF.Sin(rad) * 60 + 20)));
            }
            var palm = trunk | Shapes.Union(fronds);
            c.Fill(palm.Grow(Backdrop.Outline), Palette.Cyan);
            c.Fill(palm, Rgba.Hex("#140630"));
        }
    }
}

/*
 * Draws a row of spikes and a trampoline with two poses in a fixed 64 x 32 box where y grows
 * downwards. Both methods work from back to front and finish with a base bar that covers the lower
 * ends of the spikes or legs. The trampoline's pose comes from one height, matY, from which the
 * legs, coils and mat are placed.
 */
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Props;

/// <summary>Spikes and the trampoline: one unit wide, half a unit tall, standing on their bottom edge.</summary>
public static class Hazards
{
    public const int Width = 64, Height = 32;

    public static void Spikes(Canvas c)
    {
        const float outline = 1.8f;
        for (var i = 0; i < 4; i++)
        {
            var x = 8 + i * 16f;
            var spike = Shapes.Polygon((x - 7, 28), (x, 4), (x + 7, 28));
            Ink.Outlined(c, spike, Paint.Linear(x - 7, 0, Palette.Steel.Lighter(0.4f), x + 7, 0, Palette.SteelDark), outline);
            c.Fill(Shapes.Polygon((x - 1.5f, 22), (x, 9), (x + 0.2f, 22)), Palette.White.WithAlpha(0.8f));
            // The red tip follows the sides of the spike: at y = 9.5 the half-width is 7 * 5.5 /
            // 24, about 1.6.
            c.Fill(Shapes.Polygon((x - 1.6f, 9.5f), (x, 4), (x + 1.6f, 9.5f)), Palette.Red);
        }
        Ink.Outlined(c, Shapes.Box(1.5f, 26, 61, 4.5f, 1.5f), Palette.Gunmetal, outline);
    }

    /// <summary>The trampoline at rest, or with its mat flung up at the top of a bounce.</summary>
    public static void Trampoline(Canvas c, bool bouncing)
    {
        const float outline = 1.8f;
        var matY = bouncing ? 4f : 11f;
        foreach (var x in new[] { 9f, 55f })
            Ink.Outlined(c, Shapes.Line(x, matY + 3, x + (x < 32 ? -3 : 3), 29, 2f), Palette.Gunmetal, outline);
        for (var i = 0; i < 5; i++)
        {
            var x = 16 + i * 8f;
            // The first four points keep their distance from the mat, while the last moves only
            // half as far: it lies at 25.5 at rest and at 22 in the bounce.
            var coil = Shapes.Polyline(0.9f, (x - 2, matY + 3), (x + 2, matY + 6), (x - 2, matY + 9), (x + 2, matY + 12), (x - 2, 17 + matY / 2 + 3));
            c.Fill(coil.Grow(1f), Palette.Ink);
            c.Fill(coil, Palette.Steel.Lighter(0.3f));
        }
        var mat = bouncing
            ? Shapes.Blob((4, matY + 4), (32, matY - 3), (60, matY + 4), (32, matY + 6))
            : Shapes.Box(3, matY, 58, 6, 3);
        Ink.Shaded(c, mat, Palette.Red, Palette.Red.Darker(0.35f), outline, 2f);
        c.Fill(Shapes.Box(10, matY + 1.2f, 44, 1.4f, 0.7f), Palette.White.WithAlpha(0.6f));
        Ink.Outlined(c, Shapes.Box(2, 27, 60, 4, 2), Palette.Gunmetal, outline);
    }
}

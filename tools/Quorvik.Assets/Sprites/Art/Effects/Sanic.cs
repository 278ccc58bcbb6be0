using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Effects;

/// <summary>
/// "Sanic": a lumpy cyan-blue ball with a crown of spikes, mismatched googly eyes and sneakers
/// spinning into a blur. Badly drawn on purpose, it is the joke. 96 px square, running right.
/// </summary>
public static class Sanic
{
    public const int Size = 96, Frames = 4;
    private static readonly Rgba Blue = Rgba.Hex("#1FA8FF");

    public static void Draw(Canvas c, int frame)
    {
        const float outline = 2.6f;
        var bob = frame % 2 == 0 ? 0f : -3f;
        var (cx, cy) = (50f, 42f + bob);
        // Legs as a spinning wheel of red shoes.
        var spin = frame * 45f;
        var wheel = Shapes.Circle(cx - 4, 74 + bob / 2, 16);
        c.Fill(wheel, Palette.White.WithAlpha(0.35f));
        for (var i = 0; i < 3; i++)
        {
            var a = (spin + i * 120) * MathF.PI / 180;
            var (fx, fy) = (cx - 4 + MathF.Cos(a) * 14, 74 + bob / 2 + MathF.Sin(a) * 12);
            Ink.Outlined(c, Shapes.Ellipse(fx, fy, 8, 4.5f).Rotate(spin + i * 120, fx, fy), Palette.Toxic, 2);
        }
        c.Fill(Shapes.Ellipse(cx - 4, 74 + bob / 2, 18, 3).Edge(1.5f), Palette.White.WithAlpha(0.6f));

        var spikes = Shapes.Polygon((cx - 22, cy - 8), (cx - 26, cy - 34), (cx - 10, cy - 20), (cx - 2, cy - 40), (cx + 6, cy - 22), (cx + 20, cy - 34), (cx + 18, cy - 12));
        var head = Shapes.Blob((cx - 24, cy - 10), (cx - 4, cy - 24), (cx + 22, cy - 16), (cx + 30, cy + 6), (cx + 8, cy + 24), (cx - 20, cy + 16));
        c.Fill((spikes | head).Grow(outline), Palette.Ink);
        c.Fill(spikes | head, Blue);
        c.Fill(Ink.Shine(head, 5), Blue.Lighter(0.35f));
        var muzzle = Shapes.Ellipse(cx + 16, cy + 8, 14, 9);
        c.Fill(muzzle, Palette.White);
        // Two eyes glued together, pupils looking different ways.
        var eyes = Shapes.Ellipse(cx + 6, cy - 8, 8, 10) | Shapes.Ellipse(cx + 18, cy - 8, 8, 10);
        c.Fill(eyes.Grow(1.6f), Palette.Ink);
        c.Fill(eyes, Palette.White);
        c.Fill(Shapes.Circle(cx + 9, cy - 4, 2.4f) | Shapes.Circle(cx + 23, cy - 12, 3.4f), Palette.Ink);
        c.Fill(Shapes.Circle(cx + 30, cy + 5, 3.2f), Palette.Ink);
        c.Fill(Shapes.Polyline(1.4f, Shapes.Arc(cx + 18, cy + 10, 8, 4, 10, 170, 8)), Palette.Ink);
        // Speed lines behind.
        for (var i = 0; i < 4; i++)
            c.Fill(Shapes.Line(4, cy - 14 + i * 10 + (frame + i) % 2 * 3, 18 + (i * 7 + frame * 5) % 12, cy - 14 + i * 10 + (frame + i) % 2 * 3, 1.4f), Palette.White.WithAlpha(0.8f));
    }
}

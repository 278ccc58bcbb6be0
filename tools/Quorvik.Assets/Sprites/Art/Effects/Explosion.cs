/*
 * Draws one frame of an explosion from the frame number alone, with no state kept between calls.
 * Frame 0 is a separate flash; later frames turn the number into a progress t from 0 to 1, which
 * drives size, drift and colour. Layers are painted back to front, so their order matters.
 */
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Effects;

/// <summary>A cartoon blast in eight frames: a flash, a fireball swelling, then smoke puffing away.</summary>
public static class Explosion
{
    public const int Size = 128, Frames = 8;

    public static void Draw(Canvas c, int frame)
    {
        const float cx = Size / 2f, cy = Size / 2f;
        var t = frame / (float)(Frames - 1);
        var outline = 3f;
        if (frame == 0)
        {
            var flash = Shapes.Star(cx, cy, 8, 40, 14, -90);
            Ink.Outlined(c, flash, Palette.White, outline);
            c.Fill(Shapes.Star(cx, cy, 8, 24, 9, -90), Palette.Toxic);
            return;
        }

        // Puffs around the centre, growing and drifting up; fire fades to smoke as t grows.
        var puffs = new List<Shape>();
        for (var i = 0; i < 7; i++)
        {
            // Seven puffs sit evenly round the circle, and the ring turns 0.3 radians per frame.
            var a = i * 2 * MathF.PI / 7 + frame * 0.3f;
            var d = 14 + 26 * t;
            // The sine varies the base radius by puff without randomness. Growth peaks at 1.3 when
            // t is 0.5, then shrinkage after 0.6 leaves 1.3 * 0.65 = 0.845 at the end.
            var r = (16 + 10 * MathF.Sin(i * 1.7f + 1)) * (0.7f + 0.6f * MathF.Min(t * 2, 1)) * (1 - 0.35f * MathF.Max(t - 0.6f, 0) / 0.4f);
            puffs.Add(Shapes.Circle(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d * 0.8f - 14 * t, r));
        }
        var cloud = Shapes.Union(puffs) | Shapes.Circle(cx, cy - 10 * t, 22 + 8 * t);
        // Frames 1 and 2 (t up to 0.29) stay pure fire; frame 3 is about 0.18 smoke.
        var smoke = Math.Clamp((t - 0.3f) / 0.7f, 0, 1);
        var outer = Palette.Orange.Mix(Rgba.Hex("#5A5560"), smoke);
        var inner = Palette.Toxic.Mix(Rgba.Hex("#8C8894"), smoke);
        var fade = frame == Frames - 1 ? 0.6f : 1f;
        c.Fill(cloud.Grow(outline), Palette.Ink, fade);
        c.Fill(cloud, Palette.Red.Mix(Rgba.Hex("#3E3A44"), smoke), fade);
        c.Fill(cloud.Grow(-6), outer, fade);
        c.Fill(cloud.Grow(-14).Move(-3, -3), inner, fade);
        if (t < 0.5f) c.Fill(Shapes.Circle(cx, cy - 10 * t, 10), Palette.White);
        // Sparks fly out early on.
        if (t < 0.7f)
            for (var i = 0; i < 6; i++)
            {
                // Sparks stop after frame 4, about 57 px out; at t = 1 they would be 70 px out,
                // past the 64 px half-width.
                var a = (i * 60 + 20) * MathF.PI / 180;
                var d = 40 + 30 * t;
                var spark = Shapes.Star(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, 4, 6, 2);
                c.Fill(spark.Grow(1.5f), Palette.Ink);
                c.Fill(spark, Palette.Toxic);
            }
    }
}

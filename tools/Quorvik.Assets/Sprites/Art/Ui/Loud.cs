using Quorvik.Assets.Sprites.Art.Effects;
using Quorvik.Assets.Sprites.Art.Props;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>The shared noise of the full-screen pictures: sun-ray bursts and scattered MLG junk.</summary>
public static class Loud
{
    public const int W = SpriteDef.PlanWidth, H = SpriteDef.PlanHeight;

    /// <summary>Alternating coloured rays from a centre, reaching past the picture's corners.</summary>
    public static void Rays(Canvas c, float cx, float cy, int count, Rgba a, Rgba b, float opacity = 1)
    {
        c.Flood(a.WithAlpha(a.A * opacity));
        var reach = 2200f;
        for (var i = 0; i < count; i++)
        {
            var a0 = (i * 2) * MathF.PI / count;
            var a1 = (i * 2 + 1) * MathF.PI / count;
            c.Fill(Shapes.Polygon((cx, cy), (cx + MathF.Cos(a0) * reach, cy + MathF.Sin(a0) * reach), (cx + MathF.Cos(a1) * reach, cy + MathF.Sin(a1) * reach)), b, opacity);
        }
    }

    /// <summary>Hitmarkers, chips and cans strewn at fixed places around the edges.</summary>
    public static readonly (float X, float Y, int Kind)[] JunkSpots =
        [(140, 130, 0), (1460, 160, 1), (230, 760, 2), (1380, 740, 0), (800, 90, 2), (90, 450, 1), (1520, 470, 2), (560, 820, 0), (1060, 830, 1)];

    /// <summary>Hitmarkers (kind 0), chips (1) and cans (2) strewn at the given spots, <see cref="JunkSpots"/> by default.</summary>
    public static void Junk(Canvas c, float scale = 1, (float X, float Y, int Kind)[]? spots = null)
    {
        foreach (var (x, y, kind) in spots ?? JunkSpots)
        {
            switch (kind)
            {
                case 0: Hitmarker.Draw(c, x, y, 150 * scale); break;
                case 1: Pickups.Chip(c, x, y, 110 * scale, (x + y) % 60 - 30); break;
                default:
                    using (c.Zoom(2.6f * scale, x - 16 * 2.6f * scale, y - 24 * 2.6f * scale)) Pickups.Can(c);
                    break;
            }
        }
    }

    /// <summary>A soft dark edge round the picture, to push the middle forward.</summary>
    public static void Vignette(Canvas c, Rgba colour, float strength)
    {
        c.Fill(Shapes.Box(-10, -10, W + 20, H + 20).Cut(Shapes.Ellipse(W / 2f, H / 2f, W * 0.62f, H * 0.66f)), colour, strength * 0.6f);
        c.Fill(Shapes.Box(-10, -10, W + 20, H + 20).Cut(Shapes.Ellipse(W / 2f, H / 2f, W * 0.7f, H * 0.76f)), colour, strength);
    }
}

using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Tiles;

/// <summary>
/// The platform that blinks in and out: two units wide, half a unit thick, a glassy cyan slab with
/// warning stripes, so it reads as "not solid ground".
/// </summary>
public static class BlinkPlatform
{
    public const int Width = 128, Height = 32;

    public static void Draw(Canvas c)
    {
        const float outline = 2.4f;
        var slab = Shapes.Box(3, 4, Width - 6, Height - 8, 8);
        Ink.Outlined(c, slab, Paint.Vertical(4, Palette.Cyan.Lighter(0.5f), Height - 4, Palette.Cyan.Darker(0.25f)), outline);
        for (var i = 0; i < 9; i++)
        {
            var x = 6 + i * 15f;
            c.Fill(Shapes.Polygon((x, Height - 4), (x + 7, Height - 4), (x + 15, 4), (x + 8, 4)).Within(slab.Grow(-4)), Palette.Toxic, 0.7f);
        }
        c.Fill(Shapes.Box(12, 7, Width - 24, 3, 1.5f), Palette.White, 0.7f);
        c.Fill(Ink.Shade(slab, 3), Palette.Cyan.Darker(0.45f));
    }
}

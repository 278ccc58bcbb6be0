/*
 * Paints three layers of one night scene, each on the canvas its caller passes in: Sky floods the
 * whole picture, while Far and Near draw only hills, stones and fence and leave the rest
 * untouched. The methods share only the backdrop's size and helpers and keep no state. Inside each
 * one the order of fills is the depth order, since later shapes cover earlier ones.
 */
using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Backgrounds;

/// <summary>The spooky gauntlet: a huge moon with bats, hills of tombstones and a crooked fence with pumpkins.</summary>
public static class Graveyard
{
    private const int W = Backdrop.W, H = Backdrop.H;

    public static void Sky(Canvas c)
    {
        c.Flood(Paint.Vertical(0, Rgba.Hex("#120A26"), H, Rgba.Hex("#4B2A6E")));
        Backdrop.Stars(c, 120, 7, 500);
        Ink.Outlined(c, Shapes.Circle(1100, 280, 180), Paint.Radial(1060, 240, 240, Rgba.Hex("#FFFBE0"), Rgba.Hex("#E8D890")), Backdrop.Outline);
        // The third number scales the wing offsets: at 0.8 a wing tip lies 35.2 from the body
        // instead of 44. The bats at 980 and 1230 fall inside the moon's 180 radius, so they show
        // as silhouettes.
        foreach (var (x, y, s) in new[] { (980f, 230f, 1f), (1230f, 330f, 0.8f), (400f, 160f, 1.2f), (600f, 300f, 0.7f) })
        {
            var bat = Shapes.Polygon((x, y), (x - 30 * s, y - 14 * s), (x - 44 * s, y + 4 * s), (x - 30 * s, y), (x - 20 * s, y + 10 * s), (x, y + 6 * s),
                (x + 20 * s, y + 10 * s), (x + 30 * s, y), (x + 44 * s, y + 4 * s), (x + 30 * s, y - 14 * s));
            c.Fill(bat, Palette.Ink);
        }
    }

    public static void Far(Canvas c)
    {
        float Hill(float x) => 640 + Backdrop.Wave(x, (50, 2, 0.9f), (20, 5, 2.3f));
        Backdrop.Layer(c, Hill, Rgba.Hex("#3B2E5A"), Rgba.Hex("#2E2348"), Backdrop.Outline);
        foreach (var (x, _, t) in Backdrop.Scatter(12, 11, 40, 0, W - 40, 1))
        {
            // Taking the height from Hill keeps each stone on the slope. The t term lifts stone
            // and cross together, so the cross stays centred.
            var y = Hill(x) + 20;
            var stone = Shapes.Box(x - 22, y - 60 - t * 20, 44, 80, 20);
            Ink.Outlined(c, stone, Rgba.Hex("#8A86A0"), 3);
            c.Fill(Shapes.Box(x - 3, y - 45 - t * 20, 6, 26) | Shapes.Box(x - 11, y - 38 - t * 20, 22, 6), Rgba.Hex("#5A566E"));
        }
    }

    public static void Near(Canvas c)
    {
        c.Fill(Shapes.Box(-10, 800, W + 20, 120), Rgba.Hex("#1E1630"));
        for (var i = 0; i < 32; i++)
        {
            var x = i * 50f + 10;
            // Height repeats every three pickets and lean every five, so the pair repeats only
            // after fifteen. Picket 7 has its tip at 693 and stands upright. Turning about the
            // middle of the foot keeps the base in place.
            var picket = Shapes.Polygon((x, 860), (x, 700 + (i % 3) * 8), (x + 12, 685 + (i % 3) * 8), (x + 24, 700 + (i % 3) * 8), (x + 24, 860)).Rotate((i % 5 - 2) * 3, x + 12, 860);
            Ink.Outlined(c, picket, Rgba.Hex("#2A2040"), 3);
        }
        c.Fill(Shapes.Box(-10, 740, W + 20, 14).Grow(3), Palette.Ink);
        c.Fill(Shapes.Box(-10, 740, W + 20, 14), Rgba.Hex("#2A2040"));
        foreach (var x in new[] { 300f, 980f, 1400f })
        {
            var pumpkin = Shapes.Ellipse(x, 830, 56, 42);
            // The stem overlaps the body by 10 and joins it before outlining, so no ink line parts
            // them.
            Ink.Outlined(c, pumpkin | Shapes.Box(x - 6, 778, 12, 20, 3), Palette.Orange, Backdrop.Outline);
            c.Fill(Shapes.Polygon((x - 30, 815), (x - 14, 800), (x - 8, 820)) | Shapes.Polygon((x + 30, 815), (x + 14, 800), (x + 8, 820)), Palette.Toxic);
            c.Fill(Shapes.Polygon((x - 30, 840), (x - 15, 852), (x, 842), (x + 15, 852), (x + 30, 840), (x + 15, 860), (x - 15, 860)), Palette.Toxic);
        }
        Letters.Caption(c, "3SPOOKY5ME", 660, 870, 30, Palette.White, 4);
    }
}

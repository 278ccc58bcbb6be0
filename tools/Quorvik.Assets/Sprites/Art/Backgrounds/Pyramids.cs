/*
 * Paints a desert in three layers, of which only Sky fills its whole canvas. Far and Near each
 * define a local Dunes height function and use it both for the sand and for what stands on it, so
 * changing the curve moves pyramids or cacti along with it.
 */
using Quorvik.Assets.Sprites.Art.Enemies;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Backgrounds;

/// <summary>The triangle levels: a desert at dusk, pyramids (one of them looking back) and dunes.</summary>
public static class Pyramids
{
    private const int W = Backdrop.W, H = Backdrop.H;

    public static void Sky(Canvas c)
    {
        c.Flood(Paint.Vertical(0, Rgba.Hex("#3B1C7A"), H, Rgba.Hex("#FF9A4A")));
        Backdrop.Stars(c, 60, 2, 300);
        Backdrop.Sun(c, 800, 560, 170, Rgba.Hex("#FFE066"), Palette.Orange);
    }

    public static void Far(Canvas c)
    {
        float Dunes(float x) => 690 + Backdrop.Wave(x, (30, 2, 0.5f), (14, 5, 1.8f));
        (float X, float Size)[] pyramids = [(260, 260), (520, 170), (1000, 330), (1380, 200)];
        foreach (var (x, size) in pyramids)
        {
            // The base lies 20 below the dune height at the centre, to be buried by the sand
            // painted at the end. Size 330 at x 1000 gives a base from 703 to 1297.
            var p = Shapes.Polygon((x, Dunes(x) - size), (x + size * 0.9f, Dunes(x) + 20), (x - size * 0.9f, Dunes(x) + 20));
            Ink.Outlined(c, p, Loomynarty.Stone.Darker(0.15f), Backdrop.Outline);
            // The shaded face shares the apex and right corner but starts a tenth of the size
            // right of centre, at 1033 for the biggest pyramid.
            c.Fill(Shapes.Polygon((x, Dunes(x) - size), (x + size * 0.9f, Dunes(x) + 20), (x + size * 0.1f, Dunes(x) + 20)), Loomynarty.StoneShade.Darker(0.1f));
        }
        // The biggest one keeps an eye on the hero, from near its top: low down, at his height, it read as an enemy.
        var eyeY = Dunes(1000) - 262;
        // The position is tied by hand to the pyramid at x 1000 with size 330: the eye's centre is
        // 68 below that apex. Move or resize that entry and the eye must follow.
        var eye = Shapes.Ellipse(1000, eyeY, 30, 17);
        c.Fill(eye.Grow(4), Palette.Ink);
        c.Fill(eye, Palette.White);
        c.Fill(Shapes.Circle(1008, eyeY, 12), Loomynarty.Iris);
        c.Fill(Shapes.Circle(1008, eyeY, 5), Palette.Ink);
        Backdrop.Layer(c, Dunes, Rgba.Hex("#E8A85A"), Rgba.Hex("#C9863E"), Backdrop.Outline);
    }

    public static void Near(Canvas c)
    {
        float Dunes(float x) => 770 + Backdrop.Wave(x, (40, 3, 2.2f), (18, 7, 0.7f));
        Backdrop.Layer(c, Dunes, Rgba.Hex("#F7C873"), Rgba.Hex("#DDA452"), Backdrop.Outline);
        foreach (var x in new[] { 180f, 690f, 1230f })
        {
            var y = Dunes(x) + 10;
            // Trunk and arms form one shape, so the outline has no seams at the joints.
            var cactus = Shapes.Box(x - 14, y - 150, 28, 160, 14) | Shapes.Polyline(11, (x - 14, y - 70), (x - 48, y - 70), (x - 48, y - 110))
                | Shapes.Polyline(11, (x + 14, y - 95), (x + 44, y - 95), (x + 44, y - 135));
            Ink.Outlined(c, cactus, Rgba.Hex("#3FA34D"), Backdrop.Outline);
            c.Fill(Ink.Shine(cactus, 8), Rgba.Hex("#6CCB6A"));
        }
    }
}

using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Backgrounds;

/// <summary>The wrestler's arena: spotlights in the dark, a crowd of heads, the ring's ropes and posters.</summary>
public static class Arena
{
    private const int W = Backdrop.W, H = Backdrop.H;

    public static void Sky(Canvas c)
    {
        // Each beam widens from 60 at the top to 440 at the bottom, and tilt moves its foot: the
        // left one starts around 250 and lands around 510, spanning 290 to 730. The lamps come
        // afterwards to cover the beams' narrow ends.
        c.Flood(Paint.Vertical(0, Rgba.Hex("#120818"), H, Rgba.Hex("#3A1046")));
        foreach (var (x, tilt, colour) in new[] { (250f, 260f, Palette.Cyan), (800f, 0f, Palette.Toxic), (1350f, -260f, Palette.HotPink) })
            c.Fill(Shapes.Polygon((x - 30, 0), (x + 30, 0), (x + tilt + 220, H), (x + tilt - 220, H)), colour, 0.18f);
        foreach (var x in new[] { 250f, 800f, 1350f })
            Ink.Outlined(c, Shapes.Box(x - 45, -20, 90, 50, 12), Palette.Steel, Backdrop.Outline);
    }

    public static void Far(Canvas c)
    {
        // Rows of fans, each a head and shoulders in a dim colour, some with a glowing phone.
        Rgba[] shirts = [Rgba.Hex("#5B2C83"), Rgba.Hex("#2C4C83"), Rgba.Hex("#83302C"), Rgba.Hex("#2C8358")];
        // Rows run from back to front, each 80 lower and overlapping the one behind.
        for (var row = 0; row < 4; row++)
        {
            var y = 560 + row * 80f;
            for (var i = 0; i < 20; i++)
            {
                // Odd rows shift by 40, half a seat, so heads show between those in front.
                var x = i * 80f + (row % 2) * 40 + 20;
                var fan = Shapes.Circle(x, y - 30, 20) | Shapes.Box(x - 32, y - 12, 64, 80, 24);
                c.Fill(fan.Grow(3), Palette.Ink);
                // Darkening falls from 0.30 in the back row to 0.06 in the front.
                c.Fill(fan, shirts[(i + row) % shirts.Length].Darker(0.3f - row * 0.08f));
                // Every fifth fan holds a phone, one seat further along in each row: 0, 5, 10, 15
                // in row 0 and 1, 6, 11, 16 in row 1.
                if ((i * 7 + row * 3) % 5 == 0) c.Fill(Shapes.Box(x + 14, y - 60, 14, 20, 3), Palette.White, 0.85f);
            }
        }
    }

    /// <summary>
    /// The ring's ropes with two posters hung in front of them. The arenas' ground line crosses this layer
    /// at about 700 px down (levels 5 and 7, the wrestler mode), so ropes and posters stay above 680.
    /// </summary>
    public static void Near(Canvas c)
    {
        c.Fill(Shapes.Box(-10, 760, W + 20, 160), Rgba.Hex("#1C1C28"));
        Rgba[] ropes = [Palette.Red, Palette.White, Palette.Red];
        for (var i = 0; i < ropes.Length; i++)
        {
            var y = 540 + i * 60f;
            c.Fill(Shapes.Box(-10, y - 7, W + 20, 14, 7).Grow(Backdrop.Outline), Palette.Ink);
            c.Fill(Shapes.Box(-10, y - 7, W + 20, 14, 7), ropes[i]);
        }
        foreach (var x in new[] { 120f, 920f })
            Ink.Outlined(c, Shapes.Box(x - 22, 500, 44, 420, 8), Palette.Steel, Backdrop.Outline);
        foreach (var (x, text, colour) in new[] { (280f, "GORM", Palette.Orange), (1080f, "ZWIP", Palette.Toxic) })
        {
            var poster = Shapes.Box(x, 550, 400, 120, 10);
            Ink.Outlined(c, poster, colour, Backdrop.Outline);
            Letters.Caption(c, text, x + 200, 610, 70, Palette.White, 7, weight: 0.8f, slant: 0.12f);
        }
    }
}

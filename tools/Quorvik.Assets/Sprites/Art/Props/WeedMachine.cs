/*
 * Paints a vending machine in a fixed 128 x 128 box, from the cabinet forwards to the glass, slot
 * panel, tray and caption. The stock is drawn with Pickups.Leaf, so a change to that shape shows
 * here too. Leaves go over the glass background and the pale glare goes over the leaves, which
 * makes them appear to be behind the pane.
 */
using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Props;

/// <summary>The weed vending machine, two units square: a glass front full of leaves and a coin slot.</summary>
public static class WeedMachine
{
    public const int Size = 128;

    public static void Draw(Canvas c)
    {
        const float outline = 3f;
        var body = Shapes.Box(14, 8, 100, 116, 8);
        Ink.Shaded(c, body, Paint.Vertical(8, Palette.MlgPurple.Lighter(0.15f), 124, Palette.MlgPurple.Darker(0.2f)), Palette.MlgPurple.Darker(0.4f), outline, 6);
        var glass = Shapes.Box(24, 30, 58, 70, 4);
        Ink.Outlined(c, glass, Paint.Vertical(30, Palette.Cyan.Lighter(0.5f), 100, Palette.Cyan.Darker(0.2f)), 2.4f);
        for (var row = 0; row < 3; row++)
        {
            // At size 18 a leaf's stalk ends 7.5 below its given y, clear of the shelf that starts
            // 10 below it.
            for (var col = 0; col < 3; col++) Pickups.Leaf(c, 34 + col * 19, 40 + row * 22, 18);
            c.Fill(Shapes.Box(26, 50 + row * 22, 54, 2.4f), Palette.SteelDark);
        }
        c.Fill(Shapes.Polygon((30, 32), (44, 32), (28, 70), (26, 60)), Palette.White.WithAlpha(0.35f));
        Ink.Outlined(c, Shapes.Box(88, 44, 18, 26, 3), Palette.Gunmetal, 2);
        c.Fill(Shapes.Box(95, 48, 4, 10, 1.5f), Palette.Ink);
        // The x follows y, which sets the dots diagonally at (92, 62) and (96, 66).
        foreach (var y in new[] { 62f, 66f }) c.Fill(Shapes.Circle(92 + (y - 62), y, 1.6f), Palette.Toxic);
        Ink.Outlined(c, Shapes.Box(28, 106, 52, 12, 3), Palette.Ink.Lighter(0.15f), 2);
        Letters.Caption(c, "WEED", 64, 20, 12, Palette.DewGreen, 2.4f, weight: 0.8f);
    }
}

using Quorvik.Assets.Sprites.Art.Enemies;
using Quorvik.Assets.Sprites.Art.Hero;
using Quorvik.Assets.Sprites.Art.Props;
using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>
/// The menu backgrounds of both parts (title on top, the hero on the left, the right side kept calm
/// for the buttons), the pause backdrop, the rainbow flash and the PLONKO name card.
/// </summary>
public static class MenuBackdrops
{
    private const int W = Loud.W, H = Loud.H;

    // The junk kept off the buttons (the part buttons in the top corners, the column and the level plates on
    // the right) and out from behind the hero and the frog.
    private static readonly (float X, float Y, int Kind)[] MenuJunk =
        [(140, 260, 0), (1460, 185, 1), (95, 810, 2), (1550, 860, 0), (800, 90, 2), (90, 450, 1), (1578, 560, 2), (560, 820, 0), (1545, 640, 1)];

    public static void PartOne(Canvas c)
    {
        Loud.Rays(c, 330, 620, 26, Palette.MlgPurple, Palette.MlgPurple.Lighter(0.12f));
        Loud.Junk(c, 0.7f, MenuJunk);
        using (c.Zoom(9, 330 - 32 * 9, 300)) SkeletonRig.Draw(c, new SkeletonPose { Face = Face.Grin }, 0, 0, (c, j) =>
        {
            HeroGear.ScopedRifle(c, j);
            HeroGear.Shades(c, j);
        });
        Title(c, "QUORVIK", null);
    }

    public static void PartTwo(Canvas c)
    {
        Loud.Rays(c, 330, 620, 26, Rgba.Hex("#0E7A4A"), Rgba.Hex("#129A5C"));
        Loud.Junk(c, 0.7f, MenuJunk);
        using (c.Zoom(3.4f, 40, 420)) Datboi.Draw(c, 0);
        using (c.Zoom(7, 380 - 32 * 7, 440)) SkeletonRig.Draw(c, new SkeletonPose { FrontArm = 150, FrontElbow = 10, BackArm = -40, BackElbow = -60, Face = Face.Grin }, 0, 0, HeroGear.Shades);
        Title(c, "QUORVIK", "PART 2");
    }

    private static void Title(Canvas c, string title, string? subtitle)
    {
        Letters.Caption(c, title, W / 2f, 120, 150, Paint.Vertical(50, Palette.Toxic, 200, Palette.Orange), 16, weight: 0.85f, slant: 0.14f);
        if (subtitle != null) Letters.Caption(c, subtitle, W / 2f + 420, 210, 64, Palette.Cyan, 9, slant: 0.14f);
    }

    /// <summary>Pause: the game dimmed through purple stripes, PAUSED across the top.</summary>
    public static void PauseBackdrop(Canvas c)
    {
        c.Flood(Rgba.Hex("#1A0830").WithAlpha(0.72f));
        for (var i = -10; i < 40; i++)
            c.Fill(Shapes.Polygon((i * 80f, 0), (i * 80f + 40, 0), (i * 80f + 40 - 600, H), (i * 80f - 600, H)), Palette.MlgPurple, 0.15f);
        Letters.Caption(c, "PAUSED", W / 2f, 130, 120, Palette.White, 13, weight: 0.85f, slant: 0.12f);
        using (c.Zoom(4, 120, 560)) DogeHealth.Head(c, 32, 32, 1);
        Letters.Caption(c, "WOW\nSUCH WAIT", 520, 720, 40, Palette.Toxic, 6, slant: 0.1f);
    }

    /// <summary>Seven see-through rainbow bands on the diagonal, flashed over the rapper fight.</summary>
    public static void Colors(Canvas c)
    {
        Rgba[] bands = [Palette.Red, Palette.Orange, Palette.Toxic, Palette.DewGreen, Palette.Cyan, Rgba.Hex("#3060FF"), Palette.MlgPurple];
        var width = (W + H) / (float)bands.Length;
        for (var i = 0; i < bands.Length; i++)
        {
            var x = i * width - H;
            c.Fill(Shapes.Polygon((x, H), (x + width, H), (x + width + H, 0), (x + H, 0)), bands[i], 0.45f);
        }
    }

    /// <summary>"AND HIS NAME IS PLONKO": the hero in his party hat on a name card.</summary>
    public static void Plonko(Canvas c)
    {
        var card = Shapes.Box(20, 20, c.Width - 40, c.Height - 40, 40);
        c.Fill(card.Grow(10), Palette.Ink);
        c.Fill(card, Paint.Radial(c.Width / 2f, 200, 700, Palette.Toxic, Palette.Orange));
        using (c.Zoom(6.5f, c.Width / 2f - 32 * 6.5f, 30)) SkeletonRig.Draw(c, new SkeletonPose { FrontArm = 92, FrontElbow = -5, BackArm = -92, BackElbow = 5, FrontThigh = 18, BackThigh = -18, Jaw = 2, Face = Face.Proud }, 0, 0, HeroGear.PartyHat);
        Letters.Caption(c, "PLONKO", c.Width / 2f, c.Height - 110, 110, Palette.White, 12, weight: 0.85f, slant: 0.12f);
    }
}

using Quorvik.Assets.Sprites.Art.Hero;
using Quorvik.Assets.Sprites.Art.Props;
using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>The maker's logo splash and the loading picture, both opaque full screens.</summary>
public static class Splash
{
    private const int W = Loud.W, H = Loud.H;

    /// <summary>Vellimar: a gold V cut from a star, on night blue.</summary>
    public static void Vellimar(Canvas c)
    {
        c.Flood(Paint.Radial(W / 2f, H * 0.4f, 900, Rgba.Hex("#2A2260"), Rgba.Hex("#0B0820")));
        var (cx, cy) = (W / 2f, 340f);
        var star = Shapes.Star(cx, cy, 5, 200, 84);
        c.Fill(star.Grow(10), Palette.Ink);
        c.Fill(star, Paint.Vertical(cy - 200, Palette.Cyan, cy + 160, Palette.MlgPurple));
        var vee = Shapes.Polyline(30, (cx - 90, cy - 80), (cx, cy + 90), (cx + 90, cy - 80));
        c.Fill(vee.Grow(10), Palette.Ink);
        c.Fill(vee, Paint.Vertical(cy - 110, Palette.GoldShine, cy + 120, Palette.GoldShade));
        Letters.Caption(c, "VELLIMAR", cx, 660, 120, Paint.Vertical(600, Palette.White, 720, Palette.GoldShine), 10, weight: 0.75f);
        Letters.Caption(c, "GAMES", cx, 790, 50, Palette.Cyan, 7, weight: 0.7f);
    }

    /// <summary>Loading: the hero running to a bag of doritos, dots and all.</summary>
    public static void Loading(Canvas c)
    {
        Loud.Rays(c, W / 2f, H + 200, 28, Palette.MlgPurple, Palette.MlgPurple.Lighter(0.15f));
        using (c.Zoom(7, 300, 290)) SkeletonRig.Draw(c, new SkeletonPose { FrontThigh = 32, FrontKnee = -8, BackThigh = -30, BackKnee = -62, FrontArm = -40, FrontElbow = 60, BackArm = 39, BackElbow = 60, HeadTilt = 6, Face = Face.Grin });
        using (c.Zoom(4.5f, 1050, 380)) DoritosBag.Draw(c);
        Letters.Caption(c, "LOADING...", W / 2f, 130, 110, Palette.White, 12, weight: 0.8f, slant: 0.12f);
    }
}

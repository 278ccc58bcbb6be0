using Quorvik.Assets.Sprites.Art.Hero;
using Quorvik.Assets.Sprites.Art.Props;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>The window icon: the hero's grinning skull in pixel shades on a loud disc.</summary>
public static class AppIcon
{
    public const int Size = 128;

    public static void Draw(Canvas c)
    {
        var disc = Shapes.Circle(64, 64, 58);
        c.Fill(disc.Grow(5), Palette.Ink);
        c.Fill(disc, Paint.Radial(50, 44, 80, Palette.Cyan, Palette.MlgPurple));
        c.Fill(Shapes.Star(64, 64, 12, 56, 40).Within(disc), Palette.White.WithAlpha(0.18f));
        // The hero's skull, zoomed to fill the disc, in his shades.
        using (c.Zoom(2.8f, 64, 60))
        {
            SkeletonRig.DrawHead(c, new SkeletonPose { Face = Face.Grin }, 0, 0);
            Sunglasses.Draw(c, 1.5f, 1f, 1.6f);
        }
    }
}

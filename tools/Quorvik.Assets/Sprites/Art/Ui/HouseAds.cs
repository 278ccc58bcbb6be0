/*
 * Paints one of four full-screen ads, chosen by number, and then stamps the shared tag over it.
 * Each ad first covers the whole canvas, with rays or a gradient, then adds its figure and finally
 * its captions, so the words stay on top. Coordinates are laid out for the plan size taken from
 * Loud, and a zoom lasts only for its using block, so captions are placed in plain picture
 * coordinates.
 */
using Quorvik.Assets.Sprites.Art.Enemies;
using Quorvik.Assets.Sprites.Art.Hero;
using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>
/// Our own house ads, shown where an interstitial would go: made-up products, each a full opaque screen
/// with an "AD" tag in the top right corner. Their words keep clear of the tag, of the close button the
/// game draws top left, and of the edges.
/// </summary>
public static class HouseAds
{
    private const int W = Loud.W, H = Loud.H;
    /// <summary>
    /// Has to be kept in step with the switch in Draw by hand.
    /// </summary>
    public const int Count = 4;

    public static void Draw(Canvas c, int which)
    {
        // Any number other than 0, 1 or 2, negative ones included, falls to the last ad instead of
        // failing.
        switch (which)
        {
            case 0: SkellyFit(c); break;
            case 1: ShibaSnacks(c); break;
            case 2: TriangleTours(c); break;
            default: SpookySoda(c); break;
        }
        // Comes after the ad because every ad begins by flooding the canvas, which would cover a
        // tag drawn earlier.
        Tag(c);
    }

    private static void SkellyFit(Canvas c)
    {
        Loud.Rays(c, 420, 520, 20, Palette.Cyan, Palette.Cyan.Lighter(0.25f));
        // The offset 420 - 32 * 11 puts x = 32 of the skeleton's drawing at 420, the centre of the
        // rays, with its top edge, y = 0, at 100.
        using (c.Zoom(11, 420 - 32 * 11, 100))
            SkeletonRig.Draw(c, new SkeletonPose { FrontArm = 20, FrontElbow = 110, BackArm = -20, BackElbow = 30, FrontThigh = 20, BackThigh = -20, Face = Face.Proud }, 0, 0, HeroGear.Dumbbell);
        Letters.Caption(c, "SKELLY FIT", 1090, 230, 104, Palette.Toxic, 12, weight: 0.8f, slant: 0.1f);
        Letters.Caption(c, "THE WORKOUT APP\nFOR SKELETONS", 1090, 450, 58, Palette.White, 8, weight: 0.7f);
        Letters.Caption(c, "NO MUSCLES?\nNO PROBLEM!", 1090, 690, 56, Palette.HotPink, 8, weight: 0.7f);
    }

    private static void ShibaSnacks(Canvas c)
    {
        Loud.Rays(c, W / 2f, 420, 24, Palette.Orange, Palette.Toxic);
        // At scale 8 the ear tips reach 36 * 8 = 288 px above the centre, to y = 112, close to the
        // title's 105; the title is drawn later and so lies over them.
        DogeHealth.Head(c, W / 2f, 400, 8);
        Letters.Caption(c, "SHIBA SNACKS", W / 2f, 105, 90, Palette.White, 11, weight: 0.8f, slant: 0.1f);
        Letters.Caption(c, "SUCH CRUNCH", 290, 300, 50, Palette.HotPink, 7, slant: 0.1f);
        Letters.Caption(c, "VERY TREAT", 1300, 330, 50, Palette.Cyan, 7, slant: 0.1f);
        Letters.Caption(c, "WOW", 1300, 640, 80, Palette.DewGreen, 9, slant: 0.1f);
        Letters.Caption(c, "MUCH SNACK", 300, 660, 54, Palette.MlgPurple, 7, slant: 0.1f);
        Letters.Caption(c, "ASK UR HOOMAN", W / 2f, 820, 56, Palette.White, 8);
    }

    private static void TriangleTours(Canvas c)
    {
        // There are no rays here to flood the canvas, so this gradient is what makes the ad
        // opaque.
        c.Flood(Paint.Vertical(0, Rgba.Hex("#2B0F4A"), H, Rgba.Hex("#FF7A3C")));
        // A zoom of 1 changes no sizes and serves only to shift the figure to (180, 200).
        using (c.Zoom(1, 180, 200)) Loomynarty.Draw(c, 560, look: 0.6f, open: 1, boss: false, glow: 1);
        Letters.Caption(c, "TRIANGLE\nTOURS", 1110, 290, 96, Palette.Toxic, 12, weight: 0.8f);
        Letters.Caption(c, "VISIT THE PYRAMID", 1110, 540, 50, Palette.White, 8);
        Letters.Caption(c, "IT IS ALREADY\nWATCHING YOU", 1110, 710, 46, Palette.DewGreen, 7);
    }

    private static void SpookySoda(Canvas c)
    {
        Loud.Rays(c, 1150, 600, 22, Palette.HotPink, Palette.MlgPurple);
        // Front and back arm angles are equal and opposite, so both arms mirror each other.
        using (c.Zoom(10, 1180 - 32 * 10, 220)) SkeletonRig.Draw(c, new SkeletonPose { FrontArm = 92, FrontElbow = 80, BackArm = -92, BackElbow = -80, Face = Face.Grin }, 0, 0, HeroGear.Shades);
        Letters.Caption(c, "SPOOKY SODA", 560, 250, 86, Paint.Vertical(200, Palette.Toxic, 310, Palette.Orange), 12, weight: 0.85f, slant: 0.12f);
        Letters.Caption(c, "TASTES LIKE\nA JUMP SCARE", 520, 500, 58, Palette.White, 8);
        Letters.Caption(c, "NOW 3% MORE FIZZ", 520, 720, 54, Palette.Cyan, 8);
    }

    private static void Tag(Canvas c)
    {
        // The box spans W - 150 to W - 30 and y 24 to 88, so its centre is (W - 90, 56), where the
        // text goes; moving one means moving the other.
        var tag = Shapes.Box(W - 150, 24, 120, 64, 14);
        c.Fill(tag.Grow(6), Palette.Ink);
        c.Fill(tag, Palette.Toxic);
        c.Fill(Letters.Text("AD", W - 90, 56, 36, 0.8f), Palette.Ink);
    }
}

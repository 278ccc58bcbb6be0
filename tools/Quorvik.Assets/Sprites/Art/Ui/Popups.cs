using Quorvik.Assets.Sprites.Art.Effects;
using Quorvik.Assets.Sprites.Art.Props;
using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>
/// The full-screen flashes the game fades out over play: "+69", "+420" and the death picture
/// "REKT". The point pop-ups are clear around their burst so the level shows through.
/// </summary>
public static class Popups
{
    private const int W = Loud.W, H = Loud.H;

    public static void Plus69(Canvas c)
    {
        Burst(c, Palette.HotPink, Palette.Toxic);
        Loud.Junk(c);
        // The blend runs over rows 300 to 600 because letters 300 high, centred on row 450 of the
        // 900-row plan, span exactly those rows. Move or resize the caption and both numbers must
        // follow.
        Letters.Caption(c, "+69", W / 2f, H / 2f, 300, Paint.Vertical(300, Palette.Toxic, 600, Palette.Orange), 22, weight: 0.85f, slant: 0.12f);
        Letters.Caption(c, "NOSCOPE", W / 2f, H / 2f + 250, 70, Palette.White, 10, weight: 0.8f);
    }

    public static void Plus420(Canvas c)
    {
        Burst(c, Palette.DewGreen, Palette.Cyan);
        foreach (var (x, y) in new[] { (260f, 220f), (1340f, 230f), (330f, 700f), (1270f, 690f) })
            Pickups.Leaf(c, x, y, 200);
        Loud.Junk(c, 0.8f);
        Letters.Caption(c, "+420", W / 2f, H / 2f, 280, Paint.Vertical(300, Palette.DewGreen, 600, Palette.Cyan), 22, weight: 0.85f, slant: 0.12f);
        Letters.Caption(c, "BLAZE IT", W / 2f, H / 2f + 240, 70, Palette.White, 10, weight: 0.8f);
    }

    /// <summary>The death picture: the whole screen goes red, REKT over a crossed-out skull.</summary>
    public static void Rekt(Canvas c)
    {
        Loud.Rays(c, W / 2f, H * 0.42f, 24, Rgba.Hex("#8A0018").WithAlpha(0.85f), Rgba.Hex("#C4102C").WithAlpha(0.85f));
        Loud.Vignette(c, Palette.Ink, 0.7f);
        Letters.Caption(c, "REKT", W / 2f, H * 0.4f, 330, Paint.Vertical(200, Palette.White, 560, Rgba.Hex("#FFD0D0")), 24, weight: 0.9f, slant: 0.1f);
        Letters.Caption(c, "GET NOSCOPED SKRUB", W / 2f, H * 0.4f + 250, 56, Palette.Toxic, 9, weight: 0.8f);
        // The lower pair sits out beside the line under REKT, clear of its first and last letters.
        foreach (var (x, y) in new[] { (230f, 170f), (1370f, 200f), (220f, 535f), (1380f, 550f) })
            Hitmarker.Draw(c, x, y, 170);
    }

    private static void Burst(Canvas c, Rgba a, Rgba b)
    {
        var star = Shapes.Star(W / 2f, H / 2f, 18, 560, 360);
        // Painted before the star itself, so only the 12 pixels that stick out past its edge stay
        // visible as an outline.
        c.Fill(star.Grow(12), Palette.Ink);
        c.Fill(star, Paint.Radial(W / 2f, H / 2f, 560, a.Lighter(0.3f), a));
        c.Fill(Shapes.Star(W / 2f, H / 2f, 18, 420, 280, -80), b, 0.6f);
    }
}

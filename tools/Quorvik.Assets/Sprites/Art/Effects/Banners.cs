using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Effects;

/// <summary>World-space caption pictures: the "cleared" banner, the REKT overlay and the ZWIP burst.</summary>
public static class Banners
{
    public const int ClearedW = 512, ClearedH = 160, RektW = 384, RektH = 192, BurstSize = 192;

    /// <summary>A ribbon with folded tails and "CLEARED!" on it.</summary>
    public static void Cleared(Canvas c)
    {
        const float outline = 5f;
        var ribbon = Shapes.Polygon((60, 30), (452, 30), (440, 80), (452, 130), (60, 130), (72, 80));
        var tails = Shapes.Polygon((6, 60), (70, 60), (70, 150), (6, 150), (26, 105)) | Shapes.Polygon((506, 60), (442, 60), (442, 150), (506, 150), (486, 105));
        Ink.Outlined(c, tails, Palette.MlgPurple.Darker(0.3f), outline);
        Ink.Outlined(c, ribbon, Paint.Vertical(30, Palette.MlgPurple.Lighter(0.2f), 130, Palette.MlgPurple.Darker(0.1f)), outline);
        c.Fill(Shapes.Box(70, 38, 372, 10, 5), Palette.White.WithAlpha(0.3f));
        foreach (var x in new[] { 38f, 474f })
            c.Fill(Shapes.Star(x, 22, 5, 16, 7).Grow(3), Palette.Ink);
        foreach (var x in new[] { 38f, 474f })
            c.Fill(Shapes.Star(x, 22, 5, 16, 7), Palette.Toxic);
        Letters.Caption(c, "CLEARED!", 256, 80, 58, Paint.Vertical(50, Palette.Toxic, 110, Palette.Orange), 6, weight: 0.8f, slant: 0.12f);
    }

    /// <summary>The kill overlay over a beaten boss: REKT, tilted, with hitmarkers; two frames swap colours.</summary>
    public static void Rekt(Canvas c, int frame)
    {
        var fill = frame == 0 ? Palette.Red : Palette.Toxic;
        Hitmarker.Draw(c, 60, 50, 70);
        Hitmarker.Draw(c, 330, 150, 60);
        var text = Letters.Text("REKT", RektW / 2f, RektH / 2f, 100, 0.85f).Rotate(-8, RektW / 2f, RektH / 2f);
        c.Fill(text.Grow(12), Palette.White);
        c.Fill(text.Grow(7), Palette.Ink);
        c.Fill(text, Paint.Vertical(40, fill.Lighter(0.3f), 150, fill.Darker(0.2f)));
    }

    /// <summary>The comic burst of the finishing move: a spiky star with ZWIP! that pops and spins.</summary>
    public static void Zwip(Canvas c, int frame)
    {
        const float cx = BurstSize / 2f, cy = BurstSize / 2f;
        var scale = new[] { 0.55f, 1f, 0.9f, 0.95f }[frame];
        var burst = Shapes.Star(cx, cy, 12, 90 * scale, 60 * scale, -90 + frame * 7);
        c.Fill(burst.Grow(5), Palette.Ink);
        c.Fill(burst, frame % 2 == 0 ? Palette.Toxic : Palette.Orange);
        c.Fill(Shapes.Star(cx, cy, 12, 66 * scale, 44 * scale, -75 + frame * 7), frame % 2 == 0 ? Palette.Orange : Palette.Red);
        Letters.Caption(c, "ZWIP!", cx, cy, 34 * scale, Palette.White, 5 * scale, weight: 0.85f, slant: 0.15f);
    }
}

using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Effects;

/// <summary>
/// Caption pictures for the openings and gags: white-outlined block letters on a clear ground, as
/// big as the picture allows.
/// </summary>
public static class Captions
{
    public const int W = 640, H = 200;

    /// <summary>The caption sprites by name and text.</summary>
    public static readonly (string Name, string Text, Rgba Fill)[] All =
    [
        ("caption_ready", "R U READY?", Palette.Toxic),
        ("caption_very", "VERY READY?!", Palette.Orange),
        ("caption_one", "1 2 GO!!1", Palette.DewGreen),
        ("caption_reach", "REACH THE MTN DEW\nIN 30 SECONDS", Palette.Toxic),
        ("caption_69spooky", "69 SPOOKY\nTAP 2 START", Palette.HotPink),
    ];

    public static void Draw(Canvas c, string text, Rgba fill)
    {
        var lines = text.Split('\n').Length;
        var cap = MathF.Min(110f, (H - 40f) / (lines * 1.45f - 0.45f));
        var shape = Letters.Text(text, W / 2f, H / 2f, cap, 0.8f, 0.14f);
        var widest = text.Split('\n').Max(line => Letters.Measure(line, cap));
        if (widest > W - 60) shape = Letters.Text(text, W / 2f, H / 2f, cap * (W - 60) / widest, 0.8f, 0.14f);
        c.Fill(shape.Grow(13), Palette.White);
        c.Fill(shape.Grow(8), Palette.Ink);
        c.Fill(shape, Paint.Vertical(20, fill.Lighter(0.4f), H - 20, fill));
    }
}

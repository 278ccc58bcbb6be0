using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>
/// Text-free plates for the menus (the engine writes the labels with our fonts): a wide plate for
/// menu entries and a square one for level numbers, each normal, pressed and locked.
/// </summary>
public static class MenuButtons
{
    public const int WideW = 400, WideH = 120, LevelSize = 140;

    public enum Look { Normal, Pressed, Locked }

    private static readonly Rgba Live = Palette.Orange;
    private static readonly Rgba Dead = Rgba.Hex("#7C7C8A");

    public static void Wide(Canvas c, Look look)
    {
        Plates.Wide(c, look == Look.Locked ? Dead : Live, look == Look.Pressed, 30);
        if (look == Look.Locked) Padlock(c, WideW - 52, WideH / 2f - 4, 0.8f);
    }

    public static void Level(Canvas c, Look look)
    {
        Plates.Wide(c, look == Look.Locked ? Dead : Palette.Cyan.Darker(0.1f), look == Look.Pressed, 28);
        if (look == Look.Locked) Padlock(c, LevelSize / 2f, LevelSize / 2f - 4, 1.2f);
    }

    /// <summary>A padlock centred on (cx, cy), about 40 px tall at scale 1.</summary>
    public static void Padlock(Canvas c, float cx, float cy, float s)
    {
        var shackle = Shapes.Polyline(4.5f * s, Shapes.Arc(cx, cy - 4 * s, 11 * s, 13 * s, 180, 360, 12));
        var body = Shapes.Box(cx - 16 * s, cy - 4 * s, 32 * s, 24 * s, 5 * s);
        c.Fill((shackle | body).Grow(4 * s), Palette.Ink);
        c.Fill(shackle, Palette.Steel.Lighter(0.3f));
        c.Fill(body, Paint.Vertical(cy - 4 * s, Palette.Gold, cy + 20 * s, Palette.GoldShade));
        c.Fill(Shapes.Circle(cx, cy + 5 * s, 3.5f * s) | Shapes.Box(cx - 1.5f * s, cy + 6 * s, 3 * s, 8 * s, 1 * s), Palette.Ink);
    }
}

using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>
/// The glossy button plates of the UI. A pressed plate is darker and sits lower, as if pushed in;
/// the icon or label moves down with it by <see cref="PressDepth"/>.
/// </summary>
public static class Plates
{
    public const float PressDepth = 6f;

    /// <summary>A round plate filling a square canvas; returns how far its face moved down.</summary>
    public static float Round(Canvas c, Rgba colour, bool pressed)
    {
        var s = c.Width;
        var r = s / 2f - 10;
        var cx = s / 2f;
        var cy = s / 2f - 3;
        var drop = pressed ? PressDepth : 0;
        var outline = s / 30f;
        var face = Shapes.Circle(cx, cy + drop, r);
        var lip = Shapes.Circle(cx, cy + PressDepth, r);
        var body = pressed ? colour.Darker(0.25f) : colour;
        c.Fill((face | lip).Grow(outline), Palette.Ink);
        c.Fill(lip, colour.Darker(0.5f));
        c.Fill(face, Paint.Vertical(cy - r, body.Lighter(0.25f), cy + r, body.Darker(0.15f)));
        c.Fill(Shapes.Ellipse(cx - r * 0.1f, cy + drop - r * 0.55f, r * 0.6f, r * 0.25f), Palette.White.WithAlpha(pressed ? 0.25f : 0.45f));
        return drop;
    }

    /// <summary>A rounded-rectangle plate filling the canvas; returns how far its face moved down.</summary>
    public static float Wide(Canvas c, Rgba colour, bool pressed, float round)
    {
        var outline = MathF.Max(5f, c.Height / 22f);
        var (x, y, w, h) = (outline + 2, outline + 2, c.Width - 2 * outline - 4, c.Height - 2 * outline - 4 - PressDepth);
        var drop = pressed ? PressDepth : 0;
        var face = Shapes.Box(x, y + drop, w, h, round);
        var lip = Shapes.Box(x, y + PressDepth, w, h, round);
        var body = pressed ? colour.Darker(0.25f) : colour;
        c.Fill((face | lip).Grow(outline), Palette.Ink);
        c.Fill(lip, colour.Darker(0.5f));
        c.Fill(face, Paint.Vertical(y, body.Lighter(0.25f), y + h, body.Darker(0.2f)));
        c.Fill(Shapes.Box(x + round * 0.6f, y + drop + h * 0.1f, w - round * 1.2f, h * 0.28f, h * 0.14f), Palette.White.WithAlpha(pressed ? 0.18f : 0.35f));
        return drop;
    }

    /// <summary>A white icon with the heavy black outline every UI symbol gets.</summary>
    public static void Icon(Canvas c, Shape icon, float outline, Paint? fill = null)
    {
        c.Fill(icon.Grow(outline), Palette.Ink);
        c.Fill(icon, fill ?? Palette.White);
    }
}

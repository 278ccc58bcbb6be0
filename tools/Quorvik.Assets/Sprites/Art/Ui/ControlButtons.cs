/*
 * Paints the movement, jump and pause buttons, each in a normal and a pressed state. Every method
 * draws its plate first, since that call returns the drop by which the icon must be shifted, and
 * then hands the moved shape to Plates.Icon.
 */
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>The play controls: Left, Right and Jump (180 px) and Pause (110 px).</summary>
public static class ControlButtons
{
    public const int ControlSize = 180, PauseSize = 110;

    public static void Arrow(Canvas c, bool right, bool pressed)
    {
        var drop = Plates.Round(c, Palette.Cyan.Darker(0.1f), pressed);
        const float cx = ControlSize / 2f, cy = ControlSize / 2f - 3;
        var arrow = Shapes.Polygon((cx - 34, cy - 14), (cx + 2, cy - 14), (cx + 2, cy - 36), (cx + 40, cy), (cx + 2, cy + 36), (cx + 2, cy + 14), (cx - 34, cy + 14));
        // The arrow reaches 34 px behind cx and 40 px ahead, so it has to be mirrored about cx
        // itself for both directions to sit alike.
        if (!right) arrow = arrow.MirrorX(cx);
        Plates.Icon(c, arrow.Move(0, drop), 7);
    }

    public static void Jump(Canvas c, bool pressed)
    {
        var drop = Plates.Round(c, Palette.DewGreen.Darker(0.15f), pressed);
        const float cx = ControlSize / 2f, cy = ControlSize / 2f - 3;
        var chevron = Shapes.Polyline(11, (cx - 34, cy + 4), (cx, cy - 30), (cx + 34, cy + 4))
            | Shapes.Polyline(11, (cx - 34, cy + 34), (cx, cy), (cx + 34, cy + 34));
        // The chevrons' points run from cy - 30 to cy + 34, so the extra -2 centres them on the
        // face.
        Plates.Icon(c, chevron.Move(0, drop - 2), 7);
    }

    public static void Pause(Canvas c, bool pressed)
    {
        var drop = Plates.Wide(c, Palette.HotPink, pressed, 22);
        const float cx = PauseSize / 2f, cy = PauseSize / 2f - 5;
        var bars = Shapes.Box(cx - 20, cy - 22, 13, 44, 4) | Shapes.Box(cx + 7, cy - 22, 13, 44, 4);
        Plates.Icon(c, bars.Move(0, drop), 5);
    }
}

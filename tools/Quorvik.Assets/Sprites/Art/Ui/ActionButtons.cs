/*
 * Paints the fight buttons, the finishing prompt and the boss bar onto a canvas the caller
 * supplies. Each button method first lays a plate through Plates, which returns how far its face
 * sank, then adds that drop to its symbol's position so that both move together. Button positions
 * are fixed numbers that suit the sizes declared here, while HealthBar takes its size from the
 * canvas.
 */
using Quorvik.Assets.Sprites.Art.Effects;
using Quorvik.Assets.Sprites.Art.Props;
using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>The fight buttons: quickscope, RPG, doritos shot and boost (180 px), and the finishing prompt.</summary>
public static class ActionButtons
{
    public const int Size = ControlButtons.ControlSize, FinishW = 480, FinishH = 150;
    /// <summary>
    /// Must agree with the face centre in Plates.Round, which is half the canvas width less 3: 180
    /// / 2 - 3 = 87.
    /// </summary>
    private const float Mid = Size / 2f - 3;

    public static void Quickscope(Canvas c, bool pressed)
    {
        var drop = Plates.Round(c, Palette.Red, pressed);
        var cy = Mid + drop;
        var sight = Shapes.Circle(Size / 2f, cy, 44).Edge(9) | Shapes.Line(Size / 2f - 58, cy, Size / 2f - 14, cy, 4.5f) | Shapes.Line(Size / 2f + 14, cy, Size / 2f + 58, cy, 4.5f)
            | Shapes.Line(Size / 2f, cy - 58, Size / 2f, cy - 14, 4.5f) | Shapes.Line(Size / 2f, cy + 14, Size / 2f, cy + 58, 4.5f);
        Plates.Icon(c, sight, 5);
        c.Fill(Shapes.Circle(Size / 2f, cy, 6).Grow(3), Palette.Ink);
        c.Fill(Shapes.Circle(Size / 2f, cy, 6), Palette.Red.Lighter(0.3f));
    }

    public static void Rpg(Canvas c, bool pressed)
    {
        var drop = Plates.Round(c, Rgba.Hex("#6E9A2E"), pressed);
        // The offsets bring the point (32, 16) of the rocket's drawing onto the centre of the
        // face, at 2.1 times its size.
        using (c.Zoom(2.1f, Size / 2f - 32 * 2.1f, Mid + drop - 16 * 2.1f))
            Weapons.Rocket(c, 2, 16, 60, 2f);
    }

    public static void Shoot(Canvas c, bool pressed)
    {
        var drop = Plates.Round(c, Palette.BagRed, pressed);
        Pickups.Chip(c, Size / 2f, Mid + drop + 6, 100, 0);
    }

    public static void Boost(Canvas c, bool pressed)
    {
        var drop = Plates.Round(c, Palette.MlgPurple, pressed);
        // The points span y 22 to 156, so the move leaves them at 16 to 150 at rest and 22 to 156
        // when pressed; the gradient does not move with them.
        var bolt = Shapes.Polygon((104, 22), (56, 98), (86, 98), (72, 156), (126, 72), (94, 72), (112, 22)).Move(-1, drop - 6);
        Plates.Icon(c, bolt, 6, Paint.Vertical(20, Palette.Toxic, 150, Palette.Orange));
    }

    /// <summary>The finishing prompt: a red plate shouting FINISH HIM!, with hitmarkers at its corners.</summary>
    public static void Finish(Canvas c, bool pressed)
    {
        var drop = Plates.Wide(c, Palette.Red, pressed, 34);
        Letters.Caption(c, "FINISH HIM!", FinishW / 2f, FinishH / 2f - 6 + drop, 56, Paint.Vertical(40, Palette.Toxic, 100, Palette.Orange), 6, weight: 0.8f, slant: 0.12f);
        Hitmarker.Draw(c, 30, 30 + drop, 44);
        Hitmarker.Draw(c, FinishW - 30, FinishH - 38 + drop, 44);
    }

    /// <summary>A boss health bar piece: drawn narrow and stretched sideways by the game, so it has no ends.</summary>
    public static void HealthBar(Canvas c, Rgba colour)
    {
        // Starting 2 px outside the canvas on both sides keeps the side edges out of the picture,
        // so ink shows only as 4 px strips above and below.
        c.Fill(Shapes.Box(-2, 0, c.Width + 4, c.Height), Palette.Ink);
        c.Fill(Shapes.Box(-2, 4, c.Width + 4, c.Height - 8), Paint.Vertical(4, colour.Lighter(0.35f), c.Height - 4, colour.Darker(0.3f)));
        c.Fill(Shapes.Box(-2, 7, c.Width + 4, 3), Palette.White.WithAlpha(0.5f));
    }
}

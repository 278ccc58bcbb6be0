/*
 * Draws one frame of a frog riding a unicycle, working from the back layer to the front. The frame
 * number sets the wheel angle and a small vertical bob. The seat follows the bob and carries the
 * body, while the feet follow the cranks, so the legs bend between the two.
 */
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Enemies;

/// <summary>The frog on a unicycle, 96 px square, facing right; the wheel turns over the frames.</summary>
public static class Datboi
{
    public const int Size = 96, Frames = 4;
    private const float Outline = 2.4f;
    private static readonly Rgba Frog = Rgba.Hex("#5BC236");
    private static readonly Rgba Belly = Rgba.Hex("#D8F29A");

    public static void Draw(Canvas c, int frame)
    {
        // Steps are 22.5 degrees, so a fifth frame would reach 90. The spokes repeat every 45
        // degrees, which closes the loop without a jump.
        var spin = frame * 90f / Frames;
        var bob = frame % 2 == 0 ? 0 : 1.5f;
        const float wx = 48, wy = 73, wr = 20;

        // Wheel and pedals first, the frog sits on top.
        var tyre = Shapes.Circle(wx, wy, wr);
        c.Fill(tyre.Grow(Outline), Palette.Ink);
        c.Fill(tyre, Palette.Gunmetal);
        c.Fill(Shapes.Circle(wx, wy, wr - 4), Palette.Steel.Lighter(0.5f));
        for (var i = 0; i < 4; i++)
        {
            var a = (spin + i * 45) * MathF.PI / 180;
            c.Fill(Shapes.Line(wx - MathF.Cos(a) * (wr - 4), wy - MathF.Sin(a) * (wr - 4), wx + MathF.Cos(a) * (wr - 4), wy + MathF.Sin(a) * (wr - 4), 0.9f), Palette.SteelDark);
        }
        Ink.Outlined(c, Shapes.Circle(wx, wy, 4), Palette.Red, 1.4f);
        // The crank turns four times as fast as the wheel: 0, 90, 180 and 270 degrees, one full
        // turn per loop. At frame 1 the pedal is at (48, 81).
        var crank = spin * 4 * MathF.PI / 180;
        var pedal = (X: wx + MathF.Cos(crank) * 8, Y: wy + MathF.Sin(crank) * 8);
        Ink.Outlined(c, Shapes.Line(wx - 8 * MathF.Cos(crank), wy - 8 * MathF.Sin(crank), pedal.X, pedal.Y, 1.5f), Palette.SteelDark, 1.2f);
        Ink.Outlined(c, Shapes.Line(wx, wy, 48, 46 + bob, 2.2f), Palette.Red, Outline);

        // Legs down to the pedals, body, head with big eyes and a wide smirk.
        var seat = (X: 48f, Y: 46 + bob);
        // The far leg goes to the opposite pedal and is drawn before the body, which hides its
        // hip.
        Ink.Outlined(c, Shapes.Polyline(3.2f, (seat.X - 4, seat.Y - 2), (seat.X - 10, seat.Y + 10), (wx - 8 * MathF.Cos(crank), wy - 8 * MathF.Sin(crank))), Frog.Darker(0.2f), Outline);
        Ink.Outlined(c, Shapes.Box(seat.X - 9, seat.Y - 3, 18, 5, 2.5f), Palette.Ink.Lighter(0.2f), Outline);
        var body = Shapes.Ellipse(seat.X, seat.Y - 13, 15, 14);
        var head = Shapes.Ellipse(seat.X + 3, seat.Y - 29, 18, 11);
        var eyes = Shapes.Circle(seat.X - 6, seat.Y - 39, 7) | Shapes.Circle(seat.X + 10, seat.Y - 39, 7);
        // Outlining the union keeps ink lines from appearing where body, head and eyes overlap.
        c.Fill((body | head | eyes).Grow(Outline), Palette.Ink);
        c.Fill(body | head | eyes, Frog);
        c.Fill(Shapes.Ellipse(seat.X + 2, seat.Y - 11, 9, 10), Belly);
        c.Fill(Ink.Shade(body | head, 4), Frog.Darker(0.2f));
        foreach (var ex in new[] { seat.X - 6, seat.X + 10 })
        {
            c.Fill(Shapes.Circle(ex, seat.Y - 39, 4.6f), Palette.White);
            c.Fill(Shapes.Box(ex - 2, seat.Y - 40.5f, 5, 3.5f, 1.5f), Palette.Ink);
        }
        c.Fill(Shapes.Polyline(1.3f, Shapes.Arc(seat.X + 4, seat.Y - 30, 13, 5, 10, 170, 10)), Palette.Ink);
        // Subtracting bob cancels the one inside seat.Y, so the hand stays at y = 28 while the
        // shoulder and elbow move.
        Ink.Outlined(c, Shapes.Polyline(3f, (seat.X + 10, seat.Y - 16), (seat.X + 21, seat.Y - 21), (seat.X + 26, seat.Y - 18 - bob)), Frog, Outline);
        Ink.Outlined(c, Shapes.Polyline(3.2f, (seat.X + 4, seat.Y - 2), (seat.X + 6, seat.Y + 12), (pedal.X, pedal.Y)), Frog, Outline);
    }
}

/*
 * Draws one figure from a Stance by hanging the torso, head and limbs on a hip point and painting
 * them from back to front. Draw works out the joints, and Arm and Leg ask Limbs for elbows, knees
 * and ends. Each shape then goes through the pose's placement just before it is filled, except the
 * sunglasses, which are positioned by hand. DreggSprites supplies the stances and canvas sizes.
 */
using Quorvik.Assets.Sprites.Art.Props;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Bosses;

/// <summary>
/// The rapper: tall and lanky in a purple tracksuit, green beanie, pixel shades, a fat gold chain
/// and a microphone. Facing right in a 64 x 96 box, feet on the bottom: a unit wide, a unit and a half tall.
/// </summary>
public static class Dregg
{
    public const int Width = 64, Height = 96;
    private const float Outline = 2f;
    private static readonly Rgba Skin = Rgba.Hex("#9A6238");
    private static readonly Rgba Suit = Rgba.Hex("#6A2CD8");
    private static readonly Rgba Beanie = Rgba.Hex("#2EC24A");

    /// <summary>
    /// The offsets move the whole figure for canvases larger than its box: the double-width sprites
    /// pass half the width, 32, to centre him.
    /// </summary>
    public static void Draw(Canvas c, Stance pose, float ox = 0, float oy = 0)
    {
        // Shoulders, head and legs all derive from the hip, so a positive Bob lowers the whole
        // body, feet included.
        var hip = (X: 30f + ox, Y: 60f + pose.Bob + oy);
        var shoulderY = hip.Y - 24;
        var head = (X: hip.X + 3, Y: shoulderY - 12);
        // The pivot is the box centre and must include the offsets, or a turned pose would swing
        // about the wrong point. A new body part has to pass through P, or it stays behind when
        // the pose turns or shifts.
        Shape P(Shape s) => pose.Place(s, Width / 2f + ox, Height / 2f + oy);

        Arm(c, P, (hip.X - 5, shoulderY + 2), pose.BackArm, pose.BackElbow, Suit.Darker(0.25f), mic: false);
        Leg(c, P, (hip.X - 3, hip.Y), pose.BackThigh, pose.BackKnee, dark: true);

        var torso = Shapes.Polygon((hip.X - 9, hip.Y + 3), (hip.X - 10, shoulderY), (hip.X + 10, shoulderY), (hip.X + 10, hip.Y + 3));
        Ink.Outlined(c, P(Shapes.Box(hip.X - 10, shoulderY - 1, 20, hip.Y - shoulderY + 5, 5) | torso), Suit, Outline);
        c.Fill(P(Shapes.Line(hip.X + 2, shoulderY + 1, hip.X + 2, hip.Y + 3, 0.9f)), Palette.White);
        // The chain, with a dollar-sized medallion.
        c.Fill(P(Shapes.Polyline(1.4f, Shapes.Arc(hip.X + 2, shoulderY, 7, 10, 20, 160, 10))), Palette.Gold);
        Ink.Outlined(c, P(Shapes.Circle(hip.X + 2, shoulderY + 10.5f, 3.2f)), Palette.Gold, 1.2f);

        Leg(c, P, (hip.X + 3, hip.Y), pose.FrontThigh, pose.FrontKnee, dark: false);

        var face = Shapes.Ellipse(head.X, head.Y + 1, 8, 9.5f);
        var hat = Shapes.Box(head.X - 8.5f, head.Y - 12, 17, 10, 5) | Shapes.Box(head.X - 9.5f, head.Y - 4, 19, 4, 2);
        // Face and hat are inked as one silhouette, so no outline runs between them.
        c.Fill(P((face | hat).Grow(Outline)), Palette.Ink);
        c.Fill(P(face), Skin);
        c.Fill(P(hat), Beanie);
        // Repeats the brim box from the hat in a darker tone; change both together.
        c.Fill(P(Shapes.Box(head.X - 9.5f, head.Y - 4, 19, 4, 2)), Beanie.Darker(0.25f));
        c.Fill(P(Shapes.Circle(head.X, head.Y - 13, 2.5f)), Palette.Toxic);
        c.Fill(P(Shapes.Polyline(0.9f, Shapes.Arc(head.X + 3, head.Y + 5, 3.5f, 2, 20, 160, 6))), Palette.Ink);
        c.Fill(P(Shapes.Polyline(0.8f, (head.X + 1, head.Y + 11), (head.X + 3, head.Y + 12.5f), (head.X + 5, head.Y + 10.5f))), Palette.Ink.Lighter(0.2f));
        // Sunglasses.Draw takes a position, not a shape, so P cannot place it: the shifts are
        // added by hand and a turn is impossible. Turned poses get a plain bar through P instead.
        // The first spin frame has Turn 0 and ShiftY -14, so it still gets the real glasses, 14
        // higher.
        if (pose.Turn == 0) Sunglasses.Draw(c, head.X + 2.5f + pose.ShiftX, head.Y + 1 + pose.ShiftY, 1.15f);
        else c.Fill(P(Shapes.Box(head.X - 5, head.Y - 0.5f, 15, 3.5f, 1)), Palette.Ink);

        Arm(c, P, (hip.X + 5, shoulderY + 2), pose.FrontArm, pose.FrontElbow, Suit, mic: true);
    }

    private static void Arm(Canvas c, Func<Shape, Shape> place, (float X, float Y) shoulder, float angle, float bend, Rgba sleeve, bool mic)
    {
        var (mid, end) = Limbs.Joints(shoulder, angle, bend, 11, 10);
        Ink.Outlined(c, place(Limbs.Shape(shoulder, mid, end, 3.6f, 3.2f)), sleeve, Outline);
        c.Fill(place(Shapes.Line(shoulder.X, shoulder.Y, mid.X, mid.Y, 0.8f)), Palette.White.WithAlpha(0.8f));
        if (mic)
        {
            // The bend is relative to the upper arm, so angle + bend is the forearm's direction,
            // and 180 reverses it. The hand is painted after the microphone to close over the
            // handle.
            var top = Limbs.Step(end, angle + bend + 180, 7);
            Ink.Outlined(c, place(Shapes.Line(end.X, end.Y, top.X, top.Y, 1.6f)), Palette.Gunmetal, 1.2f);
            Ink.Outlined(c, place(Shapes.Circle(top.X, top.Y, 3.2f)), Palette.Steel, 1.4f);
        }
        Ink.Outlined(c, place(Shapes.Circle(end.X, end.Y, 3.4f)), Skin, Outline);
    }

    private static void Leg(Canvas c, Func<Shape, Shape> place, (float X, float Y) hip, float angle, float bend, bool dark)
    {
        var (knee, ankle) = Limbs.Joints(hip, angle, bend, 15, 15);
        Ink.Outlined(c, place(Limbs.Shape(hip, knee, ankle, 4.5f, 3.8f)), dark ? Suit.Darker(0.25f) : Suit, Outline);
        // The shoe reaches 4.5 behind the ankle and 8.5 ahead, so the toe points right. It ignores
        // the leg's angles and tilts only with the whole pose.
        var shoe = Shapes.Box(ankle.X - 4.5f, ankle.Y - 3, 13, 6.5f, 3);
        Ink.Outlined(c, place(shoe), dark ? Palette.White.Darker(0.2f) : Palette.White, Outline);
        c.Fill(place(Shapes.Box(ankle.X - 4.5f, ankle.Y + 1.5f, 13, 2f, 1)), Palette.Red);
    }
}

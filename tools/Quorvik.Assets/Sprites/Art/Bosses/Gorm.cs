/*
 * Draws one muscular figure in any Stance and colour set, building the body from a hip point and
 * painting back limbs, torso, back-to-front details, head and front arm in that order. Arm and Leg
 * get joint positions from Limbs, and the placement function handed to them applies the pose's
 * turn and shift. GormSprites picks the stances, looks and canvas widths. The only stored state is
 * two fixed looks.
 */
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Bosses;

/// <summary>
/// The wrestler: a slab of muscle with an orange mohawk, a purple singlet with a yellow bolt and
/// red boots. Drawn facing right in a 96 px box (feet on the bottom), about one and a half units tall.
/// </summary>
public static class Gorm
{
    public const int Size = 96;
    private const float Outline = 2.6f;

    /// <summary>
    /// Holds the colours that vary between versions of the figure. Outlines, wrist tape and boot
    /// bands are not in it, so a new look keeps those from the drawing code.
    /// </summary>
    public sealed record Look(Rgba Skin, Rgba Singlet, Rgba Bolt, Rgba Trunks, Rgba Boots, Rgba Hair, Rgba Eye);

    public static readonly Look Normal = new(Rgba.Hex("#E39B6B"), Palette.MlgPurple, Palette.Toxic, Palette.Ink.Lighter(0.15f), Palette.Red, Palette.Orange, Palette.White);

    /// <summary>His shadow double: one dark colour all over, with burning eyes.</summary>
    public static readonly Look Shadow = new(Rgba.Hex("#2A1240"), Rgba.Hex("#2A1240"), Rgba.Hex("#3D1C5C"), Rgba.Hex("#2A1240"), Rgba.Hex("#2A1240"), Rgba.Hex("#3D1C5C"), Palette.Red);

    /// <summary>
    /// The offsets centre him on wider canvases: the 128 wide sprites pass (128 - 96) / 2 = 16. The
    /// angry flag changes only the brow.
    /// </summary>
    public static void Draw(Canvas c, Stance pose, Look look, float ox = 0, float oy = 0, bool angry = true)
    {
        // Everything hangs from this point, so Bob moves the whole body. A leg hanging straight
        // down ends at 60 + 14 + 13 = 87, and the boot adds 4 and its outline 2.6, which leaves
        // little room above the box's bottom at 96.
        var hip = (X: 46f + ox, Y: 60f + pose.Bob + oy);
        var shoulderY = hip.Y - 27;
        var frontShoulder = (X: hip.X + 15, Y: shoulderY + 2);
        var backShoulder = (X: hip.X - 13, Y: shoulderY + 2);
        var head = (X: hip.X + 4, Y: shoulderY - 14);
        // Turns about the box centre, offsets included. Each shape must go through it exactly
        // once; Part already does so, which is why its callers pass plain shapes.
        Shape P(Shape s) => pose.Place(s, Size / 2f + ox, Size / 2f + oy);
        void Part(Shape s, Paint fill) => Ink.Outlined(c, P(s), fill, Outline);

        Arm(c, P, backShoulder, pose.BackArm, pose.BackElbow, look.Skin.Darker(0.15f));
        Leg(c, P, (hip.X - 7, hip.Y), pose.BackThigh, pose.BackKnee, look, dark: true);

        var torso = Shapes.Polygon((hip.X - 13, hip.Y + 2), (hip.X - 20, shoulderY - 1), (hip.X - 8, shoulderY - 6), (hip.X + 16, shoulderY - 6), (hip.X + 24, shoulderY - 1), (hip.X + 13, hip.Y + 2));
        var chest = Shapes.Ellipse(hip.X + 2, shoulderY + 7, 21, 13);
        Part(torso | chest, look.Skin);
        // Clipping to the torso and chest keeps the cloth from spilling over the body's outline.
        var singlet = Shapes.Polygon((hip.X - 13, hip.Y + 2), (hip.X - 15, shoulderY + 6), (hip.X - 6, shoulderY + 1), (hip.X + 2, shoulderY + 12), (hip.X + 12, shoulderY + 1), (hip.X + 19, shoulderY + 6), (hip.X + 13, hip.Y + 2)).Within(torso | chest);
        c.Fill(P(singlet), look.Singlet);
        c.Fill(P(Shapes.Polygon((hip.X + 4, shoulderY + 12), (hip.X - 3, hip.Y - 8), (hip.X + 2, hip.Y - 8), (hip.X - 2, hip.Y), (hip.X + 8, hip.Y - 11), (hip.X + 3, hip.Y - 11), (hip.X + 8, shoulderY + 12))), look.Bolt);
        // Laid over skin, singlet and bolt so one translucent shade covers all three, and before
        // the trunks so they stay unshaded.
        c.Fill(P(Ink.Shade(torso | chest, 4)), look.Skin.Darker(0.25f).WithAlpha(0.6f));
        var trunks = Shapes.Box(hip.X - 14, hip.Y - 3, 28, 10, 3);
        Part(trunks, look.Trunks);
        c.Fill(P(Shapes.Box(hip.X - 14, hip.Y - 3, 28, 2.5f)), look.Bolt);

        Leg(c, P, (hip.X + 7, hip.Y), pose.FrontThigh, pose.FrontKnee, look, dark: false);

        // Head: bald, mohawk, beard, a scowl.
        var skull = Shapes.Ellipse(head.X, head.Y, 9, 10);
        var hair = Shapes.Polygon((head.X - 8, head.Y - 5), (head.X - 4, head.Y - 16), (head.X, head.Y - 12), (head.X + 3, head.Y - 18), (head.X + 6, head.Y - 11), (head.X + 5, head.Y - 7), (head.X - 4, head.Y - 8));
        // The ink goes under skull and hair together. The hair is then filled before the skull,
        // which covers the mohawk's lower edge.
        c.Fill(P((skull | hair).Grow(Outline)), Palette.Ink);
        c.Fill(P(hair), look.Hair);
        c.Fill(P(skull), look.Skin);
        var beard = Shapes.Polygon((head.X - 2, head.Y + 3), (head.X + 9, head.Y + 2), (head.X + 6, head.Y + 12), (head.X + 1, head.Y + 10));
        c.Fill(P(beard), look.Hair.Darker(0.3f));
        c.Fill(P(Shapes.Ellipse(head.X + 5, head.Y - 1, 1.8f, 2.2f)), look.Eye);
        // For the shadow the pupil takes the eye's own colour and vanishes, leaving a solid
        // glowing eye.
        c.Fill(P(Shapes.Circle(head.X + 5.6f, head.Y - 0.6f, 0.9f)), look == Shadow ? look.Eye : Palette.Ink);
        // When angry, the brow drops from 5.5 above the head's centre to 3 towards the face's
        // front; otherwise it is level at 4.5. The last finisher frame uses the level one.
        c.Fill(P(Shapes.Line(head.X + 1.5f, head.Y - (angry ? 5.5f : 4.5f), head.X + 8.5f, head.Y - (angry ? 3f : 4.5f), 1.2f)), Palette.Ink);
        c.Fill(P(Shapes.Line(head.X + 3, head.Y + 6, head.X + 8, head.Y + 5.5f, 0.9f)), Palette.Ink);

        Arm(c, P, frontShoulder, pose.FrontArm, pose.FrontElbow, look.Skin);
    }

    private static void Arm(Canvas c, Func<Shape, Shape> place, (float X, float Y) shoulder, float angle, float bend, Rgba skin)
    {
        var (mid, end) = Limbs.Joints(shoulder, angle, bend, 14, 12);
        // The circle rounds off the shoulder and is joined to the arm before outlining, so no line
        // cuts across the muscle.
        var arm = Limbs.Shape(shoulder, mid, end, 6.5f, 5f) | Shapes.Circle(shoulder.X, shoulder.Y + 1, 6.5f);
        Ink.Outlined(c, place(arm), skin, Outline);
        // White tape round the wrist, just above the fist.
        var (t0, t1) = (Limbs.Step(mid, angle + bend, 4f), Limbs.Step(mid, angle + bend, 6.5f));
        c.Fill(place(Shapes.Line(t0.X, t0.Y, t1.X, t1.Y, 5.2f)), Palette.White);
        Ink.Outlined(c, place(Shapes.Circle(end.X, end.Y, 6f)), skin, Outline);
    }

    private static void Leg(Canvas c, Func<Shape, Shape> place, (float X, float Y) hip, float angle, float bend, Look look, bool dark)
    {
        var (knee, ankle) = Limbs.Joints(hip, angle, bend, 14, 13);
        var skin = dark ? look.Skin.Darker(0.15f) : look.Skin;
        Ink.Outlined(c, place(Limbs.Shape(hip, knee, ankle, 7.5f, 5.5f)), skin, Outline);
        // Shaft and foot overlap by 4 and are outlined as one. The foot reaches 6 back and 10
        // forward, so the toe points right whatever the leg's angle.
        var boot = Shapes.Box(ankle.X - 6, ankle.Y - 9, 13, 11, 3) | Shapes.Box(ankle.X - 6, ankle.Y - 2, 16, 6, 3);
        Ink.Outlined(c, place(boot), dark ? look.Boots.Darker(0.2f) : look.Boots, Outline);
        // The band is almost transparent on the shadow, since a bright stripe would break his
        // single dark colour.
        c.Fill(place(Shapes.Box(ankle.X - 6, ankle.Y - 6, 13, 2)), Palette.White.WithAlpha(look == Shadow ? 0.1f : 0.8f));
    }
}

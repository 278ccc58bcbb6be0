using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Hero;

/// <summary>
/// Builds the skeleton hero in a 64 x 64 box (one world unit), feet on the bottom row, facing right.
/// The parts are laid out back to front; each has its own outline so a limb in front of the body reads.
/// </summary>
public static class SkeletonRig
{
    public const float Outline = 1.8f;
    private const float BoneR = 2.1f, JointR = 2.6f;
    private const float UpperArm = 7.5f, Forearm = 7f, Thigh = 7.5f, Shin = 7.5f;

    /// <summary>Places of the hands and the head, for props the hero holds.</summary>
    public sealed record Joints((float X, float Y) FrontHand, (float X, float Y) BackHand, (float X, float Y) Head);

    public static Joints Draw(Canvas c, SkeletonPose pose, float ox = 0, float oy = 0, Action<Canvas, Joints>? inHands = null)
    {
        var hipY = 44f + pose.Bob + oy;
        var hipX = 31f + ox;
        var shoulderY = hipY - 13f;
        var neck = (X: hipX + 1.5f, Y: shoulderY - 3f);
        var head = (X: neck.X + 3f, Y: neck.Y - 13f);

        Shape Place(Shape s) => pose.Turn == 0 && pose.ShiftX == 0 && pose.ShiftY == 0
            ? s
            : s.Rotate(pose.Turn, 32 + ox, 32 + oy).Move(pose.ShiftX, pose.ShiftY);
        (float X, float Y) PlacePoint((float X, float Y) p)
        {
            var rad = pose.Turn * MathF.PI / 180f;
            var (dx, dy) = (p.X - 32 - ox, p.Y - 32 - oy);
            return (32 + ox + dx * MathF.Cos(rad) - dy * MathF.Sin(rad) + pose.ShiftX, 32 + oy + dx * MathF.Sin(rad) + dy * MathF.Cos(rad) + pose.ShiftY);
        }

        var backShoulder = (X: hipX - 2f, Y: shoulderY + 1);
        var frontShoulder = (X: hipX + 4f, Y: shoulderY + 1);
        var backHand = Limb(c, Place, backShoulder, pose.BackArm, pose.BackElbow, UpperArm, Forearm, Palette.BoneShade, hand: true);
        Limb(c, Place, (hipX - 1.5f, hipY), pose.BackThigh, pose.BackKnee, Thigh, Shin, Palette.BoneShade, hand: false);

        // Spine, pelvis and ribcage under one outline.
        var spine = Shapes.Line(hipX + 0.5f, hipY, neck.X, neck.Y, 1.8f);
        var pelvis = Shapes.Box(hipX - 5.5f, hipY - 3.5f, 11f, 6f, 3f);
        var ribs = Shapes.Box(hipX - 6f, shoulderY - 1f, 13.5f, 11f, 5f);
        c.Fill(Place((spine | pelvis | ribs).Grow(Outline)), Palette.Ink);
        c.Fill(Place(spine | pelvis), Palette.Bone);
        c.Fill(Place(ribs), Palette.Bone);
        for (var i = 0; i < 3; i++)
        {
            var y = shoulderY + 2.3f + i * 3f;
            c.Fill(Place(Shapes.Line(hipX - 4.2f, y, hipX + 5.2f, y + 0.4f, 0.7f)), Palette.Socket);
        }
        c.Fill(Place(Shapes.Line(hipX + 0.7f, shoulderY, hipX + 0.7f, shoulderY + 9.5f, 1.1f)), Palette.Bone);
        c.Fill(Place(Ink.Shade(ribs, 1.6f)), Palette.BoneShade);

        Limb(c, Place, (hipX + 2.5f, hipY), pose.FrontThigh, pose.FrontKnee, Thigh, Shin, Palette.Bone, hand: false);
        DrawSkull(c, Place, head, pose);
        var frontHand = Limb(c, Place, frontShoulder, pose.FrontArm, pose.FrontElbow, UpperArm, Forearm, Palette.Bone, hand: true);
        var joints = new Joints(PlacePoint(frontHand), PlacePoint(backHand), PlacePoint(head));
        inHands?.Invoke(c, joints);
        return joints;
    }

    /// <summary>An arm or a leg: two bones with knobbly joints, ending in a hand or a foot. Returns the end point.</summary>
    private static (float X, float Y) Limb(Canvas c, Func<Shape, Shape> place, (float X, float Y) root, float angle, float bend,
        float upper, float lower, Rgba fill, bool hand)
    {
        var mid = Step(root, angle, upper);
        var end = Step(mid, angle + bend, lower);
        var bones = Shapes.Line(root.X, root.Y, mid.X, mid.Y, BoneR) | Shapes.Line(mid.X, mid.Y, end.X, end.Y, BoneR)
            | Shapes.Circle(mid.X, mid.Y, JointR);
        Shape tip;
        if (hand)
        {
            tip = Shapes.Circle(end.X, end.Y, 2.8f);
        }
        else
        {
            // The foot points forward whatever the shin does, like a shoe planted on the ground.
            tip = Shapes.Box(end.X - 2.5f, end.Y - 2.2f, 8.5f, 4.4f, 2.2f);
        }
        Ink.Outlined(c, place(bones | tip), fill, Outline);
        return end;
    }

    private static (float X, float Y) Step((float X, float Y) from, float degrees, float length)
    {
        var rad = degrees * MathF.PI / 180f;
        return (from.X + MathF.Sin(rad) * length, from.Y + MathF.Cos(rad) * length);
    }

    /// <summary>Only the skull, centred on (hx, hy): for the icon and other close-ups.</summary>
    public static void DrawHead(Canvas c, SkeletonPose pose, float hx, float hy) => DrawSkull(c, s => s, (hx, hy), pose);

    private static void DrawSkull(Canvas c, Func<Shape, Shape> place, (float X, float Y) head, SkeletonPose pose)
    {
        Shape P(Shape s) => place(s.Rotate(pose.HeadTilt, head.X, head.Y + 10));
        var (hx, hy) = head;
        var cranium = Shapes.Ellipse(hx, hy, 13.5f, 12f) | Shapes.Box(hx - 6f, hy + 2f, 17f, 9f, 4f);
        var jaw = Shapes.Box(hx - 3f, hy + 8.5f + pose.Jaw, 14.5f, 7f, 3f);
        c.Fill(P((cranium | jaw).Grow(SkeletonRig.Outline)), Palette.Ink);
        c.Fill(P(jaw), Palette.Bone);
        c.Fill(P(Ink.Shade(jaw, 1.5f)), Palette.BoneShade);
        if (pose.Jaw > 0.5f) c.Fill(P(Shapes.Box(hx - 1f, hy + 8f, 11f, pose.Jaw + 1.5f, 1f)), Palette.Socket);
        c.Fill(P(cranium), Palette.Bone);
        c.Fill(P(Ink.Shade(Shapes.Ellipse(hx, hy, 13.5f, 12f), 2.2f).Cut(Shapes.Box(hx - 6, hy + 2, 17, 9))), Palette.BoneShade);
        c.Fill(P(Shapes.Ellipse(hx - 5f, hy - 7f, 4f, 2.2f).Rotate(-30, hx - 5, hy - 7)), Palette.White);
        // Teeth: gaps in the jaw and along the upper row.
        var teethTop = hy + 9.5f + pose.Jaw;
        for (var i = 0; i < 4; i++)
            c.Fill(P(Shapes.Line(hx + 0.5f + i * 3f, teethTop, hx + 0.5f + i * 3f, teethTop + 3f, 0.55f)), Palette.Ink);
        c.Fill(P(Shapes.Line(hx - 1.5f, hy + 10.9f, hx + 10.5f, hy + 10.9f, 0.6f)), pose.Jaw > 0.5f ? Palette.Bone : Palette.Ink);
        HeroFace.Draw(c, P, hx, hy, pose.Face);
    }
}

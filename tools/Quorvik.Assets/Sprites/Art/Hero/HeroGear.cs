using Quorvik.Assets.Sprites.Art.Props;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Hero;

/// <summary>Things the hero wears or holds in his poses, placed from his joints.</summary>
public static class HeroGear
{
    /// <summary>The rifle raised to the eye, with the hands redrawn over it so he grips it.</summary>
    public static void ScopedRifle(Canvas c, SkeletonRig.Joints j)
    {
        Weapons.Sniper(c, j.Head.X - 10, j.Head.Y + 8.5f, 64, 1.6f);
        foreach (var (x, y) in new[] { j.BackHand, j.FrontHand })
            Ink.Outlined(c, Shapes.Circle(x, y, 2.8f), Palette.Bone, SkeletonRig.Outline);
    }

    public static void Shades(Canvas c, SkeletonRig.Joints j) => Sunglasses.Draw(c, j.Head.X + 1.5f, j.Head.Y + 1f, 1.6f);

    /// <summary>A handheld game held at the chest, the screen showing a tiny maze.</summary>
    public static void Handheld(Canvas c, SkeletonRig.Joints j)
    {
        var (x, y) = (j.FrontHand.X - 5, j.FrontHand.Y - 4);
        var body = Shapes.Box(x - 7, y - 5, 14, 10, 2.5f);
        Ink.Outlined(c, body, Palette.MlgPurple, 1.4f);
        c.Fill(Shapes.Box(x - 5, y - 3.5f, 7, 6, 1), Palette.DewGreen);
        c.Fill(Shapes.Circle(x + 4.5f, y - 1, 1.1f) | Shapes.Circle(x + 4.5f, y + 2, 1.1f), Palette.Toxic);
        Ink.Outlined(c, Shapes.Circle(j.FrontHand.X, j.FrontHand.Y, 2.8f), Palette.Bone, SkeletonRig.Outline);
    }

    /// <summary>A dumbbell in the front hand, for the workout ad.</summary>
    public static void Dumbbell(Canvas c, SkeletonRig.Joints j)
    {
        var (x, y) = j.FrontHand;
        var bell = Shapes.Line(x, y - 7, x, y + 7, 1.2f) | Shapes.Box(x - 3.5f, y - 11, 7, 5, 1.5f) | Shapes.Box(x - 3.5f, y + 6, 7, 5, 1.5f);
        Ink.Outlined(c, bell, Palette.Gunmetal, 1.4f);
        Ink.Outlined(c, Shapes.Circle(x, y, 2.8f), Palette.Bone, SkeletonRig.Outline);
    }

    public static void PartyHat(Canvas c, SkeletonRig.Joints j)
    {
        var (x, y) = (j.Head.X - 1, j.Head.Y - 10);
        var hat = Shapes.Polygon((x - 7, y + 1), (x + 2, y - 15), (x + 8, y - 1));
        Ink.Outlined(c, hat, Palette.HotPink, 1.5f);
        c.Fill(Shapes.Line(x - 3, y - 4, x + 6, y - 8, 1.2f).Within(hat), Palette.Toxic);
        c.Fill(Shapes.Line(x - 5, y - 0.5f, x + 8, y - 4, 1.2f).Within(hat), Palette.Cyan);
        Ink.Outlined(c, Shapes.Circle(x + 2, y - 15, 2.2f), Palette.Toxic, 1.2f);
        // The clown nose over the nose hole.
        Ink.Outlined(c, Shapes.Circle(j.Head.X + 1.5f, j.Head.Y + 7, 2.6f), Palette.Red, 1.2f);
    }

    /// <summary>The all-seeing triangle glowing behind the head after a triangle's hit.</summary>
    public static void TriangleHalo(Canvas c, float x, float y)
    {
        c.Fill(Shapes.Star(x, y, 10, 30, 14), Palette.DewGreen.WithAlpha(0.35f));
        var tri = Shapes.Polygon((x, y - 20), (x + 19, y + 12), (x - 19, y + 12));
        c.Fill(tri.Edge(3), Palette.Ink);
        c.Fill(tri.Edge(1.4f), Palette.DewGreen);
    }

    /// <summary>Little stars circling a dazed head.</summary>
    public static void Stars(Canvas c, float x, float y)
    {
        foreach (var (dx, dy, r) in new[] { (-9f, 0f, 3.4f), (0f, -4f, 2.6f), (9f, 0.5f, 3f) })
        {
            var star = Shapes.Star(x + dx, y + dy, 5, r, r * 0.45f);
            c.Fill(star.Grow(1.1f), Palette.Ink);
            c.Fill(star, Palette.Toxic);
        }
    }

    /// <summary>The hero's little ghost leaving him, for the flattened deaths.</summary>
    public static void Ghost(Canvas c, float x, float y)
    {
        var ghost = Shapes.Circle(x, y, 6) | Shapes.Polygon((x - 6, y), (x + 6, y), (x + 6, y + 8), (x + 3, y + 6), (x, y + 8), (x - 3, y + 6), (x - 6, y + 8));
        c.Fill(ghost.Grow(1.3f), Palette.Ink.WithAlpha(0.8f));
        c.Fill(ghost, Palette.White.WithAlpha(0.85f));
        c.Fill(Shapes.Ellipse(x - 2.2f, y - 1, 1, 1.6f) | Shapes.Ellipse(x + 2.2f, y - 1, 1, 1.6f), Palette.Ink);
    }
}

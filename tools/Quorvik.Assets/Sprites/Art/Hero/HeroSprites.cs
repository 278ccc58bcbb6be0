/*
 * Lists the hero's sprites and supplies the pose for each one. Most entries hand a SkeletonPose to
 * SkeletonRig.Draw, sometimes with a HeroGear method that adds props from the joints. Idle and Run
 * compute poses from a frame number, other poses are fixed, and a few helpers combine a pose with
 * extra drawing. Painting order decides what covers what, so props and figures can't be swapped
 * freely.
 */
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Hero;

/// <summary>
/// The skeleton hero's animations and poses, one world unit (64 px) square, facing right. The
/// scoping poses are twice as wide with the hero in the middle, so the rifle fits and the pivot
/// (the picture's centre) stays on his body.
/// </summary>
public static class HeroSprites
{
    private const int Size = 64;

    // One stride in six frames; the back leg runs three frames behind the front one.
    private static readonly float[] Thighs = [32, 16, -12, -30, -12, 14];
    /// <summary>
    /// Negative values fold the shin back. The deepest bend, -85, comes while the thigh swings
    /// forward again from -30 to -12, lifting the foot clear.
    /// </summary>
    private static readonly float[] Knees = [-8, -18, -28, -62, -85, -45];
    /// <summary>
    /// The bob repeats every three frames, once per step, because the two legs are half a stride
    /// apart.
    /// </summary>
    private static readonly float[] RunBob = [0, -1.5f, -2.5f, 0, -1.5f, -2.5f];

    /// <summary>
    /// Frame counts must match the tables they index: six for Thighs, Knees and RunBob, four for
    /// Celebrate. The 32 px offset on the scoping sprites centres the 64 px figure in a 128 px
    /// picture.
    /// </summary>
    public static IEnumerable<SpriteDef> All() =>
    [
        .. SpriteDef.Frames("hero_idle", 2, Size, Size, (c, i) => SkeletonRig.Draw(c, Idle(i))),
        .. SpriteDef.Frames("hero_run", 6, Size, Size, (c, i) => SkeletonRig.Draw(c, Run(i))),
        new("hero_jump_0", Size, Size, c => SkeletonRig.Draw(c, Jump)),
        new("hero_fall_0", Size, Size, c => SkeletonRig.Draw(c, Fall)),
        new("hero_normal", Size, Size, c => SkeletonRig.Draw(c, Idle(0))),
        new("hero_scoopy", 2 * Size, Size, c => SkeletonRig.Draw(c, Scoping, Size / 2f, 0, HeroGear.ScopedRifle)),
        new("hero_scoopydeal", 2 * Size, Size, c => SkeletonRig.Draw(c, Scoping, Size / 2f, 0, (c, j) =>
        {
            // The rifle goes first so that the shades lie over it where they overlap.
            HeroGear.ScopedRifle(c, j);
            HeroGear.Shades(c, j);
        })),
        new("hero_zwiped", Size, Size, KnockedOver),
        new("hero_dead", Size, Size, DeadOnHisBack),
        new("hero_zwipod", Size, Size, c => Pancake(c, Face.Dizzy, ghost: false)),
        new("hero_deadspooky", Size, Size, c => Pancake(c, Face.Crossed, ghost: true)),
        new("hero_loomied", Size, Size, Loomied),
        new("hero_plonko", Size, Size, c => SkeletonRig.Draw(c, Plonko, 0, 0, HeroGear.PartyHat)),
        new("hero_playing", Size, Size, c => SkeletonRig.Draw(c, Playing, 0, 0, HeroGear.Handheld)),
        // Caught in the wrestler's finishing move: grabbed, lifted upside down, slammed, flattened.
        new("spooky_anim_0", Size, Size, c => SkeletonRig.Draw(c, new SkeletonPose { FrontArm = 120, BackArm = -120, FrontElbow = 30, BackElbow = -30, Jaw = 4, Bob = -2, Face = Face.Scream })),
        new("spooky_anim_1", Size, Size, c => SkeletonRig.Draw(c, new SkeletonPose { Turn = 180, ShiftY = -2, FrontArm = 30, BackArm = -30, FrontThigh = 20, BackThigh = -20, Jaw = 4, Face = Face.Scream })),
        new("spooky_anim_2", Size, Size, c => SkeletonRig.Draw(c, OnHisBack(Face.Crossed) with { Turn = 90, FrontArm = 60, BackArm = -60 })),
        new("spooky_anim_3", Size, Size, c => Pancake(c, Face.Dizzy, ghost: false)),
        // The end of part one: he celebrates in his shades.
        .. SpriteDef.Frames("spookyanim", 4, Size, Size, (c, i) => SkeletonRig.Draw(c, Celebrate[i], 0, 0, HeroGear.Shades)),
    ];

    /// <summary>
    /// Frames 0 and 2 mirror each other's arms, and frames 1 and 3 pass through the same level arm
    /// position, so the raised arm alternates. Frame 3 also lifts the front leg.
    /// </summary>
    private static readonly SkeletonPose[] Celebrate =
    [
        new() { FrontArm = 150, FrontElbow = 10, BackArm = -40, BackElbow = -60, Face = Face.Grin, Jaw = 2 },
        new() { FrontArm = 92, FrontElbow = 80, BackArm = -92, BackElbow = -80, Face = Face.Grin, Bob = 1 },
        new() { FrontArm = 40, FrontElbow = 60, BackArm = -150, BackElbow = -10, Face = Face.Grin, Jaw = 2 },
        new() { FrontArm = 92, FrontElbow = 80, BackArm = -92, BackElbow = -80, FrontThigh = 30, FrontKnee = -60, Face = Face.Grin, Bob = -1 },
    ];

    /// <summary>
    /// ScopedRifle places the gun from the head but the gripping hands from the arm joints.
    /// Changing these arm angles therefore moves the hands and not the rifle, and can pull them off
    /// it.
    /// </summary>
    private static readonly SkeletonPose Scoping = new()
    {
        FrontArm = 120, FrontElbow = -10, BackArm = 105, BackElbow = 15,
        FrontThigh = 14, FrontKnee = -6, BackThigh = -14, BackKnee = -4, Face = Face.Focus,
    };

    /// <summary>Knocked over backwards: lying on his back along the bottom, head to the left.</summary>
    private static SkeletonPose OnHisBack(Face face) => new()
    {
        Turn = -90, ShiftY = 4,
        FrontArm = 25, FrontElbow = 10, BackArm = -25, BackElbow = 10,
        FrontThigh = 30, FrontKnee = -40, BackThigh = 5, BackKnee = -10,
        Jaw = 3, Face = face,
    };

    private static void KnockedOver(Canvas c)
    {
        // The figure is drawn first because the stars are placed from the head joint it returns.
        var joints = SkeletonRig.Draw(c, OnHisBack(Face.Dizzy));
        HeroGear.Stars(c, joints.Head.X + 2, joints.Head.Y - 15);
    }

    private static void DeadOnHisBack(Canvas c)
    {
        // A bone knocked loose lies beside him.
        var bone = Shapes.Line(44, 56, 56, 53, 1.6f) | Shapes.Circle(44, 55, 2.2f) | Shapes.Circle(44.5f, 57.5f, 2.2f) | Shapes.Circle(56, 52, 2.2f) | Shapes.Circle(56.5f, 54.5f, 2.2f);
        // Drawn before the hero, so he covers the bone wherever they overlap.
        Ink.Outlined(c, bone, Palette.Bone, 1.4f);
        // The with expression copies the lying pose and changes only the front leg, now almost
        // straight, and the jaw.
        SkeletonRig.Draw(c, OnHisBack(Face.Crossed) with { FrontThigh = 10, FrontKnee = -5, Jaw = 4 });
    }

    /// <summary>Flattened into a pancake: the standing hero squashed wide and low onto the floor.</summary>
    private static void Pancake(Canvas c, Face face, bool ghost)
    {
        // The zoom maps x to 1.45x - 14 and y to 0.42y + 33. The middle, 32, stays near 32.4, and
        // the bottom edge, 64, lands near 60, so he widens about his centre and stays on the
        // floor.
        using (c.Zoom(1.45f, 0.42f, -14, 33))
            SkeletonRig.Draw(c, new SkeletonPose { FrontArm = 70, BackArm = -70, FrontThigh = 50, BackThigh = -50, FrontKnee = 0, BackKnee = 0, Jaw = 3, Face = face });
        // The zoom has ended here, so the ghost or stars keep their normal proportions.
        if (ghost) HeroGear.Ghost(c, 34, 20);
        else HeroGear.Stars(c, 34, 28);
    }

    private static void Loomied(Canvas c)
    {
        // The halo must be painted before the skeleton to sit behind his head. Its position is
        // fixed, not taken from the joints, so a pose that moves the head needs a matching change
        // here.
        HeroGear.TriangleHalo(c, 35, 16);
        SkeletonRig.Draw(c, new SkeletonPose { FrontArm = 40, FrontElbow = 30, BackArm = -40, BackElbow = -20, Jaw = 4, HeadTilt = -4, Face = Face.Triangle });
    }

    /// <summary>
    /// Arms at 92 and -92 are spread just above level.
    /// </summary>
    private static readonly SkeletonPose Plonko = new()
    {
        FrontArm = 92, FrontElbow = -5, BackArm = -92, BackElbow = 5,
        FrontThigh = 18, BackThigh = -18, Jaw = 2, Face = Face.Proud,
    };

    /// <summary>
    /// Elbows add to the arm angles, so the forearms point at 115 and 105 degrees and bring both
    /// hands together in front. The handheld hangs from the front hand and follows that arm.
    /// </summary>
    private static readonly SkeletonPose Playing = new()
    {
        FrontArm = 40, FrontElbow = 75, BackArm = 25, BackElbow = 80, HeadTilt = 10, Face = Face.Calm,
    };

    /// <summary>
    /// Thighs, knees and elbows are left at the record's defaults; the second frame sinks 1 px and
    /// spreads the arms by 3 degrees.
    /// </summary>
    private static SkeletonPose Idle(int frame) => new()
    {
        Bob = frame == 0 ? 0 : 1f,
        FrontArm = frame == 0 ? 8 : 11,
        BackArm = frame == 0 ? -8 : -11,
        HeadTilt = frame == 0 ? 0 : 2,
        Face = Face.Calm,
    };

    private static SkeletonPose Run(int frame)
    {
        // Half a cycle ahead, wrapped to stay within the tables: frame 4 reads index 1. Each arm
        // swings against the leg on its own side, so at frame 0 a front thigh of 32 gives a front
        // arm of -41.6.
        var back = (frame + 3) % 6;
        return new SkeletonPose
        {
            FrontThigh = Thighs[frame],
            FrontKnee = Knees[frame],
            BackThigh = Thighs[back],
            BackKnee = Knees[back],
            FrontArm = -Thighs[frame] * 1.3f,
            FrontElbow = 60,
            BackArm = -Thighs[back] * 1.3f,
            BackElbow = 60,
            Bob = RunBob[frame],
            HeadTilt = 6,
            Face = Face.Calm,
        };
    }

    /// <summary>
    /// The front knee is pulled up and the shin folds back to -20 degrees overall, while the back
    /// leg trails.
    /// </summary>
    private static readonly SkeletonPose Jump = new()
    {
        FrontThigh = 60, FrontKnee = -80, BackThigh = -15, BackKnee = -50,
        FrontArm = 80, FrontElbow = 50, BackArm = -100, BackElbow = -50,
        Bob = -2, HeadTilt = -6, Jaw = 2, Face = Face.Grin,
    };

    /// <summary>
    /// Both arms are thrown above level and the legs hang nearly straight, which sets falling apart
    /// from the tucked jump.
    /// </summary>
    private static readonly SkeletonPose Fall = new()
    {
        FrontThigh = 20, FrontKnee = -10, BackThigh = -25, BackKnee = -15,
        FrontArm = 110, FrontElbow = 10, BackArm = -120, BackElbow = -20,
        Bob = -1.5f, HeadTilt = 4, Jaw = 4, Face = Face.Scream,
    };
}

namespace Quorvik.Assets.Sprites.Art.Hero;

/// <summary>The skeleton hero's animations, one world unit (64 px) square, facing right.</summary>
public static class HeroSprites
{
    private const int Size = 64;

    // One stride in six frames; the back leg runs three frames behind the front one.
    private static readonly float[] Thighs = [32, 16, -12, -30, -12, 14];
    private static readonly float[] Knees = [-8, -18, -28, -62, -85, -45];
    private static readonly float[] RunBob = [0, -1.5f, -2.5f, 0, -1.5f, -2.5f];

    public static IEnumerable<SpriteDef> All() =>
    [
        .. SpriteDef.Frames("hero_idle", 2, Size, Size, (c, i) => SkeletonRig.Draw(c, Idle(i))),
        .. SpriteDef.Frames("hero_run", 6, Size, Size, (c, i) => SkeletonRig.Draw(c, Run(i))),
        new("hero_jump_0", Size, Size, c => SkeletonRig.Draw(c, Jump)),
        new("hero_fall_0", Size, Size, c => SkeletonRig.Draw(c, Fall)),
    ];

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

    private static readonly SkeletonPose Jump = new()
    {
        FrontThigh = 60, FrontKnee = -80, BackThigh = -15, BackKnee = -50,
        FrontArm = 80, FrontElbow = 50, BackArm = -100, BackElbow = -50,
        Bob = -2, HeadTilt = -6, Jaw = 2, Face = Face.Grin,
    };

    private static readonly SkeletonPose Fall = new()
    {
        FrontThigh = 20, FrontKnee = -10, BackThigh = -25, BackKnee = -15,
        FrontArm = 110, FrontElbow = 10, BackArm = -120, BackElbow = -20,
        Bob = -1.5f, HeadTilt = 4, Jaw = 4, Face = Face.Scream,
    };
}

namespace Quorvik.Assets.Sprites.Art.Bosses;

/// <summary>The rapper's animations: standing, running off, flying at the hero and his finale spin.</summary>
public static class DreggSprites
{
    private const int W = Dregg.Width, H = Dregg.Height;

    private static readonly float[] Thighs = [35, 5, -30, 5];
    private static readonly float[] Knees = [-20, -70, -20, -70];

    public static IEnumerable<SpriteDef> All() =>
    [
        .. SpriteDef.Frames("dregg_idle", 2, W, H, (c, i) => Dregg.Draw(c, new Stance { FrontArm = 60, FrontElbow = 70 + 10 * i, BackArm = -25, BackElbow = 30, Bob = i })),
        .. SpriteDef.Frames("dregg_run", 4, W, H, (c, i) => Dregg.Draw(c, new Stance
        {
            FrontThigh = Thighs[i], FrontKnee = Knees[i], BackThigh = Thighs[(i + 2) % 4], BackKnee = Knees[(i + 2) % 4],
            FrontArm = -Thighs[i], FrontElbow = 70, BackArm = -Thighs[(i + 2) % 4], BackElbow = 70, Bob = i % 2 == 0 ? 2 : 0,
        })),
        new("dregg_fly", 2 * W, H, c => Dregg.Draw(c, Flying, W / 2f)),
        // The finale: knocked into a spin, a quarter turn a frame.
        .. SpriteDef.Frames("dregganim", 4, 2 * W, H, (c, i) => Dregg.Draw(c, new Stance { Turn = 90 * i, ShiftY = -14, FrontArm = 140, BackArm = -140, FrontThigh = 30, BackThigh = -30 }, W / 2f)),
    ];

    /// <summary>Flying flat at the hero, mic arm forward.</summary>
    private static readonly Stance Flying = new()
    {
        Turn = 75, ShiftY = -18,
        FrontArm = 175, FrontElbow = 0, BackArm = 10, BackElbow = 20,
        FrontThigh = -10, FrontKnee = -20, BackThigh = -25, BackKnee = -30,
    };
}

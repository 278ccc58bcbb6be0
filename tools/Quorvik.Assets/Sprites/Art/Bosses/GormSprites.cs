namespace Quorvik.Assets.Sprites.Art.Bosses;

/// <summary>
/// The wrestler's poses. The attack, the shadow and the finishing move are 128 px wide with his
/// body in the middle; he faces right (the game mirrors him to face left).
/// </summary>
public static class GormSprites
{
    private const int S = Gorm.Size, Wide = 128, Mid = (Wide - S) / 2;

    public static IEnumerable<SpriteDef> All() =>
    [
        .. SpriteDef.Frames("gorm_idle", 2, S, S, (c, i) => Gorm.Draw(c, new Stance { FrontArm = 20, FrontElbow = 70 + i * 8, BackArm = -20, BackElbow = 70 + i * 8, Bob = i }, Gorm.Normal)),
        new("gorm_scopygorm", S, S, c => Gorm.Draw(c, Fighting, Gorm.Normal)),
        new("gorm_zwipeh", Wide, S, c => Gorm.Draw(c, Clothesline, Gorm.Normal, Mid)),
        new("gorm_shadow", Wide, S, c => Gorm.Draw(c, Clothesline, Gorm.Shadow, Mid)),
        new("gorm_zwiping", Wide, S, c => Gorm.Draw(c, ElbowDrop, Gorm.Normal, Mid)),
        .. SpriteDef.Frames("gorm_leap", Leap.Length, S, S, (c, i) => Gorm.Draw(c, Leap[i], Gorm.Normal)),
        .. SpriteDef.Frames("gormanim", Finisher.Length, Wide, S, (c, i) => Gorm.Draw(c, Finisher[i], Gorm.Normal, Mid, angry: i < 3)),
    ];

    private static readonly Stance Fighting = new()
    {
        FrontArm = 75, FrontElbow = 85, BackArm = 55, BackElbow = 95,
        FrontThigh = 25, FrontKnee = -15, BackThigh = -25, BackKnee = -5, Bob = 2,
    };

    /// <summary>Flying at the hero nearly flat, one arm out like a bar.</summary>
    private static readonly Stance Clothesline = new()
    {
        Turn = 70, ShiftY = -6,
        FrontArm = 178, FrontElbow = 0, BackArm = 20, BackElbow = 30,
        FrontThigh = -15, FrontKnee = -25, BackThigh = -35, BackKnee = -30,
    };

    private static readonly Stance ElbowDrop = new()
    {
        Turn = 35, ShiftY = -8,
        FrontArm = 150, FrontElbow = -140, BackArm = -120, BackElbow = 20,
        FrontThigh = 40, FrontKnee = -70, BackThigh = -20, BackKnee = -60,
    };

    /// <summary>The entrance: crouch, spring, tuck in the air, land like a superhero.</summary>
    private static readonly Stance[] Leap =
    [
        new() { Bob = 10, FrontThigh = 70, FrontKnee = -110, BackThigh = 40, BackKnee = -100, FrontArm = -40, FrontElbow = 20, BackArm = -50, BackElbow = 20 },
        new() { Bob = -4, FrontThigh = 5, FrontKnee = 0, BackThigh = -12, BackKnee = -10, FrontArm = 170, FrontElbow = 10, BackArm = -170, BackElbow = -10 },
        new() { Bob = -8, Turn = 15, FrontThigh = 80, FrontKnee = -120, BackThigh = 60, BackKnee = -120, FrontArm = 100, FrontElbow = 40, BackArm = 80, BackElbow = 40 },
        new() { Bob = 12, FrontThigh = 85, FrontKnee = -100, BackThigh = -40, BackKnee = -60, FrontArm = 30, FrontElbow = 10, BackArm = -70, BackElbow = 10 },
    ];

    /// <summary>The finishing move: grab, lift overhead, slam, flex.</summary>
    private static readonly Stance[] Finisher =
    [
        new() { FrontArm = 85, FrontElbow = 10, BackArm = 75, BackElbow = 15, FrontThigh = 20, BackThigh = -20 },
        new() { FrontArm = 175, FrontElbow = 10, BackArm = 165, BackElbow = 15, FrontThigh = 10, BackThigh = -10, Bob = -2 },
        new() { Turn = 20, ShiftY = 4, FrontArm = 110, FrontElbow = 5, BackArm = 100, BackElbow = 10, FrontThigh = 40, FrontKnee = -60, BackThigh = -30, BackKnee = -20 },
        new() { FrontArm = 130, FrontElbow = 100, BackArm = -130, BackElbow = -100, FrontThigh = 15, BackThigh = -15 },
    ];
}

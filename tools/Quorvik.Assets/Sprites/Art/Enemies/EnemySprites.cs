namespace Quorvik.Assets.Sprites.Art.Enemies;

/// <summary>The triangle enemies, the triangle boss and the frog.</summary>
public static class EnemySprites
{
    // The eye looks around and blinks once per loop.
    private static readonly float[] Looks = [-0.8f, 0, 0.8f, 0];
    private static readonly float[] Opens = [1, 1, 1, 0];

    public static IEnumerable<SpriteDef> All() =>
    [
        .. SpriteDef.Frames("loomynarty", 4, 64, 64, (c, i) => Loomynarty.Draw(c, 64, Looks[i], Opens[i], boss: false, glow: i % 2)),
        .. SpriteDef.Frames("loomynarty_boss", 4, 192, 192, (c, i) => Loomynarty.Draw(c, 192, Looks[i], Opens[i], boss: true, glow: 1)),
        .. SpriteDef.Frames("loomytri", 4, 192, 192, Loomynarty.Glory),
        .. SpriteDef.Frames("datboi", Datboi.Frames, Datboi.Size, Datboi.Size, Datboi.Draw),
    ];
}

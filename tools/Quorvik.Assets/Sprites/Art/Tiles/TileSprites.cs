/*
 * Lists the tile sprites by name, size and drawing delegate; nothing is painted until a delegate
 * is invoked with a canvas. Both turfs share one painter, and the three platform pieces differ
 * only in which end, if either, is rounded.
 */
namespace Quorvik.Assets.Sprites.Art.Tiles;

/// <summary>Ground and platform tiles, one unit (64 px) square, and the blinking platform.</summary>
public static class TileSprites
{
    private const int S = GroundTiles.Size;

    public static IEnumerable<SpriteDef> All() =>
    [
        new("ground_top", S, S, GroundTiles.Top),
        new("ground_top_sand", S, S, c => GroundTiles.Top(c, GroundTiles.Sand)),
        new("ground_fill", S, S, GroundTiles.Fill),
        new("platform_left", S, S, c => GroundTiles.Platform(c, left: true, right: false)),
        new("platform_mid", S, S, c => GroundTiles.Platform(c, left: false, right: false)),
        new("platform_right", S, S, c => GroundTiles.Platform(c, left: false, right: true)),
        new("platform_blink", BlinkPlatform.Width, BlinkPlatform.Height, BlinkPlatform.Draw),
    ];
}

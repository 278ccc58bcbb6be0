namespace Quorvik.Assets.Sprites.Art.Backgrounds;

/// <summary>
/// One sky picture and two scrolling layers per level theme, all 1600 x 900 (the screen at twice the
/// reference size). Sky pictures stay put; the layers repeat sideways and are clear above their skyline.
/// </summary>
public static class BackgroundSprites
{
    private const int W = Backdrop.W, H = Backdrop.H;

    public static IEnumerable<SpriteDef> All() =>
    [
        new("bg_sky_1", W, H, Meadow.Sky),
        new("bg_hills_1", W, H, Meadow.Hills, Tiles: true),
        new("bg_clouds_1", W, H, Meadow.Clouds, Tiles: true),
    ];
}

using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Backgrounds;

/// <summary>
/// One sky picture and two scrolling layers per level theme, all 1600 x 900 (the screen at twice the
/// reference size). Sky pictures stay put; the layers repeat sideways and are clear above their
/// skyline. Each theme lists its sky, its far layer (scrolls slowly) and its near layer.
/// </summary>
public static class BackgroundSprites
{
    private const int W = Backdrop.W, H = Backdrop.H;

    public static IEnumerable<SpriteDef> All() =>
    [
        .. Theme(1, Meadow.Sky, ("clouds", Meadow.Clouds), ("hills", Meadow.Hills)),
        .. Theme(2, Pyramids.Sky, ("pyramids", Pyramids.Far), ("dunes", Pyramids.Near)),
        .. Theme(3, City.Sky, ("skyline", City.Far), ("street", City.Near)),
        .. Theme(4, Arena.Sky, ("crowd", Arena.Far), ("ropes", Arena.Near)),
        .. Theme(5, Vaporwave.Sky, ("mountains", Vaporwave.Far), ("grid", Vaporwave.Near)),
        .. Theme(6, Swamp.Sky, ("willows", Swamp.Far), ("pond", Swamp.Near)),
        .. Theme(7, Graveyard.Sky, ("tombs", Graveyard.Far), ("fence", Graveyard.Near)),
    ];

    private static IEnumerable<SpriteDef> Theme(int number, Action<Canvas> sky, (string Name, Action<Canvas> Draw) far, (string Name, Action<Canvas> Draw) near) =>
    [
        new($"bg_sky_{number}", W, H, sky),
        new($"bg_{far.Name}_{number}", W, H, far.Draw, Tiles: true),
        new($"bg_{near.Name}_{number}", W, H, near.Draw, Tiles: true),
    ];
}

using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Backgrounds;

/// <summary>
/// One sky picture and two scrolling layers per level theme, each covering the screen (drawn on the
/// 1600 x 900 plan, saved at 1280 x 720). Sky pictures stay put; the layers repeat sideways and are clear above their
/// skyline. Each theme lists its sky, its far layer (scrolls slowly) and its near layer.
/// </summary>
public static class BackgroundSprites
{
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
        SpriteDef.Screen($"bg_sky_{number}", sky),
        SpriteDef.Screen($"bg_{far.Name}_{number}", far.Draw, tiles: true),
        SpriteDef.Screen($"bg_{near.Name}_{number}", near.Draw, tiles: true),
    ];
}

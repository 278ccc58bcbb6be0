/*
 * Lists the props as sprite definitions, each pairing a name and a pixel size with the code that
 * draws it. Methods whose parameters already fit are passed directly, while the others are wrapped
 * in lambdas that fix a position, a size or a state. The trampoline and the target each serve two
 * entries, the first through a flag and the second through the width of its canvas.
 */
namespace Quorvik.Assets.Sprites.Art.Props;

/// <summary>Pick-ups, goal items and hazards placed in the levels.</summary>
public static class PropSprites
{
    /// <summary>
    /// Box sizes and drawing arguments have to agree: the sunglasses' 16 x 4 blocks of 6 pixels
    /// fill their 96 x 24 box exactly.
    /// </summary>
    public static IEnumerable<SpriteDef> All() =>
    [
        .. SpriteDef.Frames("coin", Coin.Frames, Coin.Size, Coin.Size, Coin.Draw),
        new("laser_fence", LaserFence.Width, LaserFence.Height, LaserFence.Draw),
        new("smth", Signpost.Width, Signpost.Height, Signpost.Draw),
        new("doritos", DoritosBag.Width, DoritosBag.Height, DoritosBag.Draw),
        new("spikes", Hazards.Width, Hazards.Height, Hazards.Spikes),
        new("trampoline", Hazards.Width, Hazards.Height, c => Hazards.Trampoline(c, bouncing: false)),
        new("trampoline_bounce", Hazards.Width, Hazards.Height, c => Hazards.Trampoline(c, bouncing: true)),
        new("mtndew", 32, 48, Pickups.Can),
        new("mushroom", 64, 64, Pickups.Mushroom),
        new("weed", 48, 48, c => Pickups.Leaf(c, 24, 20, 44)),
        new("weed_pad", 64, 32, Pickups.LaunchPad),
        new("weed_machine", WeedMachine.Size, WeedMachine.Size, WeedMachine.Draw),
        new("dealwithit", 96, 24, c => Sunglasses.Draw(c, 48, 12, 6)),
        new("sniper", 128, 48, c => Weapons.Sniper(c, 6, 28, 116, 2.4f)),
        new("rpg", 128, 64, c => Weapons.Rpg(c, 6, 30, 116, 2.4f)),
        new("rpg_bullet", 64, 32, c => Weapons.Rocket(c, 2, 16, 60, 2f)),
        .. SpriteDef.Frames("lennygrenade", 2, 64, 64, (c, i) => Weapons.Grenade(c, 30, 36, 22, lit: i == 1)),
        .. SpriteDef.Frames("glass", 3, Breakables.GlassW, Breakables.GlassH, Breakables.Glass),
        new("target", 64, 64, Breakables.Target),
        new("target_big", 192, 192, Breakables.Target),
    ];
}

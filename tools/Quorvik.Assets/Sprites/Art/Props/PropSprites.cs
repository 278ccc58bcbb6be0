namespace Quorvik.Assets.Sprites.Art.Props;

/// <summary>Pick-ups, goal items and hazards placed in the levels.</summary>
public static class PropSprites
{
    public static IEnumerable<SpriteDef> All() =>
    [
        .. SpriteDef.Frames("coin", Coin.Frames, Coin.Size, Coin.Size, Coin.Draw),
        new("doritos", DoritosBag.Width, DoritosBag.Height, DoritosBag.Draw),
        new("spikes", Hazards.Width, Hazards.Height, Hazards.Spikes),
        new("trampoline", Hazards.Width, Hazards.Height, c => Hazards.Trampoline(c, bouncing: false)),
        new("trampoline_bounce", Hazards.Width, Hazards.Height, c => Hazards.Trampoline(c, bouncing: true)),
    ];
}

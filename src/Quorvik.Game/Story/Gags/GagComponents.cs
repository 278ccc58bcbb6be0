using Quorvik.Engine.Core;

namespace Quorvik.Game.Story.Gags;

/// <summary>The weed pick-ups and their high, the launch pad, the vending machine, "sanic" and level 9's booster.</summary>
public static class GagComponents
{
    public static void Register(ComponentRegistry registry) => registry
        .Register("weedscript", () => new WeedPickup(kicksIn: true))
        .Register("weed2script", () => new WeedPickup(kicksIn: false))
        .Register<weedend>()
        .Register<weedhigh>()
        .Register<weedmachine>()
        .Register<sanicscript>()
        .Register<lv9rite>();
}

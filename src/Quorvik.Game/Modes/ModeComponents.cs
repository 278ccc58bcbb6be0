using Quorvik.Engine.Core;
using Quorvik.Game.Core.Triangles;
using Quorvik.Game.Modes.Triangle;

namespace Quorvik.Game.Modes;

/// <summary>The endless modes' own pieces; the triangle mode's cutscene, boss and arena are the level-2 fight's, reset in a loop.</summary>
public static class ModeComponents
{
    public static void Register(ComponentRegistry registry) => registry
        .Register("loomyscenemode", () => new TriangleCutscene(TriangleCutscene.Endless))
        .Register<SunglassesStop>("glastopmod")
        .Register("loomybossmode", () => new TriangleBoss(TriangleBoss.FromTheLeft))
        .Register<protectmode>()
        .Register<Loomiesrekt>("loomiesrekt")
        .Register("quickscopeloomymode", () => new EndlessStrike(EndlessStrike.Right))
        .Register("quickscopeloomymode2", () => new EndlessStrike(EndlessStrike.Left));
}

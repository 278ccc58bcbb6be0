/*
 * Adds the component types of both boss fights to the registry it is handed, in one chained call,
 * and keeps no state.
 */
using Quorvik.Engine.Core;
using Quorvik.Game.Bosses.Rapper;
using Quorvik.Game.Bosses.Triangle;
using Quorvik.Game.Core.Triangles;

namespace Quorvik.Game.Bosses;

/// <summary>The boss fights of level 2 (the triangle) and level 10 (the rapper).</summary>
public static class BossComponents
{
    /// <summary>
    /// The cutscene goes in through a factory because its constructor is handed Level2; "quickscope
    /// loomy" is spelled out because a C# type name cannot contain a space.
    /// </summary>
    public static void Register(ComponentRegistry registry) => registry
        .Register("loomyscene", () => new TriangleCutscene(TriangleCutscene.Level2))
        .Register<SunglassesStop>("glastop")
        .Register<protect>()
        .Register<quickscope_loomy>("quickscope loomy")
        .Register<dreggwar>()
        .Register<dreggboss>()
        .Register<target1>()
        .Register<target2>()
        .Register<quickscopefinal>()
        .Register<finishdregg>();
}

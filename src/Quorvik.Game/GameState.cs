using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Game;

/// <summary>What a dump or a trace reports of the game itself: the points and the hero.</summary>
public sealed record GameState(int? Points, Vector3? HeroPosition, int? HeroHealth, bool? HeroDead)
{
    public static GameState Read(Scene scene)
    {
        var hero = scene.FindWithTag(Tags.Player);
        var player = hero?.GetComponent<Player>();
        var gm = scene.Find("GameMaster")?.GetComponent<gameMaster>();
        return new GameState(gm?.points, hero?.Transform.Position, player?.curHealth, player?.dead);
    }
}

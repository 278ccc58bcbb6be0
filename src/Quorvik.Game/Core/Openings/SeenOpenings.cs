using Quorvik.Engine.Core;

namespace Quorvik.Game.Core.Openings;

/// <summary>
/// The levels whose opening the player has seen through in this run of the game, by scene index. Kept in
/// memory only: a new start of the game plays every opening whole once more.
/// </summary>
public sealed class SeenOpenings
{
    private readonly HashSet<int> _seen = [];

    public bool Contains(int scene) => _seen.Contains(scene);

    public void Add(int scene) => _seen.Add(scene);

    /// <summary>The game's list, made at its first use.</summary>
    public static SeenOpenings Of(GameHost host)
    {
        if (host.Services.Find<SeenOpenings>() is { } seen) return seen;
        seen = new SeenOpenings();
        host.Services.Add(seen);
        return seen;
    }
}

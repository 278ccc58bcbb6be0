namespace Quorvik.Game.Core;

/// <summary>The three tags the game's objects carry.</summary>
public static class Tags
{
    public const string GameMaster = "GameMaster";
    public const string Player = "Player";
    public const string Coin = "Coin";
}

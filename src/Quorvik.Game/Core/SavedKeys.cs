namespace Quorvik.Game.Core;

/// <summary>The saved settings that outlive a scene, each with the default a read gets before any write.</summary>
public static class SavedKeys
{
    /// <summary>Number of the furthest level cleared, 0 to 20.</summary>
    public const string Lev = "Lev";
    public const int LevDefault = 0;

    /// <summary>Endless modes unlocked: 0 none, 1 the triangle mode, 2 both.</summary>
    public const string Mod = "Mod";
    public const int ModDefault = 0;

    /// <summary>Points carried from level to level; a new player starts with 1.</summary>
    public const string SwagPoints = "swagpoints";
    public const int SwagPointsDefault = 1;

    public const string HighscoreLoomy = "highscoreloomy";
    public const int HighscoreLoomyDefault = 0;

    public const string HighscoreGorm = "highscoregorm";
    public const int HighscoreGormDefault = 0;

    /// <summary>Index of the menu scene the intro opens: 1 or 14.</summary>
    public const string Part = "part";
    public const int PartDefault = 1;

    /// <summary>Retries since the last retry advertisement, 0 to 2.</summary>
    public const string RetryNum = "retrynum";
    public const int RetryNumDefault = 0;
}

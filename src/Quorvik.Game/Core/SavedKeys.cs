using Quorvik.Engine.Settings;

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

    /// <summary>
    /// Holds the counters with a fixed range inside it, on read and on write: a hand-edited or damaged
    /// save cannot unlock levels or modes that do not exist, nor push "retrynum" so far that adding one
    /// wraps it and the third-retry advertisement never comes. Points and best scores only stop at the
    /// largest int (see <see cref="gameMaster.AddPoints"/>); "part" is checked by the intro, which opens
    /// part one's menu for anything but a menu.
    /// </summary>
    public static void HoldInRange(SettingsStore settings)
    {
        settings.Limit(Lev, 0, Scenes.LastLevel);
        settings.Limit(Mod, 0, 2);
        settings.Limit(RetryNum, 0, _retry.RetriesPerAd - 1);
    }
}

namespace Quorvik.Game.Core;

/// <summary>
/// The game's scenes by build index and the role each plays: the intro, the two menus, the twenty
/// levels and the two endless modes. Every other file names scenes through this one.
/// </summary>
public static class Scenes
{
    public const int Count = 25;

    public const int Intro = 0;
    public const int PartOneMenu = 1;
    /// <summary>The wrestler's endless mode.</summary>
    public const int GormMode = 12;
    /// <summary>The triangle boss's endless mode.</summary>
    public const int LoomyMode = 13;
    public const int PartTwoMenu = 14;

    public const int LevelsPerPart = 10;
    public const int LastLevel = 2 * LevelsPerPart;

    /// <summary>Level n of part one is scene n + 1; level n of part two, scene n + 4.</summary>
    public static int OfLevel(int level) => level <= LevelsPerPart ? level + 1 : level + 4;

    /// <summary>The level a scene plays, or null for the intro, the menus and the endless modes.</summary>
    public static int? LevelOf(int scene) => scene switch
    {
        >= 2 and <= 11 => scene - 1,
        >= 15 and < Count => scene - 4,
        _ => null,
    };

    public static bool IsPartTwo(int scene) => scene is >= PartTwoMenu and < Count;

    /// <summary>The menu a scene's "menu" buttons go back to.</summary>
    public static int MenuOf(int scene) => IsPartTwo(scene) ? PartTwoMenu : PartOneMenu;

    /// <summary>The levels a menu scene offers: 1 to 10 in part one's, 11 to 20 in part two's, none elsewhere.</summary>
    public static (int First, int Last) LevelsOfMenu(int scene) => scene switch
    {
        PartOneMenu => (1, LevelsPerPart),
        PartTwoMenu => (LevelsPerPart + 1, LastLevel),
        _ => (1, 0),
    };

    /// <summary>Where the hero only ever faces right: the frog's push battle (level 12) and the doritos shootout (level 20).</summary>
    public static bool HeroFacesRightOnly(int scene) => scene == OfLevel(12) || scene == OfLevel(20);
}

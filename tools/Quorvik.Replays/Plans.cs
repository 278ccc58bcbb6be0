using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Replays;

/// <summary>
/// A replay made of others: where it starts, what is saved before it starts, the taps in the menus it
/// passes (by scene and visit, frames from the scene's first frame), and when it is over (told the
/// frames since the running scene started and the length of that scene's own replay, if it has one).
/// </summary>
public sealed record Plan(
    string File,
    string[] About,
    int Start,
    (string Key, int Value)[] Given,
    Dictionary<(int Scene, int Visit), string> Menus,
    Func<GameHost, long, int?, bool> IsOver,
    string[] ExpectKeys)
{
    public static readonly Plan WholeGame = new(
        "whole-game.txt",
        [
            "The whole game from a fresh save: part one chosen in the intro, level 1 from the menu, the levels",
            "one after another, the finale back to part one's menu, part two's menu, level 11, and on to the",
            "part-two menu after level 20.",
        ],
        Scenes.Intro,
        [],
        new()
        {
            [(Scenes.Intro, 1)] = "10 tap noscopebutton",
            [(Scenes.PartOneMenu, 1)] = "60 tap Play\n75 tap story\n90 tap 1",
            [(Scenes.PartOneMenu, 2)] = "60 tap Part2",
            [(Scenes.PartTwoMenu, 1)] = "60 tap Play\n75 tap story\n90 tap 11",
        },
        (host, _, _) => host.Settings.GetInt(SavedKeys.Lev, 0) == Scenes.LastLevel && host.Scenes.CurrentIndex == Scenes.PartTwoMenu,
        [SavedKeys.Part, SavedKeys.Lev, SavedKeys.Mod, SavedKeys.SwagPoints]);

    public static readonly Plan EndlessModes = new(
        "endless-modes.txt",
        [
            "Both endless modes from part one's menu once both are unlocked: \"endless\", the wrestler's mode",
            "played to the hero's death, \"Spooky\" back to the menu, then the triangle mode to his death.",
        ],
        Scenes.PartOneMenu,
        [(SavedKeys.Lev, 5), (SavedKeys.Mod, 2)],
        new()
        {
            [(Scenes.PartOneMenu, 1)] = "60 tap Play\n75 tap endless\n90 tap gormmode",
            [(Scenes.PartOneMenu, 2)] = "60 tap Play\n75 tap endless\n90 tap loomymode",
        },
        (host, framesInScene, replayLength) => host.Scenes.CurrentIndex == Scenes.LoomyMode && framesInScene >= replayLength,
        [SavedKeys.HighscoreGorm, SavedKeys.HighscoreLoomy]);

    public static readonly Plan[] All = [WholeGame, EndlessModes];
}

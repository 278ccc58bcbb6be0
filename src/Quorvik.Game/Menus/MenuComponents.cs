/*
 * Fills a component registry with the menu side of the game, tying each name used by the menu
 * scenes to a way of making its component. Register is one chained expression: it adds the
 * advertisement, intro and panel entries, hands over to RegisterLevelLoaders for the numbered
 * levels, then adds the two endless modes. One class often serves several names, set apart only by
 * its constructor arguments, so the strings here have to stay equal to those in the scenes.
 */
using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Game.Menus;

/// <summary>The intro, menu panels, level select, loaders and advertisement hooks.</summary>
public static class MenuComponents
{
    /// <summary>
    /// Types whose constructors take arguments come with a factory that supplies them. For
    /// PanelSwitch the order matters: the first panel is hidden, the second shown, so "backscript"
    /// with (Levels, Play) hides the level buttons and shows the play panel.
    /// </summary>
    public static void Register(ComponentRegistry registry) => registry
        .Register<loadadlevelstart>()
        .Register<_callad>("callad")
        .Register("3spooky5me", () => new _3spooky5me(Scenes.PartOneMenu))
        .Register("3spooky5mepart2", () => new _3spooky5me(Scenes.PartTwoMenu))
        .Register<_showadthenskip>("showadthenskip")
        // The intro.
        .Register<introad>()
        .Register("noscopethebutton", () => new noscopethebutton(Scenes.PartOneMenu, IntroNames.PartTwoButton))
        .Register("noscopethebutton2", () => new noscopethebutton(Scenes.PartTwoMenu, IntroNames.PartOneButton))
        .Register<introscript>()
        // The menu panels.
        .Register("playbuttonscript", () => new PanelSwitch(MenuPanel.Main, MenuPanel.Play))
        .Register("backfromplay", () => new PanelSwitch(MenuPanel.Play, MenuPanel.Main))
        .Register("playscript", () => new PanelSwitch(MenuPanel.Play, MenuPanel.Levels))
        .Register("backscript", () => new PanelSwitch(MenuPanel.Levels, MenuPanel.Play))
        .Register("endlessmode", () => new PanelSwitch(MenuPanel.Play, MenuPanel.Modes))
        .Register("backfromendless", () => new PanelSwitch(MenuPanel.Modes, MenuPanel.Play))
        .Register<credits>()
        .Register<TheEndCard>()
        .Register<backtopart1>()
        .Register<LOADPART2FROMONE>()
        .Register<PART3XD>()
        .Register<_exit>("exit")
        // Level select and the loaders.
        .Register<loadlevels>()
        .Register<UnlockedCaption>()
        .RegisterLevelLoaders()
        .Register("loadgormmode", () => new LevelLoader(Scenes.GormMode, LoaderKind.Mode))
        .Register("loadloomymode", () => new LevelLoader(Scenes.LoomyMode, LoaderKind.Mode));

    /// <summary>
    /// The level loaders under the names the menu scenes give them; an interstitial comes before levels 3
    /// to 10 (and both endless modes). Level 2's loader is the one named "lockedbuttonsound".
    /// </summary>
    private static readonly (string Name, int Level, LoaderKind Kind)[] LevelLoaders =
    [
        ("loadlevel1", 1, LoaderKind.Plain),
        ("lockedbuttonsound", 2, LoaderKind.Plain),
        ("level3", 3, LoaderKind.Advertisement),
        ("level4", 4, LoaderKind.Advertisement),
        ("level5", 5, LoaderKind.Advertisement),
        ("level6", 6, LoaderKind.Advertisement),
        ("level7", 7, LoaderKind.Advertisement),
        ("level8", 8, LoaderKind.Advertisement),
        ("level9", 9, LoaderKind.Advertisement),
        ("level10", 10, LoaderKind.Advertisement),
        ("loadlevel11", 11, LoaderKind.Plain),
        ("loadlevel12", 12, LoaderKind.Plain),
        ("loadlevel13", 13, LoaderKind.Plain),
        ("loadlevel14", 14, LoaderKind.Plain),
        ("loadlevel15", 15, LoaderKind.Plain),
        ("loadlevel16", 16, LoaderKind.Plain),
        ("loadlevel17", 17, LoaderKind.Plain),
        ("loadlevel18", 18, LoaderKind.Plain),
        ("loadlevel19", 19, LoaderKind.Plain),
        ("loadlevel20", 20, LoaderKind.Plain),
    ];

    /// <summary>
    /// An extension method that returns its registry, so it can stand in the middle of Register's
    /// chain. The endless modes stay out of the table because they have a scene but no level
    /// number.
    /// </summary>
    private static ComponentRegistry RegisterLevelLoaders(this ComponentRegistry registry)
    {
        // Each pass has its own name, level and kind, so a factory run later still sees its own
        // row: "level3" makes a loader for level 3 with an interstitial, not for the table's last
        // row, level 20.
        foreach (var (name, level, kind) in LevelLoaders)
            registry.Register(name, () => new LevelLoader(Scenes.OfLevel(level), kind));
        return registry;
    }
}

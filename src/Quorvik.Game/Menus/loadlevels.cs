using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

namespace Quorvik.Game.Menus;

/// <summary>
/// Unlocks the menu's buttons from the saved progress, read once at start: level N once level N - 1 is
/// cleared, the triangle mode at "Mod" 1 and the wrestler mode at 2. It only ever unlocks, and applies the
/// same result every frame, whether or not the buttons' panel is shown.
/// </summary>
public sealed class loadlevels : Component, IFrameUpdate
{
    public int levelscleared;
    public int modesunlocked;

    protected override void Start()
    {
        levelscleared = Host.Settings.GetInt(SavedKeys.Lev, SavedKeys.LevDefault);
        modesunlocked = Host.Settings.GetInt(SavedKeys.Mod, SavedKeys.ModDefault);
    }

    public void Update()
    {
        if (modesunlocked >= 1)
        {
            Unlock(MenuPanels.LoomyMode, MenuPanels.LoomyUnlock);
            if (modesunlocked >= 2) Unlock(MenuPanels.GormMode, MenuPanels.ZwipUnlock);
        }

        var (first, last) = Scenes.LevelsOfMenu(Scene.Index);
        // Level N opens at "Lev" N - 1. Part one's "1" is the scene's to set; part two's "11" would open only
        // at "Lev" 10, which nothing saves, so the scene has it open from the start.
        for (var n = Math.Max(first, 2); n <= last && levelscleared >= n - 1; n++)
            Controls.Required<UiButton>(Scene, MenuPanels.LevelButton(n)).interactable = true;
    }

    private void Unlock(string mode, string hint)
    {
        Controls.Required<UiText>(Scene, hint).text = "";
        Controls.Required<UiButton>(Scene, mode).interactable = true;
    }
}

namespace Quorvik.Game.Menus;

/// <summary>The panels of a menu scene, each a set of buttons (and hints) shown together.</summary>
public enum MenuPanel
{
    /// <summary>"Play", "Credits", "Exit" (and "Part1" in part two's menu).</summary>
    Main,
    /// <summary>"story", "endless", "backfromplay".</summary>
    Play,
    /// <summary>This part's level buttons and "back".</summary>
    Levels,
    /// <summary>The two endless-mode buttons, "backfromendless" and the modes' unlock hints.</summary>
    Modes,
}

/// <summary>
/// A menu button that leaves one panel for another: it clicks, hides the panel it is on and shows the next.
/// Every panel button of the menus is this class with its two panels (<see cref="MenuComponents"/>); the
/// scenes bind its action as "play", or "back" for the level panel's way back. Locked mode buttons show
/// with their panel: whether they react is their interactable state, which <see cref="loadlevels"/> sets.
/// </summary>
public sealed class PanelSwitch(MenuPanel from, MenuPanel to) : MenuAction
{
    public void play() => Switch();

    public void back() => Switch();

    private void Switch()
    {
        Click();
        SetShown(from, false);
        SetShown(to, true);
    }

    private void SetShown(MenuPanel panel, bool shown)
    {
        switch (panel)
        {
            case MenuPanel.Main:
                Show(shown, MenuPanels.MainButtons);
                if (InPartTwoMenu) Show(shown, MenuPanels.Part1);
                break;
            case MenuPanel.Play:
                Show(shown, MenuPanels.PlayButtons);
                break;
            case MenuPanel.Levels:
                Show(shown, MenuPanels.LevelButtons(Scene.Index));
                Show(shown, MenuPanels.Back);
                break;
            case MenuPanel.Modes:
                Show(shown, MenuPanels.ModeButtons);
                Show(shown, MenuPanels.BackFromEndless);
                MenuPanels.SetLabels(Scene, shown, MenuPanels.ModeHints);
                break;
        }
    }

    private void Show(bool shown, params IEnumerable<string> buttons)
    {
        if (shown) MenuPanels.Show(Scene, buttons);
        else MenuPanels.Hide(Scene, buttons);
    }
}

namespace Quorvik.Game.Menus;

/// <summary>"story": from the play panel to this part's level buttons.</summary>
public sealed class playscript : MenuAction
{
    public void play()
    {
        Click();
        MenuPanels.Show(Scene, MenuPanels.LevelButtons(Scene.Index));
        MenuPanels.Show(Scene, MenuPanels.Back);
        MenuPanels.Hide(Scene, MenuPanels.PlayButtons);
    }
}

/// <summary>"back": from the level buttons back to the play panel.</summary>
public sealed class backscript : MenuAction
{
    public void back()
    {
        Click();
        MenuPanels.Hide(Scene, MenuPanels.LevelButtons(Scene.Index));
        MenuPanels.Hide(Scene, MenuPanels.Back);
        MenuPanels.Show(Scene, MenuPanels.PlayButtons);
    }
}

/// <summary>
/// "endless": from the play panel to the two mode buttons and their hints. Locked modes show too; whether
/// they react is their interactable state, which <see cref="loadlevels"/> sets.
/// </summary>
public sealed class endlessmode : MenuAction
{
    public void play()
    {
        Click();
        MenuPanels.Show(Scene, MenuPanels.ModeButtons);
        MenuPanels.Hide(Scene, MenuPanels.PlayButtons);
        MenuPanels.Show(Scene, MenuPanels.BackFromEndless);
        MenuPanels.SetLabels(Scene, true, MenuPanels.ModeHints);
    }
}

/// <summary>"backfromendless": from the mode buttons back to the play panel.</summary>
public sealed class backfromendless : MenuAction
{
    public void play()
    {
        Click();
        MenuPanels.Hide(Scene, MenuPanels.ModeButtons);
        MenuPanels.Hide(Scene, MenuPanels.BackFromEndless);
        MenuPanels.Show(Scene, MenuPanels.PlayButtons);
        MenuPanels.SetLabels(Scene, false, MenuPanels.ModeHints);
    }
}

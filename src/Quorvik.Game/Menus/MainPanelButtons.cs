namespace Quorvik.Game.Menus;

/// <summary>"Play": from the main panel to the play panel.</summary>
public sealed class playbuttonscript : MenuAction
{
    public void play()
    {
        Click();
        MenuPanels.Show(Scene, MenuPanels.PlayButtons);
        MenuPanels.Hide(Scene, MenuPanels.MainButtons);
        if (InPartTwoMenu) MenuPanels.Hide(Scene, MenuPanels.Part1);
    }
}

/// <summary>"backfromplay": from the play panel back to the main panel.</summary>
public sealed class backfromplay : MenuAction
{
    public void play()
    {
        Click();
        MenuPanels.Hide(Scene, MenuPanels.PlayButtons);
        MenuPanels.Show(Scene, MenuPanels.MainButtons);
        if (InPartTwoMenu) MenuPanels.Show(Scene, MenuPanels.Part1);
    }
}

using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Menus;

/// <summary>
/// "Credits": the credits text for three seconds of game time. Meanwhile the main buttons' images are off,
/// so they take no touches; leaving the scene ends the timer.
/// </summary>
public sealed class credits : MenuAction
{
    public const float ShowSeconds = 3f;

    public void showcredits()
    {
        Click();
        MenuPanels.SetLabels(Scene, true, MenuPanels.CreditsText);
        MenuPanels.SetImages(Scene, false, MenuPanels.MainButtons);
        if (InPartTwoMenu) MenuPanels.Hide(Scene, MenuPanels.Part1);
        StartSequence(disappear());
    }

    private IEnumerator<Wait> disappear()
    {
        yield return Wait.For(ShowSeconds);
        MenuPanels.SetLabels(Scene, false, MenuPanels.CreditsText);
        if (InPartTwoMenu) MenuPanels.Show(Scene, MenuPanels.Part1);
        MenuPanels.SetImages(Scene, true, MenuPanels.MainButtons);
    }
}

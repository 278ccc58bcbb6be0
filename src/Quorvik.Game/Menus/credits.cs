using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Menus;

/// <summary>
/// "Credits": the credits text for three seconds of game time, or until its close button (or Esc) ends
/// it sooner. Meanwhile the main buttons' images are off, so they take no touches; leaving the scene ends
/// the timer.
/// </summary>
public sealed class credits : MenuAction
{
    public const float ShowSeconds = 3f;

    private SequenceHandle? _timer;

    public void showcredits()
    {
        Click();
        MenuPanels.SetLabels(Scene, true, MenuPanels.CreditsText);
        MenuPanels.SetImages(Scene, false, MenuPanels.MainButtons);
        if (InPartTwoMenu) MenuPanels.Hide(Scene, MenuPanels.Part1);
        _timer = StartSequence(disappear());
    }

    /// <summary>The credits' close button: the main panel back now rather than when the time is up.</summary>
    public void closecredits()
    {
        if (_timer is not { IsRunning: true } timer) return;
        Click();
        timer.Stop();
        Hide();
    }

    private IEnumerator<Wait> disappear()
    {
        yield return Wait.For(ShowSeconds);
        Hide();
    }

    private void Hide()
    {
        MenuPanels.SetLabels(Scene, false, MenuPanels.CreditsText);
        if (InPartTwoMenu) MenuPanels.Show(Scene, MenuPanels.Part1);
        MenuPanels.SetImages(Scene, true, MenuPanels.MainButtons);
    }
}

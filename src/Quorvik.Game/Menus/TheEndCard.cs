using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Bindings;

namespace Quorvik.Game.Menus;

/// <summary>
/// Part two's menu tells a player who has cleared the last level, once, that the story is over: a short
/// "THE END" card over the menu, then the credits. A key, a click or a tap ends the card sooner; its hint
/// names the menus' press key as bound. Nothing
/// of the progress is written; that it was told is kept with the player's own settings.
/// </summary>
public sealed class TheEndCard : MenuAction, IFrameUpdate
{
    public const string CardName = "theend";
    public const string LineName = "theendline";
    public const string NextPartName = "Part3";
    public const float ShowSeconds = 4f;

    private SequenceHandle? _timer;
    private bool _inCredits;

    protected override void Start()
    {
        var preferences = Host.Services.Get<Preferences>();
        if (!InPartTwoMenu || preferences.StoryEndTold
            || Host.Settings.GetInt(SavedKeys.Lev, SavedKeys.LevDefault) < Scenes.LastLevel) return;
        preferences.StoryEndTold = true;
        // The menu's own buttons go while the card is up, so a key, a click or the focus can only end it.
        MenuPanels.SetImages(Scene, false, MenuPanels.MainButtons);
        MenuPanels.Hide(Scene, MenuPanels.Part1, NextPartName);
        SetCard(true);
        _timer = StartSequence(Hold());
    }

    /// <summary>The card's own button (any key, click or tap on it): on to the credits now.</summary>
    public void dismiss()
    {
        if (_timer is not { IsRunning: true } timer) return;
        timer.Stop();
        ToCredits();
    }

    private IEnumerator<Wait> Hold()
    {
        yield return Wait.For(ShowSeconds);
        ToCredits();
    }

    private void ToCredits()
    {
        SetCard(false);
        // The credits hide the main panel and "Part1" themselves and bring them back when they end.
        // The next part's button waits for that too, so the focus goes from the card to the credits' close
        // button and a second Enter does not open a web page.
        Controls.Required<credits>(Scene, MenuPanels.Credits).showcredits();
        _inCredits = true;
    }

    public void Update()
    {
        if (!_inCredits || Controls.Required<UiText>(Scene, MenuPanels.CreditsText).Enabled) return;
        _inCredits = false;
        MenuPanels.Show(Scene, NextPartName);
    }

    private void SetCard(bool shown)
    {
        Controls.SetShown(Scene, CardName, shown);
        Controls.SetShown(Scene, LineName, shown);
        if (!shown) return;
        var line = Controls.Required<UiText>(Scene, LineName);
        line.text = KeyNames.Fill(line.text, Host.Ui.Bindings);
    }
}

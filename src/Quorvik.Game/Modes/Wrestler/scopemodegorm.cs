using System.Globalization;
using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Wrestler;

namespace Quorvik.Game.Modes.Wrestler;

/// <summary>
/// "Quickscope 1" in the endless mode: each hit counts one avoided attack, and a count that reaches the
/// saved best is saved as the best. The three labels are written every frame, shown or not.
/// </summary>
public sealed class scopemodegorm : WrestlerStrike<gormmode>, IFrameUpdate
{
    public const string CountLabel = "zwipavoided";
    public const string TotalLabel = "totalzwipavoided";
    public const string BestLabel = "highscore";

    public bool saved;
    public int zwipavoided;
    public int highscore;

    protected override void Count(gormmode wrestler)
    {
        saved = true;
        zwipavoided++;
        if (zwipavoided >= highscore) Progress.SaveBest(Scene, SavedKeys.HighscoreGorm, zwipavoided);
    }

    public void Update()
    {
        highscore = Host.Settings.GetInt(SavedKeys.HighscoreGorm, SavedKeys.HighscoreGormDefault);
        var count = zwipavoided.ToString(CultureInfo.InvariantCulture);
        Controls.Required<UiText>(Scene, CountLabel).text = " ZWIPs avoided : " + count;
        Controls.Required<UiText>(Scene, TotalLabel).text = " total ZWIPs avoided : " + count;
        Controls.Required<UiText>(Scene, BestLabel).text = " highest score : " + highscore.ToString(CultureInfo.InvariantCulture);
    }
}

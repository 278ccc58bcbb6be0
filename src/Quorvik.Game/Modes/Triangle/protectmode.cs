using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Triangles;

namespace Quorvik.Game.Modes.Triangle;

/// <summary>
/// The endless mode's arena: two bosses with a wall and a bar each, a bar hidden while its boss lies
/// dead, and once the hero is down the run's total and the best score over the death screen.
/// </summary>
public sealed class protectmode : TriangleArena
{
    public const string TotalName = "totalrekt";
    public const string BestName = "highscore";

    public bool healthbar2;
    public int highscore;

    public override void Update()
    {
        var first = WatchBoss(TriangleNames.Boss, TriangleNames.Collider, TriangleNames.Bar, healthbar);
        var second = WatchBoss(TriangleNames.SecondBoss, TriangleNames.SecondCollider, TriangleNames.SecondBar, healthbar2);
        if (first == 0) Controls.Image(Scene, TriangleNames.Bar).Enabled = false;
        if (second == 0) Controls.Image(Scene, TriangleNames.SecondBar).Enabled = false;
        highscore = Host.Settings.GetInt(SavedKeys.HighscoreLoomy, SavedKeys.HighscoreLoomyDefault);

        if (Hero.Of(Scene).curHealth > 0) return;
        var total = Controls.Required<Loomiesrekt>(Scene, TriangleNames.Counter).loomiesrekt;
        if (_shownTotals != (total, highscore))
        {
            Controls.Required<UiText>(Scene, TotalName).text = " total loominarties rekt : " + total;
            Controls.Required<UiText>(Scene, BestName).text = " highest score : " + highscore;
            _shownTotals = (total, highscore);
        }
        Controls.Required<UiText>(Scene, TotalName).Enabled = true;
        Controls.Required<UiText>(Scene, BestName).Enabled = true;
    }

    // The totals are written only when they change, so a frame makes no new strings.
    private (int, int) _shownTotals = (-1, -1);
}

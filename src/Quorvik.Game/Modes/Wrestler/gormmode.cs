using Quorvik.Game.Core;
using Quorvik.Game.Core.Wrestler;

namespace Quorvik.Game.Modes.Wrestler;

/// <summary>
/// The wrestler's endless mode: the first fight's attack loop without health or end. After the launch
/// numbered 12 the cycle starts again at 2, a little faster each lap; only the hero's death ends a run,
/// and then the run's total and the best score replace the live count.
/// </summary>
public sealed class gormmode : WrestlerAttack
{
    public const int LapLaunch = 12;
    public const float LapSpeedUp = 0.02f;

    protected override IReadOnlyList<WrestlerLaunches.Row> Launches => WrestlerLaunches.Shared;

    protected override void Open()
    {
        Label(scopemodegorm.CountLabel).Enabled = true;
        base.Open();
    }

    /// <summary>The launch numbered 12 has no row: he flies from where he came to rest, already at the new speed.</summary>
    protected override void AfterLaunchRow()
    {
        if (zwipnum != LapLaunch) return;
        zwipnum = 1;
        speed += LapSpeedUp;
    }

    public override void Update()
    {
        if (warenabled) Attack();
    }

    protected override void HeroDied()
    {
        Label(scopemodegorm.CountLabel).Enabled = false;
        Label(scopemodegorm.TotalLabel).Enabled = true;
        Label(scopemodegorm.BestLabel).Enabled = true;
    }
}

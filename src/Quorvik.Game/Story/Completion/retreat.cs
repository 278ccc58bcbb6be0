using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Completion;

/// <summary>
/// Level 4's goal: the run is over the moment it is touched, points saved at once. Its trigger stays armed,
/// so each further touch starts another ending beside the first; the first load ends them all.
/// </summary>
public sealed class retreat : LevelCompletion
{
    protected override int Level => 4;

    protected override IEnumerator<Wait> Completion()
    {
        Controls.Required<SpriteRenderer>(Scene, "mtndew 11").Enabled = false;
        FreezeControls();
        StopCountdown();
        if (Find("loomy") is { } loomy) Scene.Destroy(loomy);
        ApplyProgress();
        SavePoints();
        PlayOwnSound();
        cleared = true;
        if (Find(Core.Props.time.TimerName) is { } timer) Scene.Destroy(timer);
        yield return Wait.For(3);
        StartFade();
        yield return Wait.For(1);
        LoadNext();
    }
}

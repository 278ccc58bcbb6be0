using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Strikes;

namespace Quorvik.Game.Bosses.Wrestler;

/// <summary>
/// "Quickscope" in the rematch: the shot and the fanfare, the shadow removed, "Lev" raised to 13, the
/// points saved and the next scene. Any press completes the level, in the window or after it.
/// </summary>
public sealed class quickscopegormtwo : Component
{
    public const int Level = 13;

    public Sprite? scoopy;
    public int levelscleared;

    public void dod() => StartSequence(quickscope());

    private IEnumerator<Wait> quickscope()
    {
        var audio = Strike.Shoot(this);
        Strike.HideButton(this);
        Strike.ShowPopUp(Scene, Strike.SixtyNine, PopUp.EnableOnly);
        Strike.AddPoints(Scene, Strike.SixtyNinePoints);
        Strike.Pose(Scene, scoopy);
        var rematch = Controls.Required<zwiplevel3>(Scene, "zwipscene");
        rematch.clicked = true;
        rematch.quickscoped();
        yield return Wait.For(StrikeSequence.PoseSeconds);

        Strike.EndPose(Scene);
        yield return Wait.For(StrikeSequence.SecondSoundAfterPose);

        audio.Play();
        yield return Wait.For(StrikeSequence.RemovalAfterSecondSound);

        if (Find(zwiplevel3.ShadowName) is { } shadow) Scene.Destroy(shadow);
        levelscleared = Progress.ReachLevel(Host, Level);
        yield return Wait.For(2);

        Progress.SavePoints(Scene);
        Progress.LoadNext(Scene, Scene.Index + 1);
    }
}

using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core.Strikes;

namespace Quorvik.Game.Core.Wrestler;

/// <summary>
/// "Quickscope 1" against the flying wrestler: he stops homing and falls, the shot sounds, the button
/// hides, "+69" pops up and pays, he is knocked up and away spinning, the pop-up starts over (a hit
/// soon after the last one flashes afresh), and the hero holds his scoping pose for a quarter of a
/// second. What a hit counts is the fight's own.
/// </summary>
public abstract class WrestlerStrike<T> : Component where T : WrestlerAttack
{
    public const int TorqueFactor = 5;

    public Sprite? scoopy;
    public int scopestrong = Strike.DefaultStrength;

    public void dod() => StartSequence(quickscope());

    /// <summary>What this fight counts for a hit, in the frame of the press.</summary>
    protected abstract void Count(T wrestler);

    private IEnumerator<Wait> quickscope()
    {
        var wrestler = Controls.Required<T>(Scene, WrestlerAttack.ObjectName);
        wrestler.Struck();
        Count(wrestler);
        Strike.Shoot(this);
        Strike.HideButton(this);
        Strike.ShowPopUp(Scene, Strike.SixtyNine, PopUp.EnableOnly);
        Strike.AddPoints(Scene, Strike.SixtyNinePoints);
        if (wrestler.GetComponent<RigidBody>() is { } body) Strike.KnockBack(body, scopestrong, TorqueFactor);
        Strike.Pose(Scene, scoopy);
        Strike.ShowPopUp(Scene, Strike.SixtyNine, PopUp.Restart);
        yield return Wait.For(StrikeSequence.PoseSeconds);
        Strike.EndPose(Scene);
    }
}

using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Strikes;

namespace Quorvik.Game.Bosses.Wrestler;

/// <summary>
/// "Quickscope 1" against the surprise attack: the usual shot at the leaping wrestler, who falls, the
/// hero saved, and once he is removed the run buttons come back.
/// </summary>
public sealed class quickscopegorm : Component
{
    public Sprite? scoopy;
    public SoundClip? rekt;
    public bool saved;
    public int scopestrong = Strike.DefaultStrength;

    public void dod() => StartSequence(quickscope());

    private IEnumerator<Wait> quickscope()
    {
        saved = true;
        if (Find(vaskodanger.WrestlerName)?.GetComponent<RigidBody>() is { } body) body.gravityScale = 1;
        var surprise = Controls.Required<vaskodanger>(Scene, "gormstart");
        surprise.zwipd = false;
        surprise.GetComponent<AudioSource>()?.FadeOut();
        yield return Wait.For(new StrikeSequence(vaskodanger.WrestlerName).Run(this, scoopy, rekt, scopestrong));

        Controls.Left(Scene).Enabled = true;
        Controls.Right(Scene).Enabled = true;
        Controls.SetButtonImages(Scene, true);
    }
}

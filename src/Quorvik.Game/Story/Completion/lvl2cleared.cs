using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Completion;

/// <summary>
/// Level 2's end, on the "cleared" banner itself: the triangle boss's last strike enables it, and each
/// enable runs the ending. It unlocks the triangle endless mode. The fade and the load come in one step,
/// so the fade is never seen.
/// </summary>
public sealed class lvl2cleared : ModeUnlockingCompletion
{
    public SoundClip? oh;

    protected override int Level => 2;
    protected override int Modes => 1;
    protected override bool StartsOnTouch => false;

    protected override void OnEnable() => StartSequence(softclear());

    protected override IEnumerator<Wait> Completion() => softclear();

    private IEnumerator<Wait> softclear()
    {
        Controls.Required<Animator>(Scene, "gorm").Enabled = true;
        yield return Wait.For(2);
        PlayOwnSound();
        FreezeControls();
        yield return Wait.For(7);
        PlayOwnSound(oh);
        cleared = true;
        ApplyProgress();
        SavePoints();
        yield return Wait.For(5);
        StartFade();
        LoadNext();
    }
}

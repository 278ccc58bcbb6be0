using Quorvik.Engine.Audio;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Completion;

/// <summary>
/// Level 5's short ending (no freeze, no fade), a public timed sequence that the wrestler fight runs as
/// its own when he is beaten; it unlocks the wrestler endless mode.
/// </summary>
public sealed class lvl5end : ModeUnlockingCompletion, ILevelEnding
{
    public SoundClip? mom;

    protected override int Level => 5;
    protected override int Modes => 2;
    protected override bool StartsOnTouch => false;

    protected override IEnumerator<Wait> Completion() => end();

    public IEnumerator<Wait> end() => ShortEnding(mom);
}

/// <summary>Level 6's second way out, started from the scene (a button or an animation event).</summary>
public sealed class lvl6end : LevelCompletion
{
    public SoundClip? mom;

    protected override int Level => 6;
    protected override bool StartsOnTouch => false;

    protected override IEnumerator<Wait> Completion() => end();

    public IEnumerator<Wait> end() => ShortEnding(mom);

    /// <summary>Runs the ending from a button or an animation event.</summary>
    public void startend() => StartSequence(end());
}

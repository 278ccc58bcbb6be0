using Quorvik.Engine.Audio;
using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Story.Completion;

/// <summary>
/// The short ending: the "mom" sound, the banner, the progress, and two seconds later the next scene; no
/// freeze, no fade. It is a public timed sequence another component (or the scene) runs as its own.
/// </summary>
public interface IShortEnding
{
    IEnumerator<Wait> end();
}

/// <summary>Level 5's ending, run by the wrestler fight when he is beaten; it unlocks the wrestler endless mode.</summary>
public sealed class lvl5end : ModeUnlockingCompletion, IShortEnding
{
    public SoundClip? mom;

    protected override int Level => 5;
    protected override int Modes => 2;
    protected override bool StartsOnTouch => false;

    protected override IEnumerator<Wait> Completion() => end();

    public IEnumerator<Wait> end() => ShortEnding(mom);
}

/// <summary>Level 6's second way out, started from the scene (a button or an animation event).</summary>
public sealed class lvl6end : LevelCompletion, IShortEnding
{
    public SoundClip? mom;

    protected override int Level => 6;
    protected override bool StartsOnTouch => false;

    protected override IEnumerator<Wait> Completion() => end();

    public IEnumerator<Wait> end() => ShortEnding(mom);

    /// <summary>Runs the ending from a button or an animation event.</summary>
    public void startend() => StartSequence(end());
}

/*
 * Runs one timed sequence from Start that waits, then plays the audio source found on its own
 * object.
 */
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Core.Props;

/// <summary>Starts the level's song ten seconds in.</summary>
public sealed class delaysong : Component
{
    public const double Delay = 10;

    protected override void Start() => StartSequence(Later());

    private IEnumerator<Wait> Later()
    {
        yield return Wait.For(Delay);
        // Without an audio source this does nothing.
        GetComponent<AudioSource>()?.Play();
    }
}

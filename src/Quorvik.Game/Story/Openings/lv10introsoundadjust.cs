using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Openings;

/// <summary>The rapper's intro beat: after two seconds, sixteen hits of four sounds on a fixed rhythm.</summary>
public sealed class lv10introsoundadjust : Component
{
    /// <summary>The beat: which sound, and the rest after it.</summary>
    private static readonly (string Sound, double Pause)[] Beat =
    [
        ("sound2", 0.7), ("sound1", 0.7), ("sound2", 0.4), ("sound4", 0.3),
        ("sound1", 0.7), ("sound2", 0.7), ("sound1", 0.7), ("sound2", 0.7),
        ("sound1", 0.7), ("sound2", 0.7), ("sound1", 0.7), ("sound2", 0.7),
        ("sound1", 0.7), ("sound2", 0.7), ("sound1", 0.9), ("sound3", 0.1),
    ];

    protected override void Start() => StartSequence(Intro());

    /// <summary>Plays the beat from its first hit.</summary>
    public void doo() => StartSequence(Hits());

    private IEnumerator<Wait> Intro()
    {
        yield return Wait.For(2);
        doo();
    }

    private IEnumerator<Wait> Hits()
    {
        yield return Wait.For(0.7);
        foreach (var (sound, pause) in Beat)
        {
            Controls.Required<AudioSource>(Scene, sound).Play();
            yield return Wait.For(pause);
        }
        Controls.Required<AudioSource>(Scene, "sound1").FadeOut();
    }
}

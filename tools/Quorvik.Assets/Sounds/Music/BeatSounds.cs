using Quorvik.Assets.Sounds.Effects;
using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>
/// The pieces the rapper's level plays one by one as its intro beat: a boom, a crack, the drop
/// and the beat that runs on under the fight's finale.
/// </summary>
public static class BeatSounds
{
    private const string Use = "level 10 beat";

    public static IEnumerable<SoundEntry> Entries =>
    [
        new("sound1", Use, Loudness.Effect, Boom),
        new("sound2", Use, Loudness.Effect, Crack),
        new("sound3", Use, Loudness.Effect, Drop),
        new("sound4", Use, Loudness.Effect, RapperBeat.Render),
    ];

    /// <summary>A long 808 with a kick on its front; the intro stops it when the beat drops.</summary>
    private static float[] Boom() =>
        Mix.Layer((0, new Bass808(drive: 2.8, decay: 1.2).Play(Audio.NoteFrequency(29), 1.5, 1), 1), (0, new Kick().Play(0, 0, 1), 0.7));

    private static float[] Crack() =>
        Mix.Layer((0, new Snare(0.12).Play(0, 0, 1), 0.8), (0, new Clap().Play(0, 0, 1), 0.8));

    /// <summary>The drop: a horn blast over a crash and a sub hit.</summary>
    private static float[] Drop()
    {
        var crash = Tone.Noise("crash", 1.4, _ => 9000, t => Envelope.Percussive(t, 0.001, 0.35));
        var sub = Tone.Sweep(Wave.Sine, 1, 110, 40, t => Envelope.Percussive(t, 0.002, 0.3));
        return Mix.Declick(Mix.Layer((0, AirHorn.Blast(0.5), 0.8), (0, Biquad.HighPass(4000).Process(crash), 0.8), (0, sub, 1)), 0.001, 0.1);
    }

    /// <summary>The rapper's beat: a slow menacing bell line over 808s, 4 bars at 140 BPM half-time.</summary>
    public static Song RapperBeat { get; } = new(140, 4,
    [
        new(new Bass808(drive: 3), Chords.Rhythm("n - - - - - n - - - n - . . n -", "F1", "F1", "Db2", "C2"), 0.8),
        new(new Kick(), "x . . . . . x . . . x . . . x .", 0.7),
        new(new Clap(), ". . . . . . . . x . . . . . . .", 0.5),
        new(new HiHat(), "x x x . x x x . x x x x x . x x", 0.2),
        new(new ChipVoice(Wave.Sine, Decay: 0.3, Sustain: 0.2, Release: 0.3),
            "F5 . . Ab5 . . C6 . . . Ab5 . G5 . . . | F5 . . Ab5 . . Db6 . . . C6 . Ab5 . . . " +
            "| F5 . . Ab5 . . C6 . . . Ab5 . G5 . . . | E5 . . G5 . . Bb5 . . . G5 . E5 . . .", 0.35),
    ]);
}

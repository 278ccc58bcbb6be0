using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>Beds that play under a scene: no drums, slow movement, loop-clean.</summary>
public static class AmbienceLoops
{
    /// <summary>The high: warm chords that drift out of tune and back.</summary>
    public static Song WeedEffect { get; } = new(60, 2,
    [
        new(new ChipVoice(Wave.Sine, Attack: 1, Decay: 0.5, Sustain: 0.9, Release: 1.5, VibratoSemitones: 0.8, VibratoHz: 0.7, Detune: 0.01),
            Chords.Held("A3 C4 E4 G4", "F3 A3 C4 E4"), 0.3),
    ]);

    /// <summary>The triangles' chamber: a dark drone with a far-off whistle.</summary>
    public static Song LoomyDrone { get; } = new(60, 2,
    [
        new(new ChipVoice(Wave.Saw, Attack: 1.5, Decay: 0.5, Sustain: 0.9, Release: 1.5, CutoffHz: 500, Detune: 0.006),
            Chords.Held("D2 A2 D3", "D2 A2 Eb3"), 0.3),
        new(new ChipVoice(Wave.Sine, Attack: 0.8, Decay: 0.3, Sustain: 0.8, Release: 1.2, VibratoSemitones: 0.5, VibratoHz: 4),
            "A5 - - - - - - - . . . . . . . . | Bb5 - - - - - - - . . . . . . . .", 0.12),
    ]);
}

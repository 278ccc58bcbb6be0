using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>Songs of the story levels.</summary>
public static class LevelSongs
{
    /// <summary>The run-and-jump loop: half-time trap drums under a minor-key chip hook, 140 BPM.</summary>
    public static Song Level { get; } = new(140, 8,
    [
        new(new ChipVoice(Wave.Pulse25, Decay: 0.1, Sustain: 0.6, Release: 0.05, VibratoSemitones: 0.3),
            "C5 - - Eb5 - - G5 - F5 - Eb5 - D5 - Eb5 - | C5 - - - G4 - - - Bb4 - C5 - . . . . " +
            "| C5 - - Eb5 - - G5 - Bb5 - G5 - F5 - Eb5 - | F5 - Eb5 - D5 - Bb4 - C5 - - - . . . . " +
            "| G5 - - G5 - - Ab5 - G5 - F5 - Eb5 - F5 - | Eb5 - - - C5 - - - Eb5 - F5 - . . . . " +
            "| G5 - - Bb5 - - C6 - Bb5 - G5 - F5 - Eb5 - | D5 - Eb5 - F5 - D5 - C5 - - - . . G4 Bb4", 0.3),
        new(new ChipVoice(Wave.Square, Decay: 0.04, Sustain: 0.4, Release: 0.02, CutoffHz: 2500),
            Chords.Arpeggio("C4 Eb4 G4", "Ab3 C4 Eb4", "Eb4 G4 Bb4", "Bb3 D4 F4", "C4 Eb4 G4", "Ab3 C4 Eb4", "Eb4 G4 Bb4", "G3 B3 D4"), 0.1),
        new(new Bass808(), Chords.Rhythm("n - - - - - - n - - n - - - - -", "C2", "Ab1", "Eb2", "Bb1", "C2", "Ab1", "Eb2", "G1"), 0.75),
        new(new Kick(), "x . . . . . . x . . x . . . . .", 0.6),
        new(new Clap(), ". . . . . . . . x . . . . . . . | . . . . . . . . x . . . . . . o", 0.45),
        new(new HiHat(), "x . x . x . x . x . x . x x x x | x . x . x . x o x . x . x x x .", 0.22),
    ]);
}

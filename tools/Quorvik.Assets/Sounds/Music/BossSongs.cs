using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>The fight songs, one per boss.</summary>
public static class BossSongs
{
    /// <summary>The wrestler: a stomping rock beat, overdriven bass and brass shouting at you. 160 BPM.</summary>
    public static Song Wrestler { get; } = new(160, 8,
    [
        new(new ChipVoice(Wave.Saw, Attack: 0.01, Decay: 0.08, Sustain: 0.75, Release: 0.06, VibratoSemitones: 0.25, CutoffHz: 3500, Detune: 0.006),
            "E5 - . E5 . . G5 - . . A5 - B5 - . . | D6 - - - B5 - . . A5 - G5 - A5 - - - " +
            "| E5 - . E5 . . G5 - . . A5 - B5 - . . | D6 - - - E6 - - - F#6 - - - B5 - - -", 0.3),
        new(new ChipVoice(Wave.Saw, Decay: 0.05, Sustain: 0.7, Release: 0.03, CutoffHz: 900),
            Chords.Rhythm("n . n . n . n . n . n . n . n .", "E2", "E2", "C2", "D2", "E2", "E2", "C2", "B1"), 0.5),
        new(new Kick(decay: 0.12), "x . . . . . . . x . x . . . . .", 0.7),
        new(new Snare(), ". . . . x . . . . . . . x . . . | . . . . x . . . . . . . x . x x", 0.3),
        new(new HiHat(), "x . x . x . x . x . x . x . x .", 0.25),
    ]);

    /// <summary>The triangle boss: harmonic-minor arpeggios and a secretive lead over trap drums. 120 BPM.</summary>
    public static Song Triangle { get; } = new(120, 8,
    [
        new(new ChipVoice(Wave.Square, Attack: 0.01, Decay: 0.15, Sustain: 0.6, Release: 0.15, VibratoSemitones: 0.35, CutoffHz: 2500),
            "A4 - - - C5 - - - C#5 - - - . . . . | D5 - - - C#5 - A4 - - - - - . . . . " +
            "| Bb4 - - - A4 - - - G4 - - - F4 - - - | E4 - - - - - - - C#5 - - - - - - - " +
            "| A5 - - - C6 - - - C#6 - - - . . . . | D6 - - - C#6 - A5 - - - - - . . . . " +
            "| Bb5 - - - A5 - G5 - F5 - E5 - F5 - G5 - | A5 - - - - - - - . . . . . . . .", 0.25),
        new(new ChipVoice(Wave.Pulse12, Decay: 0.04, Sustain: 0.4, Release: 0.03, CutoffHz: 3000),
            Chords.Arpeggio("D4 F4 A4", "Bb3 D4 F4", "G3 Bb3 D4", "A3 C#4 E4", "D4 F4 A4", "Bb3 D4 F4", "G3 Bb3 D4", "A3 C#4 E4"), 0.12),
        new(new Bass808(), Chords.Rhythm("n - - - - - - - n - - - - - n -", "D2", "Bb1", "G1", "A1"), 0.7),
        new(new Kick(), "x . . . . . . . . . x . . . . .", 0.6),
        new(new Clap(), ". . . . . . . . x . . . . . . .", 0.45),
        new(new HiHat(), "x . x . x . x . x . x . x x x x", 0.2),
    ]);

    /// <summary>The rapper: heavy 808s and a sneering high lead. 140 BPM in half time.</summary>
    public static Song Rapper { get; } = new(140, 8,
    [
        new(new ChipVoice(Wave.Pulse12, Decay: 0.1, Sustain: 0.6, Release: 0.08, VibratoSemitones: 0.4),
            "G5 - - Bb5 - - D6 - C6 - Bb5 - A5 - - - | G5 - - Bb5 - - D6 - Eb6 - D6 - C6 - - - " +
            "| G5 - - Bb5 - - D6 - C6 - Bb5 - A5 - Bb5 - | A5 - - - G5 - - - F#5 - - - D5 - - -", 0.28),
        new(new Bass808(drive: 3), Chords.Rhythm("n - - n - - n - - - n - n - - -", "G1", "G1", "Eb2", "D2"), 0.8),
        new(new Kick(), "x . . x . . x . . . x . x . . .", 0.6),
        new(new Snare(), ". . . . . . . . x . . . . . . .", 0.5),
        new(new HiHat(), "x . x x x . x . x . x x x x x x", 0.2),
    ]);

    /// <summary>The unicycle frog: a bouncy oom-pah in G, as silly as he is. 130 BPM.</summary>
    public static Song Frog { get; } = new(130, 8,
    [
        new(new ChipVoice(Wave.Pulse12, Decay: 0.06, Sustain: 0.4, Release: 0.04),
            "G4 . B4 . D5 . B4 . C5 . E5 . D5 . . . | G4 . B4 . D5 . G5 . F#5 . E5 . D5 . . . " +
            "| E5 . C5 . E5 . G5 . F#5 . D5 . F#5 . A5 . | G5 . D5 . B4 . D5 . G5 - - - . . . .", 0.4),
        new(new ChipVoice(Wave.Triangle, Decay: 0.1, Sustain: 0.5, Release: 0.04),
            Chords.Rhythm("n . . . n . . . n . . . n . . .", "G2", "G2", "C2", "G2", "G2", "G2", "D2", "G2"), 0.4),
        new(new ChipVoice(Wave.Square, Decay: 0.05, Sustain: 0.3, Release: 0.03, CutoffHz: 1800),
            Chords.Rhythm(". . n . . . n . . . n . . . n .", "G3+B3+D4", "G3+B3+D4", "C4+E4+G4", "G3+B3+D4", "G3+B3+D4", "G3+B3+D4", "D4+F#4+A4", "G3+B3+D4"), 0.14),
        new(new ChipVoice(Wave.Triangle, Attack: 0.05, Decay: 0.2, Sustain: 0.8, Release: 0.1, VibratoSemitones: 0.1),
            Chords.Held("G4 B4", "G4 B4", "E4 G4", "G4 B4", "G4 B4", "G4 B4", "F#4 A4", "G4 B4"), 0.1),
        new(new Kick(decay: 0.1), "x . . . x . . . x . . . x . . .", 0.6),
        new(new Clap(), ". . . . x . . . . . . . x . . x", 0.3),
        new(new HiHat(), ". . x . . . x . . . x . . . x .", 0.2),
    ]);
}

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

    /// <summary>The race against the blue blur: driving eighths at 180 BPM.</summary>
    public static Song Fast { get; } = new(180, 8,
    [
        new(new ChipVoice(Wave.Pulse25, Decay: 0.06, Sustain: 0.6, Release: 0.04, VibratoSemitones: 0.2),
            "E5 - A5 - C6 - B5 - A5 - E5 - G5 - A5 - | F5 - A5 - C6 - D6 - E6 - D6 - C6 - B5 - " +
            "| E5 - A5 - C6 - B5 - A5 - E5 - G5 - A5 - | B5 - G5 - E5 - G5 - A5 - - - - - - -", 0.28),
        new(new ChipVoice(Wave.Square, Decay: 0.04, Sustain: 0.5, Release: 0.02, CutoffHz: 1500),
            Chords.Rhythm("n . n . n . n . n . n . n . n .", "A2", "F2", "A2", "E2"), 0.4),
        new(new Kick(decay: 0.1), "x . . . x . . . x . . . x . . .", 0.6),
        new(new Snare(0.08), ". . . . x . . . . . . . x . . .", 0.4),
        new(new HiHat(), "x x x x x x x x x x x x x x x x", 0.15),
    ]);

    /// <summary>The spooky gauntlet: a skeleton xylophone dance in D minor over a creaky organ. 128 BPM.</summary>
    public static Song Spooky { get; } = new(128, 8,
    [
        new(new ChipVoice(Wave.Triangle, Attack: 0.002, Decay: 0.12, Sustain: 0.1, Release: 0.1),
            "D5 . D5 . C#5 . D5 . . . A4 . . . . . | D5 . D5 . C#5 . D5 . . . F5 . . . E5 . " +
            "| D5 . D5 . C#5 . D5 . . . A4 . . . Bb4 . | A4 . G4 . F4 . E4 . D4 . . . . . . .", 0.55),
        new(new ChipVoice(Wave.Square, Attack: 0.15, Decay: 0.2, Sustain: 0.7, Release: 0.2, VibratoSemitones: 0.15, CutoffHz: 1200),
            Chords.Held("D3 F3 A3", "D3 F3 A3", "Bb2 D3 F3", "A2 C#3 E3"), 0.12),
        new(new ChipVoice(Wave.Square, Decay: 0.06, Sustain: 0.4, Release: 0.04, CutoffHz: 800),
            Chords.Rhythm("n . . . n . . . n . . . n . . .", "D2", "D2", "Bb1", "A1"), 0.45),
        new(new Kick(decay: 0.1), "x . . . . . . . x . . . . . . .", 0.6),
        new(new Snare(0.05), ". . . . x . . . . . . . x . . .", 0.35),
        new(new HiHat(), ". . x . . . x . . . x . . . x .", 0.2),
    ]);

    /// <summary>The weed level: a lazy one-drop groove with offbeat chords. 90 BPM.</summary>
    public static Song Weed { get; } = new(90, 4,
    [
        new(new ChipVoice(Wave.Triangle, Attack: 0.02, Decay: 0.2, Sustain: 0.7, Release: 0.15, VibratoSemitones: 0.3, VibratoHz: 4.5),
            "E5 - - - - - D5 - C5 - - - A4 - - - | . . . . . . . . . . . . . . . . " +
            "| E5 - - - G5 - - - A5 - - - G5 - E5 - | D5 - - - - - - - . . . . . . . .", 0.3),
        new(new ChipVoice(Wave.Square, Decay: 0.05, Sustain: 0.2, Release: 0.05, CutoffHz: 2200),
            Chords.Rhythm(". . . . n . . . . . . . n . . .", "A3+C4+E4", "D3+F3+A3", "A3+C4+E4", "E3+G3+B3"), 0.14),
        new(new ChipVoice(Wave.Sine, Attack: 0.01, Decay: 0.3, Sustain: 0.8, Release: 0.08),
            Chords.Rhythm("n - - - . . n . n - - - n - . .", "A1", "D2", "A1", "E2"), 0.7),
        new(new Kick(decay: 0.14), ". . . . . . . . x . . . . . . .", 0.6),
        new(new Snare(0.05), ". . . . . . . . x . . . . . . .", 0.35),
        new(new HiHat(), "x . x . x . x . x . x . x . x o", 0.18),
    ]);

    /// <summary>The montage loop for the zoq moments: a half-time wobble drop. 140 BPM.</summary>
    public static Song Montage { get; } = new(140, 4,
    [
        new(new WobbleBass(140 / 60.0 * 2), "E2 - - - - - - - - - - - G2 - F#2 - | E2 - - - - - - - C3 - - - B2 - - -", 0.6),
        new(new Kick(), "x . . . . . . . . . x . . . . .", 0.7),
        new(new Snare(), ". . . . . . . . x . . . . . . .", 0.55),
        new(new HiHat(), "x . x . x . x . x . x . x . x x", 0.2),
    ]);
}

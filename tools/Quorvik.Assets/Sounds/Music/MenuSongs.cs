/*
 * Builds the menu loop once, at type initialisation, as a Song whose tracks each pair an
 * instrument with a text pattern. Lead and drums are written out step by step, while Chords
 * expands note names into the arpeggio, bass and pad. The bass roots are spelled apart from the
 * shared progression, so a chord change must be made in both.
 */
using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>Songs behind the menus: relaxed, so they bear hearing for a long time.</summary>
public static class MenuSongs
{
    /// <summary>
    /// Must stay above Menu: static initialisers run in textual order, so Menu would otherwise
    /// spread a null array and throw. Menu spreads these four bars twice to fill its eight.
    /// Arpeggio turns four notes into a six-step cycle, D3 F3 A3 C4 A3 F3, so a sixteen-step bar
    /// ends on C4.
    /// </summary>
    private static readonly string[] Progression = ["D3 F3 A3 C4", "G3 B3 D4 F4", "C3 E3 G3 B3", "A3 C4 E4 G4"];

    /// <summary>A ii-V-I-vi chip groove at 100 BPM.</summary>
    public static Song Menu { get; } = new(100, 8,
    [
        new(new ChipVoice(Wave.Pulse12, Attack: 0.01, Decay: 0.2, Sustain: 0.5, Release: 0.12, VibratoSemitones: 0.25, CutoffHz: 4000),
            "A4 - C5 - E5 - D5 - . . C5 - A4 - . . | B4 - - - G4 - - - D5 - - - B4 - . . " +
            "| C5 - E5 - G5 - B5 - A5 - G5 - E5 - - - | E5 - - - - - . . C5 - D5 - E5 - . . " +
            "| F5 - - E5 - - D5 - C5 - A4 - C5 - . . | D5 - - - B4 - G4 - A4 - B4 - D5 - . . " +
            "| E5 - - - G5 - - - E5 - D5 - C5 - - - | A4 - - - - - - - . . . . G4 - B4 -", 0.32),
        new(new ChipVoice(Wave.Triangle, Decay: 0.05, Sustain: 0.6, Release: 0.03),
            Chords.Arpeggio([.. Progression, .. Progression]), 0.16),
        new(new ChipVoice(Wave.Triangle, Attack: 0.003, Decay: 0.3, Sustain: 0.6, Release: 0.05),
            Chords.Rhythm("n - - . . . n . n - . . . . n .", "D2", "G2", "C2", "A1"), 0.4),
        new(new ChipVoice(Wave.Triangle, Attack: 0.3, Decay: 0.2, Sustain: 0.8, Release: 0.4, VibratoSemitones: 0.1, CutoffHz: 2000),
            Chords.Held([.. Progression, .. Progression]), 0.05),
        new(new Kick(decay: 0.12), "x . . . . . . . x . x . . . . .", 0.7),
        new(new Snare(0.08), ". . . . x . . . . . . . x . . o", 0.3),
        new(new HiHat(), "o . o . o . o . o . o . o . o o", 0.2),
    ]);
}

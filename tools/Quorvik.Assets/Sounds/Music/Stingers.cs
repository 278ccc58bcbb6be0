/*
 * Holds short tunes as pattern text and exposes them as catalogue entries. Most entries hand over
 * Song.RenderOnce, which lets the last notes ring past the final bar and then trims the tail; one
 * adds an echo and the jingle layers speech on top. Pattern text is parsed during rendering, so a
 * typo surfaces as a FormatException when the clip is generated, not when the class loads.
 */
using Quorvik.Assets.Sounds.Synth;
using Quorvik.Assets.Sounds.Voices;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>Short played-once tunes: entrances, fanfares, the house-ad jingle.</summary>
public static class Stingers
{
    /// <summary>
    /// SoundListing groups clips by this exact text and prints it as the heading, so the entries
    /// here stay together by sharing it.
    /// </summary>
    private const string Use = "stingers and jingles";

    /// <summary>
    /// Static initialisers run from top to bottom, and the songs below read Brass and MusicBox
    /// while being built. Moved beneath them, these voices would still be null when the tracks
    /// capture them.
    /// </summary>
    private static readonly ChipVoice Brass = new(Wave.Saw, Attack: 0.02, Decay: 0.1, Sustain: 0.8, Release: 0.12, VibratoSemitones: 0.3, CutoffHz: 3200, Detune: 0.005);
    private static readonly ChipVoice MusicBox = new(Wave.Triangle, Attack: 0.002, Decay: 0.25, Sustain: 0.15, Release: 0.3);

    /// <summary>
    /// The list is rebuilt on each read, but its delegates bind to Song instances created once. The
    /// loomy entry needs a lambda because its echo is applied to the clip RenderOnce has already
    /// trimmed.
    /// </summary>
    public static IEnumerable<SoundEntry> Entries =>
    [
        new("wrestler_fanfare", Use, Loudness.Effect, WrestlerFanfare.RenderOnce),
        new("plonko", Use, Loudness.Effect, Plonko.RenderOnce),
        new("tetet", Use, Loudness.Effect, Tetet.RenderOnce),
        new("loomy", Use, Loudness.Effect, () => Mix.Echo(Loomy.RenderOnce(), 0.375, 0.35, 3)),
        new("maze_tune", Use, Loudness.Ambience, MazeTune.RenderOnce),
        new("ad_jingle", Use, Loudness.Effect, AdJingle),
    ];

    /// <summary>The wrestler walks out: trumpets over a snare roll.</summary>
    private static Song WrestlerFanfare { get; } = new(132, 2,
    [
        new(Brass, "G4 - G4 - C5 - - - E5 - D5 - C5 - G5 - | - - - - - - - - E5 - G5 - C6 - - -", 0.5),
        new(Brass, "E4 - E4 - G4 - - - C5 - B4 - A4 - D5 - | - - - - - - - - C5 - E5 - G5 - - -", 0.3),
        new(new Snare(0.06), "o o o o o o o o o o o o o o x . | x . . . x . . . x . x . x . . .", 0.35),
        new(new Kick(), "x . . . . . . . x . . . . . . . | x . . . . . . . x . x . x . . .", 0.6),
    ]);

    /// <summary>"And his name is...": a brass hit and a held chord.</summary>
    private static Song Plonko { get; } = new(110, 1,
    [
        new(Brass, "C5+E5+G5 - . C5+E5+G5 G5+C6+E6 - - - - - - - - - . .", 0.4),
        new(new Kick(), "x . . x x . . . . . . . . . . .", 0.7),
        new(new HiHat(0.3), ". . . . x . . . . . . . . . . .", 0.4),
    ]);

    /// <summary>The closing call after the credits: "te-te-teeet".</summary>
    private static Song Tetet { get; } = new(150, 1,
    [
        new(Brass, "G4 . G4 . C5 - - - - - - - - - . .", 0.5),
        new(Brass, "E4 . E4 . G4 - - - - - - - - - . .", 0.3),
        new(new Snare(0.08), "x . x . x . . . . . . . . . . .", 0.4),
    ]);

    /// <summary>The triangles' mystery motif, echoing as if from a hidden chamber.</summary>
    private static Song Loomy { get; } = new(120, 2,
    [
        new(new ChipVoice(Wave.Square, Attack: 0.01, Decay: 0.2, Sustain: 0.6, Release: 0.3, VibratoSemitones: 0.4, CutoffHz: 2000),
            "A4 - - - C5 - - - B4 - - - - - - - | G#4 - - - - - - - - - - - . . . .", 0.4),
        new(new ChipVoice(Wave.Sine, Attack: 0.4, Decay: 0.1, Sustain: 0.9, Release: 0.8), Chords.Held("A2 E3 A3", "G#2 E3 B3"), 0.4),
    ]);

    /// <summary>The harmless little maze game's tune, right before the scare.</summary>
    private static Song MazeTune { get; } = new(120, 2,
    [
        new(MusicBox, "E5 . G5 . C6 . G5 . E5 . G5 . C6 . G5 . | F5 . A5 . D6 . A5 . G5 . B5 . D6 - - -", 0.5),
        new(MusicBox, "C4 - - - - - - - C4 - - - - - - - | F3 - - - - - - - G3 - - - - - - -", 0.35),
    ]);

    /// <summary>Our own house advert: a bouncy two-bar hook and the game's name shouted at the end.</summary>
    private static float[] AdJingle()
    {
        // Two bars make 32 steps. The hook spells out all 32, while the kick, clap and hat
        // patterns have 16 and so play twice; a length that does not divide 32 makes the render
        // throw.
        var music = new Song(128, 2,
        [
            new(new ChipVoice(Wave.Pulse25, Decay: 0.08, Sustain: 0.6, Release: 0.06, VibratoSemitones: 0.2),
                "C5 . E5 . G5 . C6 . A5 - G5 . E5 . G5 - | F5 . A5 . C6 - - - B5 - - - C6 - - -", 0.35),
            new(new ChipVoice(Wave.Triangle, Decay: 0.1, Sustain: 0.5, Release: 0.05), Chords.Rhythm("n . n . n . n . n . n . n . n .", "C3", "F3"), 0.5),
            new(new Kick(), "x . . . x . . . x . . . x . . .", 0.6),
            new(new Clap(), ". . . . x . . . . . . . x . . .", 0.35),
            new(new HiHat(), ". . x . . . x . . . x . . . x .", 0.25),
        ]).RenderOnce();
        var name = Speech.Say("Quorvik!", Speaker.Hero);
        // The name enters just as the two bars end: a step lasts 60 / 128 / 4 = 0.1171875 s, and
        // 32 steps make 3.75 s. That figure is not computed from the song, so a new tempo or bar
        // count needs a new figure here.
        return Mix.Layer((0, music, 1), (3.75, name, 1.1));
    }
}

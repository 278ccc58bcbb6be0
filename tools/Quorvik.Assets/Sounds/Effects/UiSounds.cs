using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Effects;

/// <summary>Menus, buttons and the typed dialogue.</summary>
public static class UiSounds
{
    private const string Use = "menus and dialogue";

    public static IEnumerable<SoundEntry> Entries =>
    [
        new("click", Use, Loudness.Effect, Click),
        new("level_start", Use, Loudness.Effect, LevelStart),
        new("boost", Use, Loudness.Effect, Boost),
        new("letter", Use, Loudness.Effect, () => Blip(Wave.Pulse25, 1047, 1000, 0.045)),
        new("two", Use, Loudness.Effect, () => Blip(Wave.Triangle, 392, 330, 0.06)),
        new("three", Use, Loudness.Effect, () => Blip(Wave.Saw, 196, 185, 0.075)),
    ];

    /// <summary>A short two-tone tick for every menu button.</summary>
    private static float[] Click()
    {
        var tick = Mix.Layer(
            (0, Tone.Sweep(Wave.Square, 0.04, 1600, 900, t => Envelope.Percussive(t, 0.0005, 0.008)), 0.8),
            (0, Tone.Noise("click", 0.01, _ => 5000, t => Envelope.Percussive(t, 0.0002, 0.0015)), 0.5));
        return Mix.Declick(tick, 0.0005, 0.004);
    }

    /// <summary>Off we go: a bright rising arpeggio.</summary>
    private static float[] LevelStart()
    {
        int[] notes = [72, 76, 79, 84];
        var parts = notes.Select((n, i) => (i * 0.07, Tone.Pluck(Wave.Pulse25, Audio.NoteFrequency(n), i == notes.Length - 1 ? 0.15 : 0.05), 1.0));
        return Mix.Declick(Mix.Layer([.. parts]));
    }

    /// <summary>One tap of the booster: a quick upward zip.</summary>
    private static float[] Boost() =>
        Mix.Declick(Tone.Sweep(Wave.Square, 0.13, 380, 1500, t => Envelope.Adsr(t, 0.09, 0.002, 0.04, 0.6, 0.04)), 0.0005);

    /// <summary>
    /// A typed letter: the dialogue restarts it for every character, so it must be over well
    /// before the next one. Each message voice has its own pitch and colour.
    /// </summary>
    private static float[] Blip(Wave wave, double fromHz, double toHz, double seconds) =>
        Mix.Declick(Tone.Sweep(wave, seconds, fromHz, toHz, t => Envelope.Adsr(t, seconds * 0.5, 0.001, seconds * 0.3, 0.5, seconds * 0.45)), 0.0005, 0.003);
}

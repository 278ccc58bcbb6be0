/*
 * Renders three comic clips by layering sung vowels, noise and sounds borrowed from the other
 * effect classes. Entries pairs each clip name with the method that makes its samples, handing
 * over the method and not finished audio. Each method builds its parts separately, then places
 * them in one mix by start time and gain.
 */
using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Effects;

/// <summary>The meme moments: the crowd, the jump scare, the big celebration.</summary>
public static class GagSounds
{
    private const string Use = "gags";

    public static IEnumerable<SoundEntry> Entries =>
    [
        new("ooh", Use, Loudness.Effect, CrowdOoh),
        new("maze_scare", Use, Loudness.Effect, Scream),
        new("zoq_fanfare", Use, Loudness.Effect, ZoqFanfare),
    ];

    /// <summary>A small crowd going "oooOOOooh", each voice at its own pitch and moment.</summary>
    private static float[] CrowdOoh()
    {
        double[] pitches = [140, 175, 210, 250, 290, 330];
        // Later voices start later and last longer, so the crowd neither enters nor stops as one.
        // Voice 0 runs from 0 to 1.5 s; voice 5 starts at 0.15 s, lasts 1.85 s and ends at 2 s.
        var voices = pitches.Select((hz, i) =>
        {
            var length = 1.5 + 0.07 * i;
            // The two glides multiply: the 140 Hz voice rises from 126 to 189 Hz, then falls to
            // about 151 Hz, before the slight vibrato. The vibrato rate also differs per voice, so
            // they don't wobble in step.
            var voice = Formant.Sing(length,
                t => hz * Envelope.Glide(t, 0, length * 0.45, 0.9, 1.35) * Envelope.Glide(t, length * 0.45, length, 1, 0.8) *
                     (1 + 0.012 * Math.Sin(2 * Math.PI * (4.5 + 0.3 * i) * t)),
                t => Envelope.Adsr(t, length - 0.35, 0.12, 0.2, 0.8, 0.35),
                Formant.Vowel.U, Formant.Vowel.O, Formant.Vowel.U);
            return (0.03 * i, voice, 1.0);
        });
        return Mix.Declick(Mix.Layer([.. voices]));
    }

    /// <summary>The maze game's jump scare: a distorted, shaking scream.</summary>
    private static float[] Scream()
    {
        const double length = 1.6;
        var shake = Noise.For("scream-shake");
        var jitter = 0.0;
        var voice = Formant.Sing(length,
            t =>
            {
                // Keeps 98% of the last value and adds 2% of fresh noise, so the pitch wanders
                // instead of jumping at each sample. The value carries over between calls, so the
                // result depends on the order of calls.
                jitter = 0.98 * jitter + 0.02 * shake.Next();
                return Envelope.Glide(t, 0, 0.25, 500, 880) * (1 + 0.05 * Math.Sin(2 * Math.PI * 9 * t) + 0.3 * jitter);
            },
            t => Envelope.Adsr(t, length - 0.3, 0.01, 0.1, 0.9, 0.3),
            Formant.Vowel.A, Formant.Vowel.E, Formant.Vowel.A);
        var breath = Tone.Noise("scream-breath", length, _ => 3000, t => Envelope.Adsr(t, length - 0.3, 0.01, 0.1, 0.7, 0.3), bandPass: true, q: 0.6);
        // Voice and breath are layered before the saturation, so they distort together as one
        // sound.
        return Mix.Declick(Mix.Saturate(Mix.Layer((0, voice, 1), (0, breath, 0.4)), 5), 0.001, 0.1);
    }

    /// <summary>Everything at once: horns, hitmarkers, a blast and a "wow".</summary>
    private static float[] ZoqFanfare()
    {
        var horns = AirHorn.Blasts((0, 0.12), (0.17, 0.12), (0.34, 0.75));
        var hit = CombatSounds.Hitmarker();
        // The hit is rendered once and reused. The first three land 0.05 s after each horn blast
        // starts; the last two fall inside the long blast.
        var hits = new[] { 0.05, 0.22, 0.39, 0.52, 0.64 }.Select(at => (at, hit, 0.5));
        return Mix.Layer([(0, horns, 0.8), (0, CombatSounds.Explosion("zoq_fanfare", 0.9, 1.6), 0.5), .. hits, (1.0, PlayerSounds.Wow(), 0.8)]);
    }
}

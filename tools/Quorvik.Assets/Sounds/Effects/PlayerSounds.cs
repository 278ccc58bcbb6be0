using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Effects;

/// <summary>What the hero makes heard: picking up coins, jumping, dying.</summary>
public static class PlayerSounds
{
    private const string Use = "hero";

    public static IEnumerable<SoundEntry> Entries =>
    [
        new("wow", Use, Loudness.Effect, Wow),
        new("jump", Use, Loudness.Effect, Jump),
        new("horn", Use, Loudness.Effect, AirHorn.Death),
    ];

    /// <summary>A sung "wow" with a bell on top: short enough to stack when coins come in a row.</summary>
    public static float[] Wow()
    {
        const double length = 0.42;
        var voice = Formant.Sing(length,
            t => Envelope.Glide(t, 0, 0.12, 260, 340) * Envelope.Glide(t, 0.12, length, 1, 0.72),
            t => Envelope.Adsr(t, length - 0.08, 0.02, 0.1, 0.8, 0.08),
            Formant.Vowel.U, Formant.Vowel.A, Formant.Vowel.A, Formant.Vowel.U);
        var bell = new Oscillator(Wave.Sine);
        var bell2 = new Oscillator(Wave.Sine);
        var chime = Mix.Render(0.3, t => (bell.Next(1760) + 0.5 * bell2.Next(2637)) * Envelope.Percussive(t, 0.002, 0.07));
        return Mix.Declick(Mix.Layer((0, voice, 1), (0, chime, 0.35)));
    }

    /// <summary>A rising chip blip.</summary>
    private static float[] Jump()
    {
        var pulse = new Oscillator(Wave.Pulse25);
        var body = new Oscillator(Wave.Triangle);
        return Mix.Declick(Mix.Render(0.17, t =>
        {
            var f = Envelope.Glide(t, 0, 0.13, 250, 640);
            var amp = Envelope.Adsr(t, 0.11, 0.004, 0.05, 0.7, 0.06);
            return (0.6 * pulse.Next(f) + 0.5 * body.Next(f / 2)) * amp;
        }));
    }
}

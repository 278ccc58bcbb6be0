/*
 * Synthesizes the combat sounds from noise bursts, pitch sweeps and one spoken word. Entries pairs
 * each name with a loudness class and a function, so nothing is rendered until that function is
 * called. The functions share a pattern: make short layers, place them with Mix.Layer as (start,
 * samples, gain), then saturate, filter or smooth the ends. Hitmarker and Explosion are public
 * because the fanfare in GagSounds builds on them.
 */
using Quorvik.Assets.Sounds.Synth;
using Quorvik.Assets.Sounds.Voices;

namespace Quorvik.Assets.Sounds.Effects;

/// <summary>The sniper and everything it hits.</summary>
public static class CombatSounds
{
    private const string Use = "combat";

    public static IEnumerable<SoundEntry> Entries =>
    [
        new("snipershot", Use, Loudness.Effect, SniperShot),
        new("rekt", Use, Loudness.Effect, Rekt),
        new("hitmarker", Use, Loudness.Effect, Hitmarker),
        new("explosion", Use, Loudness.Effect, () => Explosion("explosion", 1.9, 1)),
        new("explosion_small", Use, Loudness.Effect, () => Explosion("explosion_small", 0.9, 1.6)),
        new("rpg", Use, Loudness.Effect, Rpg),
        new("doritos_shot", Use, Loudness.Effect, DoritosShot),
        new("peo", Use, Loudness.Effect, Peo),
        new("hitto", Use, Loudness.Effect, CinematicHit),
    ];

    /// <summary>A supersonic crack, the muzzle boom, a thump in the chest, and the valley answering.</summary>
    private static float[] SniperShot()
    {
        // The three layers start together and differ in how long they last: the crack is over in
        // 0.08 s, the boom darkens from 4000 to 250 over 0.3 s, and the low thump carries on to
        // 0.9 s.
        var crack = Tone.Noise("shot-crack", 0.08, _ => 9000, t => Envelope.Percussive(t, 0.0003, 0.01));
        var boom = Tone.Noise("shot-boom", 0.6, t => Envelope.Glide(t, 0, 0.3, 4000, 250), t => Envelope.Percussive(t, 0.001, 0.09));
        var thump = Tone.Sweep(Wave.Sine, 0.9, 120, 36, t => Envelope.Percussive(t, 0.002, 0.14));
        var shot = Mix.Saturate(Mix.Layer((0, crack, 0.9), (0, boom, 1.4), (0, thump, 1)), 2);
        // The echoes are muffled copies of the finished shot, added after saturation so that they
        // stay quiet and are not distorted again. They come at 0.14, 0.29 and 0.45 s, each less
        // than half as loud as the one before.
        var distant = Biquad.LowPass(2500).Process(shot);
        return Mix.Layer((0, shot, 1), (0.14, distant, 0.3), (0.29, distant, 0.12), (0.45, distant, 0.05));
    }

    /// <summary>"REKT" shouted by the announcer over a sub drop.</summary>
    private static float[] Rekt()
    {
        var voice = Speech.Say("Rekt!", Speaker.Announcer);
        var drop = Tone.Sweep(Wave.Sine, 0.8, 90, 30, t => Envelope.Percussive(t, 0.003, 0.3));
        return Mix.Layer((0, voice, 1), (0, drop, 0.6));
    }

    /// <summary>The crisp metallic tick of a hit landing.</summary>
    public static float[] Hitmarker()
    {
        var tick = Mix.Layer(
            (0, Tone.Sweep(Wave.Square, 0.05, 2950, 2800, t => Envelope.Percussive(t, 0.0003, 0.01)), 0.6),
            (0, Tone.Sweep(Wave.Square, 0.05, 4150, 4000, t => Envelope.Percussive(t, 0.0003, 0.008)), 0.4),
            (0, Tone.Noise("hitmarker", 0.02, _ => 6000, t => Envelope.Percussive(t, 0.0002, 0.002)), 0.8));
        // The high-pass removes what lies below the two square tones, leaving only the thin tick.
        return Mix.Declick(Biquad.HighPass(1200).Process(tick), 0.0005, 0.005);
    }

    /// <summary>A blast: sub drop, a roar that darkens as it fades, and crackling debris.</summary>
    public static float[] Explosion(string seed, double length, double brightness)
    {
        // Brightness raises where the sweeps start but not where they end: at 1.6 the sub falls
        // from 120 instead of 75, still to 28, and the roar from 8000 instead of 5000, still to
        // 180. Decay times follow the length, so a short blast also fades faster.
        var sub = Tone.Sweep(Wave.Sine, length, 75 * brightness, 28, t => Envelope.Percussive(t, 0.004, length * 0.2));
        var roar = Tone.Noise(seed + "-roar", length,
            t => Envelope.Glide(t, 0, length * 0.7, 5000 * brightness, 180), t => Envelope.Percussive(t, 0.003, length * 0.22));
        // Debris has its own noise name, apart from the roar's. The source is drawn from at each
        // call of the render function; only draws above 0.985 give a click, and the band-pass
        // turns those bare spikes into short rings.
        var debrisNoise = Noise.For(seed + "-debris");
        var crackle = Biquad.BandPass(2200 * brightness, 1.5).Process(Mix.Render(length, t =>
            (debrisNoise.Next() > 0.985 ? 1.0 : 0.0) * Envelope.Ramp(t, 0.05, length, 1, 0)));
        var blast = Mix.Layer((0, sub, 1), (0, roar, 1.6), (0.02, crackle, 1.2));
        // The ends are smoothed last, after saturation, so that the drive cannot steepen the fades
        // again.
        return Mix.Declick(Mix.Saturate(blast, 2.5), 0.001, 0.2);
    }

    /// <summary>The rocket leaves with a hiss and lands with a bang.</summary>
    private static float[] Rpg()
    {
        // The envelope's 0.3 s and its 0.1 s release add up to the noise's 0.4 s, so the hiss is
        // not cut off while still sounding.
        var launch = Tone.Noise("rpg-whoosh", 0.4, t => Envelope.Glide(t, 0, 0.4, 500, 3500),
            t => Envelope.Adsr(t, 0.3, 0.02, 0.1, 0.8, 0.1), bandPass: true, q: 2);
        var thump = Tone.Sweep(Wave.Sine, 0.2, 160, 60, t => Envelope.Percussive(t, 0.001, 0.05));
        // The blast comes in at 0.36 s, over the last 0.04 s of the hiss, so no gap opens between
        // flight and impact. The whole sound lasts about 1.26 s.
        return Mix.Layer((0, thump, 0.8), (0, launch, 1.4), (0.36, Explosion("rpg", 0.9, 1.6), 1));
    }

    /// <summary>A crunchy corn-chip shot: three crunches and a falling zap.</summary>
    private static float[] DoritosShot()
    {
        // Each crunch lasts 0.03 s and the next starts 0.022 or 0.025 s later, so they overlap
        // slightly. The index in the noise name gives each one a name of its own.
        var crunches = new[] { 0, 0.022, 0.047 }.Select((at, i) =>
            (at, Tone.Noise($"crunch-{i}", 0.03, _ => 2600, t => Envelope.Percussive(t, 0.0005, 0.006), bandPass: true, q: 1.4), 1.2));
        var zap = Tone.Sweep(Wave.Pulse25, 0.16, 1300, 300, t => Envelope.Percussive(t, 0.001, 0.05));
        return Mix.Declick(Mix.Layer([.. crunches, (0, zap, 0.5)]), 0.0005);
    }

    /// <summary>"Peow": a falling laser with a punch under it, for each hit the hero takes.</summary>
    private static float[] Peo()
    {
        var laser = Tone.Sweep(Wave.Square, 0.28, 1900, 180, t => Envelope.Percussive(t, 0.001, 0.09));
        // The low sweep starts together with the laser and dies away sooner, so it weighs on the
        // start only.
        var punch = Tone.Sweep(Wave.Sine, 0.25, 150, 45, t => Envelope.Percussive(t, 0.001, 0.06));
        return Mix.Declick(Mix.Layer((0, laser, 0.7), (0, punch, 1)));
    }

    /// <summary>The trailer "boom" for the camera cuts of a boss entrance.</summary>
    private static float[] CinematicHit()
    {
        var low = Tone.Sweep(Wave.Sine, 1.6, 90, 32, t => Envelope.Percussive(t, 0.002, 0.45));
        var body = Tone.Noise("cinematic-hit", 1.6, t => Envelope.Glide(t, 0, 0.5, 1500, 120), t => Envelope.Percussive(t, 0.002, 0.25));
        // The upper tones are about 1.58, 2.37 and 3.33 times the lowest. As these are not whole
        // multiples, they ring like struck metal instead of blending into one note.
        var metal = Mix.Layer(new double[] { 110, 173.5, 260.5, 366.5 }.Select(hz => (0.0, Tone.Pluck(Wave.Sine, hz, 0.35), 0.3)).ToArray());
        var hit = Mix.Saturate(Mix.Layer((0, low, 1), (0, body, 1), (0, metal, 0.8)), 1.8);
        // The echo is added to the saturated hit, and the fade comes last because the echoes
        // lengthen the tail it has to close.
        return Mix.Declick(Mix.Echo(hit, 0.21, 0.25, 2), 0.001, 0.3);
    }
}

/*
 * Synthesises the sounds of level objects from oscillators, filtered noise and bells. Entries ties
 * each clip name to its method, and each method returns one finished sample array. Simple sounds
 * are rendered in a single pass; the others are built as separate parts, then layered with a start
 * time and gain for each. Oscillators, filters and noise carry state from sample to sample, so
 * they are created once per clip, outside the per-sample function.
 */
using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Effects;

/// <summary>Things in the levels: springs, power-ups, pick-ups, machines.</summary>
public static class PropSounds
{
    private const string Use = "level props";

    public static IEnumerable<SoundEntry> Entries =>
    [
        new("trampoline", Use, Loudness.Effect, Trampoline),
        new("mushroom", Use, Loudness.Effect, Mushroom),
        new("blink", Use, Loudness.Effect, Blink),
        new("launch", Use, Loudness.Effect, Launch),
        new("pickup", Use, Loudness.Effect, Pickup),
        new("sniper_pickup", Use, Loudness.Effect, SniperPickup),
        new("vending", Use, Loudness.Effect, Vending),
        new("weed_pickup", Use, Loudness.Effect, WeedPickup),
        new("scratch", Use, Loudness.Effect, RecordScratch),
    ];

    /// <summary>A spring: a rising boing that wobbles as it settles.</summary>
    private static float[] Trampoline()
    {
        var osc = new Oscillator(Wave.Triangle);
        var overtone = new Oscillator(Wave.Sine);
        return Mix.Declick(Mix.Render(0.6, t =>
        {
            // The wobble starts at 25% of the pitch and dies away exponentially; by 0.35 s, when
            // the rise ends, it is down to about 4%.
            var f = Envelope.Glide(t, 0, 0.35, 150, 420) * (1 + 0.25 * Math.Sin(2 * Math.PI * 15 * t) * Math.Exp(-5 * t));
            // At 2.01 times the pitch the overtone sits just off the octave, so it drifts against
            // the main tone instead of fusing with it.
            return (osc.Next(f) + 0.3 * overtone.Next(f * 2.01)) * Envelope.Percussive(t, 0.003, 0.2);
        }));
    }

    /// <summary>Growing: a fast arpeggio climbing two octaves.</summary>
    private static float[] Mushroom()
    {
        // Semitones above note 67. The line leaps up and falls back in turn, yet still climbs,
        // ending at 24.
        int[] steps = [0, 7, 4, 12, 7, 16, 12, 19, 16, 24];
        const double stepSeconds = 0.055;
        var pulse = new Oscillator(Wave.Pulse25);
        return Mix.Declick(Mix.Render(steps.Length * stepSeconds + 0.12, t =>
        {
            // The clip runs 0.12 s past the ten steps so the last note can fade. At 0.6 s the
            // division gives index 10, which is past the end, so it is held at 9.
            var index = Math.Min((int)(t / stepSeconds), steps.Length - 1);
            var f = Audio.NoteFrequency(67 + steps[index]) * (1 + 0.01 * Math.Sin(2 * Math.PI * 9 * t));
            return pulse.Next(f) * Envelope.Adsr(t, steps.Length * stepSeconds, 0.002, 0.1, 0.6, 0.12);
        }));
    }

    /// <summary>A soft pop as a blinking platform comes back.</summary>
    private static float[] Blink() =>
        Mix.Declick(Tone.Sweep(Wave.Sine, 0.08, 700, 1100, t => Envelope.Percussive(t, 0.001, 0.018)), 0.0005);

    /// <summary>The launch pad: a whoosh that rises with the hero.</summary>
    private static float[] Launch()
    {
        // The filter reaches 4000 Hz at 0.6 s, while the level is still fading out until 0.7 s, so
        // the whoosh is at its highest as it disappears.
        var air = Tone.Noise("launch", 0.7, t => Envelope.Glide(t, 0, 0.6, 300, 4000),
            t => Envelope.Adsr(t, 0.45, 0.05, 0.2, 0.8, 0.25), bandPass: true, q: 2.5);
        var lift = Tone.Sweep(Wave.Triangle, 0.5, 140, 900, t => Envelope.Percussive(t, 0.005, 0.15));
        return Mix.Declick(Mix.Layer((0, air, 1.5), (0, lift, 0.5)));
    }

    /// <summary>Taking a weapon part: two quick bells, a fifth apart.</summary>
    private static float[] Pickup() =>
        Mix.Declick(Mix.Layer((0, Tone.Bell(1319, 0.12), 1), (0.07, Tone.Bell(1976, 0.2), 0.9)));

    /// <summary>The sniper at last: a metallic "shing" as it is grabbed, then a swelling chord that opens up, with glitter on top.</summary>
    private static float[] SniperPickup()
    {
        double[] chord = [261.6, 329.6, 392, 493.9, 587.3];
        const double length = 3.6;
        // Each note gets a second saw 0.4% sharper. At 261.6 Hz the pair is about 1 Hz apart,
        // which gives a slow beating that thickens the chord.
        var voices = chord.SelectMany(hz => new[] { (hz, new Oscillator(Wave.Saw)), (hz * 1.004, new Oscillator(Wave.Saw, 0.5)) }).ToArray();
        var filter = new Biquad();
        var swell = Mix.Render(length, t =>
        {
            var sum = voices.Sum(v => v.Item2.Next(v.Item1));
            // Retuned before every sample is processed, on one filter that keeps its history; a
            // new filter per sample would lose the smoothing. The cutoff opens over 2.2 s, close
            // to the 2 s attack, so the chord grows brighter as it grows louder.
            filter.SetLowPass(Envelope.Glide(t, 0, 2.2, 300, 6000), 1.2);
            return filter.Process(sum) * Envelope.Adsr(t, 2.4, 2, 0.1, 0.9, 1.1);
        });
        // Twelve bells, 0.17 s apart, from 1.2 s to 3.07 s. The remainder by 6 plays the six-note
        // pattern twice.
        var glitter = Enumerable.Range(0, 12).Select(i =>
            (1.2 + i * 0.17, Tone.Bell(Audio.NoteFrequency(84 + new[] { 0, 4, 7, 11, 14, 19 }[i % 6]), 0.25), 0.25)).ToArray();
        var shing = Mix.Layer((0, Tone.Bell(1568, 0.35), 0.6), (0, Tone.Bell(2349, 0.25), 0.4),
            (0, Tone.Noise("shing", 0.3, _ => 7000, t => Envelope.Percussive(t, 0.001, 0.05), bandPass: true, q: 0.8), 0.5));
        return Mix.Declick(Mix.Layer([(0, shing, 1), (0, swell, 0.35), .. glitter]), 0.001, 0.1);
    }

    /// <summary>The weed machine: a coin drops, the mechanism clunks twice.</summary>
    private static float[] Vending()
    {
        // The strikes come closer together (0.08 s, then 0.05 s), shorter and quieter, like a coin
        // settling.
        var coin = Mix.Layer((0, Tone.Bell(2093, 0.08), 1), (0.08, Tone.Bell(2093, 0.06), 0.6), (0.13, Tone.Bell(2093, 0.04), 0.4));
        var clunk = Mix.Layer(
            (0, Tone.Sweep(Wave.Sine, 0.25, 140, 60, t => Envelope.Percussive(t, 0.001, 0.05)), 1),
            (0, Tone.Noise("clunk", 0.12, _ => 900, t => Envelope.Percussive(t, 0.001, 0.02)), 0.8));
        // One rendered clunk is placed twice, both after the coin's last strike at 0.13 s.
        return Mix.Declick(Mix.Layer((0, coin, 0.6), (0.3, clunk, 1), (0.48, clunk, 0.8)));
    }

    /// <summary>Bubbles rising through water, then a long exhale.</summary>
    private static float[] WeedPickup()
    {
        var timing = Noise.For("bubbles");
        // The query is lazy and draws two noise values per bubble, so it should be enumerated only
        // once: a second pass would draw further values and give different bubbles.
        var bubbles = Enumerable.Range(0, 14).Select(i =>
        {
            var at = i * 0.055 + 0.02 * timing.Next();
            var from = 320 + 120 * timing.Next();
            // The first bubble's time is only the random offset, so a noise value of -0.5 would
            // put it at -0.01 s; the limit keeps it from starting before the clip.
            return (Math.Max(0, at), Tone.Sweep(Wave.Sine, 0.035, from, from * 2.2, t => Envelope.Percussive(t, 0.002, 0.012)), 0.7);
        });
        var exhale = Tone.Noise("exhale", 1.3, t => Envelope.Glide(t, 0, 1.3, 1800, 700),
            t => Envelope.Adsr(t, 0.9, 0.15, 0.2, 0.7, 0.4), bandPass: true, q: 0.7);
        return Mix.Declick(Mix.Layer([.. bubbles, (0.8, exhale, 0.9)]));
    }

    /// <summary>A record dragged back and forth under the needle: the high ends.</summary>
    private static float[] RecordScratch()
    {
        var saw = new Oscillator(Wave.Saw);
        var noise = Noise.For("scratch");
        var band = new Biquad();
        return Mix.Declick(Mix.Render(0.55, t =>
        {
            // The sign is the direction of the drag, but pitch and filter use only its size. They
            // fall to 80 Hz and 400 Hz at each turn and peak at 780 Hz and 2900 Hz in mid-stroke,
            // with about four strokes in the clip.
            var speed = Math.Sin(2 * Math.PI * 3.6 * t);
            var f = 80 + 700 * Math.Abs(speed);
            band.SetBandPass(400 + 2500 * Math.Abs(speed), 1.5);
            return band.Process(0.6 * saw.Next(f) + 0.5 * noise.Next()) * Envelope.Adsr(t, 0.45, 0.005, 0, 1, 0.1);
        }));
    }
}

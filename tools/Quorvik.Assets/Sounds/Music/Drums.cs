using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>
/// A kick: a sine that falls in pitch, with a click on top for punch. Its level sits under the
/// rest of the kit's, so a mix is not all kick once it is mastered to loudness.
/// </summary>
public sealed class Kick(double startHz = 160, double endHz = 48, double decay = 0.16) : IInstrument
{
    public float[] Play(double frequency, double heldSeconds, double velocity)
    {
        var body = new Oscillator(Wave.Sine);
        var noise = new Noise(0x4B1C);
        return Mix.Render(decay * 8, t =>
        {
            var f = Envelope.Glide(t, 0, 0.07, startHz, endHz);
            var click = noise.Next() * Envelope.Percussive(t, 0.0005, 0.004) * 0.4;
            return 0.55 * velocity * (Math.Tanh(1.6 * body.Next(f) * Envelope.Percussive(t, 0.002, decay)) + click);
        });
    }
}

/// <summary>A snare: a short tone for the shell and band-passed noise for the wires.</summary>
public sealed class Snare(double decay = 0.11) : IInstrument
{
    public float[] Play(double frequency, double heldSeconds, double velocity)
    {
        var shell = new Oscillator(Wave.Triangle);
        var noise = new Noise(0x5A4E);
        var wires = Biquad.HighPass(1800, 0.8);
        return Mix.Render(decay * 8, t =>
        {
            var tone = shell.Next(Envelope.Glide(t, 0, 0.03, 260, 180)) * Envelope.Percussive(t, 0.001, 0.04);
            var rattle = wires.Process(noise.Next()) * Envelope.Percussive(t, 0.001, decay);
            return velocity * (0.5 * tone + 0.9 * rattle);
        });
    }
}

/// <summary>A hand clap: three quick noise bursts and a short room tail.</summary>
public sealed class Clap : IInstrument
{
    public float[] Play(double frequency, double heldSeconds, double velocity)
    {
        var noise = new Noise(0xC1A9);
        var band = Biquad.BandPass(1500, 1.2);
        return Mix.Render(0.6, t =>
        {
            var bursts = 0.0;
            foreach (var at in new[] { 0, 0.011, 0.022 })
                bursts += t >= at && t < at + 0.011 ? Envelope.Percussive(t - at, 0.0005, 0.004) : 0;
            var tail = Envelope.Percussive(t - 0.022, 0.001, 0.07);
            return velocity * band.Process(noise.Next()) * (bursts + tail) * 1.6;
        });
    }
}

/// <summary>A hi-hat: high-passed noise; a longer decay makes it an open hat.</summary>
public sealed class HiHat(double decay = 0.028) : IInstrument
{
    public float[] Play(double frequency, double heldSeconds, double velocity)
    {
        var noise = new Noise(0x4A7);
        var metal = Biquad.HighPass(7500, 0.9);
        return Mix.Render(decay * 6, t => velocity * metal.Process(noise.Next()) * Envelope.Percussive(t, 0.0005, decay));
    }
}

namespace Quorvik.Assets.Sounds.Synth;

/// <summary>
/// Single-voice building blocks the effects are assembled from. Each ends with a few
/// milliseconds of fade, so a tail cut off at the clip's end never clicks.
/// </summary>
public static class Tone
{
    /// <summary>An oscillator gliding exponentially from one pitch to another over the whole clip.</summary>
    public static float[] Sweep(Wave wave, double seconds, double fromHz, double toHz, Func<double, double> amplitudeAt)
    {
        var osc = new Oscillator(wave);
        return EndFade(Mix.Render(seconds, t => osc.Next(Envelope.Glide(t, 0, seconds, fromHz, toHz)) * amplitudeAt(t)));
    }

    /// <summary>A struck note of fixed pitch with a percussive envelope.</summary>
    public static float[] Pluck(Wave wave, double hz, double decay) =>
        Sweep(wave, decay * 6, hz, hz, t => Envelope.Percussive(t, 0.002, decay));

    /// <summary>A bell: a sine with a few inharmonic partials that die away faster than the fundamental.</summary>
    public static float[] Bell(double hz, double decay)
    {
        double[] ratios = [1, 2.76, 5.4, 8.93];
        double[] gains = [1, 0.45, 0.25, 0.12];
        var partials = ratios.Select(_ => new Oscillator(Wave.Sine)).ToArray();
        return EndFade(Mix.Render(decay * 6, t =>
        {
            var sum = 0.0;
            for (var i = 0; i < partials.Length; i++)
                sum += partials[i].Next(hz * ratios[i]) * gains[i] * Envelope.Percussive(t, 0.001, decay / (1 + i));
            return sum;
        }));
    }

    /// <summary>Noise through a filter whose cutoff follows a curve; a low-pass by default.</summary>
    public static float[] Noise(string seed, double seconds, Func<double, double> cutoffAt, Func<double, double> amplitudeAt, bool bandPass = false, double q = 0.9)
    {
        var noise = Synth.Noise.For(seed);
        var filter = new Biquad();
        return EndFade(Mix.Render(seconds, t =>
        {
            var cutoff = cutoffAt(t);
            if (bandPass) filter.SetBandPass(cutoff, q);
            else filter.SetLowPass(cutoff, q);
            return filter.Process(noise.Next()) * amplitudeAt(t);
        }));
    }

    private static float[] EndFade(float[] clip) => Mix.Declick(clip, fadeInSeconds: 0, fadeOutSeconds: 0.005);
}

using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Effects;

/// <summary>
/// The stadium air horn: a cluster of detuned saws that scoop up into pitch, pushed through a
/// blown-out speaker. Played as short and long blasts.
/// </summary>
public static class AirHorn
{
    // Slightly out-of-tune partials give the horn its sour, brassy beating.
    private static readonly double[] Partials = [392, 394.5, 587, 589.5, 784, 466];
    private static readonly double[] PartialGains = [1, 0.8, 0.7, 0.5, 0.35, 0.3];

    /// <summary>Two stabs and a long blast: the death sound.</summary>
    public static float[] Death() => Blasts((0, 0.13), (0.19, 0.13), (0.38, 0.95));

    /// <summary>Blasts given as (start, length) in seconds.</summary>
    public static float[] Blasts(params (double At, double Length)[] blasts) =>
        Mix.TrimTail(Mix.Layer(blasts.Select(b => (b.At, Blast(b.Length), 1.0)).ToArray()));

    public static float[] Blast(double length)
    {
        var oscillators = Partials.Select((_, i) => new Oscillator(Wave.Saw, i * 0.17)).ToArray();
        var body = Biquad.BandPass(1400, 0.6);
        var lowCut = Biquad.HighPass(220);
        var raw = Mix.Render(length + 0.06, t =>
        {
            var scoop = Envelope.Glide(t, 0, 0.045, 0.86, 1);
            var sum = 0.0;
            for (var i = 0; i < oscillators.Length; i++)
                sum += oscillators[i].Next(Partials[i] * scoop) * PartialGains[i];
            var shaped = body.Process(sum) * 2.2 + sum * 0.35;
            return lowCut.Process(shaped) * Envelope.Adsr(t, length, 0.008, 0.05, 0.85, 0.05);
        });
        // The overdrive spreads harmonics up to the top of the band; cut the fizz it leaves there.
        var fizz = Biquad.LowPass(6500);
        var fizz2 = Biquad.LowPass(6500);
        return fizz2.Process(fizz.Process(Mix.Saturate(raw, 3.5)));
    }
}

/*
 * Filters samples one at a time from the current input plus the last two inputs and outputs. The
 * Set methods replace the coefficients and leave that history alone, so a caller can retune
 * between Process calls. Each independent signal needs its own instance, and frequencies are taken
 * relative to Audio.Rate.
 */
namespace Quorvik.Assets.Sounds.Synth;

/// <summary>
/// A second-order filter (the usual cookbook forms). Coefficients may be changed every sample
/// for sweeps; the state carries over, which keeps sweeps click-free.
/// </summary>
public sealed class Biquad
{
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public static Biquad LowPass(double frequency, double q = 0.707) => new Biquad().SetLowPass(frequency, q);

    public static Biquad HighPass(double frequency, double q = 0.707) => new Biquad().SetHighPass(frequency, q);

    public static Biquad BandPass(double frequency, double q) => new Biquad().SetBandPass(frequency, q);

    /// <summary>
    /// At 0 Hz the gain is the sum of the b terms over the sum of the a terms, (2 - 2cos) / (2 -
    /// 2cos) = 1, so lows pass unchanged.
    /// </summary>
    public Biquad SetLowPass(double frequency, double q)
    {
        var (cos, alpha) = Prepare(frequency, q);
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighPass(double frequency, double q)
    {
        var (cos, alpha) = Prepare(frequency, q);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB gain at the centre.</summary>
    public Biquad SetBandPass(double frequency, double q)
    {
        var (cos, alpha) = Prepare(frequency, q);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        // The older sample must be shifted before the newer one overwrites it, for inputs and
        // outputs alike.
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    /// <summary>
    /// History carries over from earlier calls, so consecutive blocks join up as one signal.
    /// </summary>
    public float[] Process(float[] signal)
    {
        var output = new float[signal.Length];
        for (var i = 0; i < signal.Length; i++)
            output[i] = (float)Process(signal[i]);
        return output;
    }

    private static (double Cos, double Alpha) Prepare(double frequency, double q)
    {
        // The clamp keeps the angle between 0 and pi: 30000 Hz becomes 19845 Hz, or 0.9 pi. The
        // sine, and with it alpha for a positive q, therefore stays above zero.
        var w = 2 * Math.PI * Math.Clamp(frequency, 10, Audio.Rate * 0.45) / Audio.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private Biquad Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        // Dividing by na0 makes the leading output coefficient 1, which is why Process has no a0
        // term.
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
        return this;
    }
}

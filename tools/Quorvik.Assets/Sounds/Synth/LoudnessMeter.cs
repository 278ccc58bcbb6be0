namespace Quorvik.Assets.Sounds.Synth;

/// <summary>
/// Integrated loudness in LUFS of a mono clip (ITU-R BS.1770: K-weighting, 400 ms blocks with
/// 75 % overlap, absolute gate at -70 LUFS and relative gate 10 LU below).
/// </summary>
public static class LoudnessMeter
{
    public static double IntegratedLufs(float[] signal, int sampleRate)
    {
        var weighted = KWeight(signal, sampleRate);
        var block = (int)(0.4 * sampleRate);
        var hop = block / 4;
        var powers = new List<double>();
        if (weighted.Length < block)
            powers.Add(MeanSquare(weighted, 0, weighted.Length));
        for (var start = 0; start + block <= weighted.Length; start += hop)
            powers.Add(MeanSquare(weighted, start, block));

        var absolute = powers.Where(p => Lufs(p) > -70).ToList();
        if (absolute.Count == 0) return double.NegativeInfinity;
        var relativeGate = Lufs(absolute.Average()) - 10;
        var gated = absolute.Where(p => Lufs(p) > relativeGate).ToList();
        return Lufs(gated.Average());
    }

    private static double Lufs(double meanSquare) => meanSquare <= 0 ? double.NegativeInfinity : -0.691 + 10 * Math.Log10(meanSquare);

    private static double MeanSquare(double[] x, int start, int length)
    {
        var sum = 0.0;
        for (var i = start; i < start + length; i++)
            sum += x[i] * x[i];
        return length == 0 ? 0 : sum / length;
    }

    // The two K-weighting stages, designed for the clip's own rate from the bilinear form that
    // reproduces the standard's 48 kHz coefficients exactly: a high shelf (+4 dB around 1.7 kHz,
    // the head's effect) and a high-pass near 38 Hz.
    private static double[] KWeight(float[] signal, int sampleRate)
    {
        var shelf = ShelfCoefficients(sampleRate);
        var highPass = HighPassCoefficients(sampleRate);
        var output = new double[signal.Length];
        double s1 = 0, s2 = 0, s3 = 0, s4 = 0, h1 = 0, h2 = 0, h3 = 0, h4 = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            var x = (double)signal[i];
            var y = shelf[0] * x + shelf[1] * s1 + shelf[2] * s2 - shelf[3] * s3 - shelf[4] * s4;
            s2 = s1; s1 = x; s4 = s3; s3 = y;
            var z = highPass[0] * y + highPass[1] * h1 + highPass[2] * h2 - highPass[3] * h3 - highPass[4] * h4;
            h2 = h1; h1 = y; h4 = h3; h3 = z;
            output[i] = z;
        }
        return output;
    }

    // Coefficients as b0, b1, b2, a1, a2 (a0 = 1).
    private static double[] ShelfCoefficients(int rate)
    {
        const double fc = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        var k = Math.Tan(Math.PI * fc / rate);
        var vh = Math.Pow(10, gainDb / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        return [(vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0];
    }

    private static double[] HighPassCoefficients(int rate)
    {
        const double fc = 38.13547087602444, q = 0.5003270373238773;
        var k = Math.Tan(Math.PI * fc / rate);
        var a0 = 1 + k / q + k * k;
        return [1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0];
    }
}

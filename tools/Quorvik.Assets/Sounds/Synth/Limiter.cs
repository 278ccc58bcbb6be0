namespace Quorvik.Assets.Sounds.Synth;

/// <summary>
/// A look-ahead peak limiter. The gain starts to fall <see cref="LookAheadSeconds"/> before a peak,
/// so no sample passes the ceiling and no waveform is clipped, and it recovers smoothly afterwards.
/// A loop is treated as a circle, so the gain is continuous across the seam; a one-shot starts and
/// ends at full gain.
/// </summary>
public static class Limiter
{
    private const double LookAheadSeconds = 0.005;
    private const double ReleaseSeconds = 0.08;

    /// <summary>Limits a loop, run twice round so the second turn starts from a settled state.</summary>
    public static float[] ApplyToLoop(float[] loop, double ceiling) => Apply(loop, ceiling, turns: 2);

    public static float[] ApplyToClip(float[] clip, double ceiling) => Apply(clip, ceiling, turns: 1);

    private static float[] Apply(float[] signal, double ceiling, int turns)
    {
        var n = signal.Length;
        var window = Math.Max(1, Audio.Samples(LookAheadSeconds));
        var count = turns * n;

        // The gain each sample needs on its own; past the end of a one-shot nothing needs any.
        double Needed(int i)
        {
            if (turns == 1 && i >= n) return 1;
            var x = Math.Abs(signal[i % n]);
            return x <= ceiling ? 1 : ceiling / x;
        }

        var ahead = LookAheadMinimum(Needed, count + window, window);
        var release = 1 - Math.Exp(-1 / (ReleaseSeconds * Audio.Rate));
        var held = new double[count];
        var level = 1.0;
        for (var i = 0; i < count; i++)
        {
            level = Math.Min(ahead[i], level + (1 - level) * release);
            held[i] = level;
        }

        // A moving average over the look-ahead span: every sample averaged into a peak's gain
        // already saw that peak coming, so the average never exceeds what the peak needs. Before
        // the first sample the span counts the first gain, which already covers the first peaks.
        var output = new float[n];
        var sum = held[0] * window;
        for (var i = 0; i < count; i++)
        {
            sum += held[i] - held[Math.Max(0, i - window)];
            if (i >= count - n) output[i - (count - n)] = (float)(signal[i - (count - n)] * Math.Min(1, sum / window));
        }
        return output;
    }

    // Minimum of f over [i, i + window) for every i, with a monotonic queue.
    private static double[] LookAheadMinimum(Func<int, double> f, int count, int window)
    {
        var result = new double[count - window + 1];
        var queue = new LinkedList<(int Index, double Value)>();
        for (var i = 0; i < count; i++)
        {
            var value = f(i);
            while (queue.Count > 0 && queue.Last!.Value.Value >= value) queue.RemoveLast();
            queue.AddLast((i, value));
            if (queue.First!.Value.Index <= i - window) queue.RemoveFirst();
            if (i >= window - 1) result[i - window + 1] = queue.First.Value.Value;
        }
        return result;
    }
}

namespace Quorvik.Assets.Sounds.Synth;

/// <summary>
/// A look-ahead peak limiter for loops. The gain starts to fall <see cref="LookAheadSeconds"/>
/// before a peak, so no sample passes the ceiling and no waveform is clipped, and it recovers
/// smoothly afterwards. The loop is treated as a circle, so the gain is continuous across the seam.
/// </summary>
public static class Limiter
{
    private const double LookAheadSeconds = 0.005;
    private const double ReleaseSeconds = 0.08;

    public static float[] ApplyToLoop(float[] loop, double ceiling)
    {
        var n = loop.Length;
        var window = Math.Max(1, Audio.Samples(LookAheadSeconds));
        var twice = 2 * n;

        // The gain each sample needs on its own, over two turns of the loop so the second turn
        // starts from a settled state.
        double Needed(int i)
        {
            var x = Math.Abs(loop[i % n]);
            return x <= ceiling ? 1 : ceiling / x;
        }

        var ahead = LookAheadMinimum(Needed, twice + window, window);
        var release = 1 - Math.Exp(-1 / (ReleaseSeconds * Audio.Rate));
        var held = new double[twice];
        var level = 1.0;
        for (var i = 0; i < twice; i++)
        {
            level = Math.Min(ahead[i], level + (1 - level) * release);
            held[i] = level;
        }

        // A moving average over the look-ahead span: every sample averaged into a peak's gain
        // already saw that peak coming, so the average never exceeds what the peak needs.
        var output = new float[n];
        var sum = 0.0;
        for (var i = 0; i < twice; i++)
        {
            sum += held[i];
            if (i >= window) sum -= held[i - window];
            if (i >= n) output[i - n] = (float)(loop[i - n] * Math.Min(1, sum / window));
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

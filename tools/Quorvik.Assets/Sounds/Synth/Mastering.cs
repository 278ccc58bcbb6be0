namespace Quorvik.Assets.Sounds.Synth;

/// <summary>
/// Brings a clip to a loudness under a peak ceiling. A clip too peaky to get there by gain alone is
/// driven into the limiter until it is loud enough, so the peak stays put while the body comes up.
/// The drive is capped: past that, pumping would cost more than the loudness gains.
/// </summary>
public static class Mastering
{
    private const double MaxBoostDb = 12;

    /// <summary>A music loop: peak at <paramref name="peakDb"/>, raised towards <paramref name="targetLufs"/> (never turned down).</summary>
    public static float[] ToLoudness(float[] loop, double peakDb, double targetLufs)
    {
        var start = Levels.Normalise(loop, peakDb);
        return Measure(start) >= targetLufs ? start : Drive(start, peakDb, targetLufs, Limiter.ApplyToLoop);
    }

    /// <summary>A one-shot: exactly <paramref name="targetLufs"/>, peaking at <paramref name="ceilingDb"/> at most.</summary>
    public static float[] OneShot(float[] clip, double ceilingDb, double targetLufs)
    {
        var atLoudness = Scaled(clip, targetLufs - Measure(clip));
        if (Levels.PeakDb(atLoudness) <= ceilingDb) return atLoudness;
        return Drive(Levels.Normalise(clip, ceilingDb), ceilingDb, targetLufs, Limiter.ApplyToClip);
    }

    private static float[] Drive(float[] start, double peakDb, double targetLufs, Func<float[], double, float[]> limit)
    {
        var ceiling = Audio.DbToGain(peakDb);
        double low = 0, high = MaxBoostDb;
        for (var step = 0; step < 20; step++)
        {
            var middle = (low + high) / 2;
            if (Measure(Boosted(start, middle, ceiling, limit)) < targetLufs) low = middle;
            else high = middle;
        }
        return Boosted(start, high, ceiling, limit);
    }

    private static double Measure(float[] signal) => LoudnessMeter.IntegratedLufs(signal, Audio.Rate);

    private static float[] Scaled(float[] signal, double db)
    {
        var gain = (float)Audio.DbToGain(db);
        return signal.Select(x => x * gain).ToArray();
    }

    // The limiter's output can sit a hair under the ceiling; normalising puts the peak exactly on it.
    private static float[] Boosted(float[] signal, double boostDb, double ceiling, Func<float[], double, float[]> limit) =>
        Levels.Normalise(limit(Scaled(signal, boostDb), ceiling), 20 * Math.Log10(ceiling));
}

namespace Quorvik.Assets.Sounds.Synth;

/// <summary>
/// Brings a music loop to a loudness at a fixed peak: the loop is driven into the limiter
/// until it is loud enough, so the peak stays put while the body comes up. The drive is capped:
/// past that, pumping would cost more than the loudness gains.
/// </summary>
public static class Mastering
{
    private const double MaxBoostDb = 12;

    public static float[] ToLoudness(float[] loop, double peakDb, double targetLufs)
    {
        var ceiling = Audio.DbToGain(peakDb);
        var start = Levels.Normalise(loop, peakDb);
        if (Measure(start) >= targetLufs) return start;

        double low = 0, high = MaxBoostDb;
        for (var step = 0; step < 20; step++)
        {
            var middle = (low + high) / 2;
            if (Measure(Boosted(start, middle, ceiling)) < targetLufs) low = middle;
            else high = middle;
        }
        return Boosted(start, high, ceiling);
    }

    /// <summary>Turns a clip down, never up, so it is no louder than <paramref name="maxLufs"/>.</summary>
    public static float[] AtMost(float[] clip, double maxLufs)
    {
        var over = Measure(clip) - maxLufs;
        if (over <= 0) return clip;
        var gain = (float)Audio.DbToGain(-over);
        return clip.Select(x => x * gain).ToArray();
    }

    private static double Measure(float[] signal) => LoudnessMeter.IntegratedLufs(signal, Audio.Rate);

    // The limiter's output can sit a hair under the ceiling; normalising puts the peak exactly on it.
    private static float[] Boosted(float[] loop, double boostDb, double ceiling)
    {
        var gain = (float)Audio.DbToGain(boostDb);
        var limited = Limiter.ApplyToLoop(loop.Select(x => x * gain).ToArray(), ceiling);
        return Levels.Normalise(limited, 20 * Math.Log10(ceiling));
    }
}

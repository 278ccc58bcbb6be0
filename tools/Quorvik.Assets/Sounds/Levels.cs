using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds;

/// <summary>The level rules for every clip, as content/STYLE.md sets them, and peak arithmetic.</summary>
public static class Levels
{
    /// <summary>No clip may peak above this.</summary>
    public const double CeilingDb = -1;

    /// <summary>A clip whose peak is below this counts as silent.</summary>
    public const double SilenceDb = -60;

    /// <summary>A clip must sound within this time, so it lands on the frame that plays it.</summary>
    public const double MaxLeadInSeconds = 0.01;

    /// <summary>Integrated loudness music loops are mastered to (at their peak target).</summary>
    public const double MusicLufs = -14;

    public static double TargetPeakDb(Loudness loudness) => loudness switch
    {
        Loudness.Effect => -3,
        Loudness.Voice => -3,
        Loudness.Music => -6,
        Loudness.Ambience => -9,
        _ => throw new ArgumentOutOfRangeException(nameof(loudness), loudness, "unknown loudness"),
    };

    public static double PeakDb(ReadOnlySpan<float> signal)
    {
        var peak = 0.0;
        foreach (var x in signal)
            peak = Math.Max(peak, Math.Abs(x));
        return peak == 0 ? double.NegativeInfinity : 20 * Math.Log10(peak);
    }

    /// <summary>Scales a clip so that its peak sits at <paramref name="targetDb"/>.</summary>
    public static float[] Normalise(float[] signal, double targetDb)
    {
        var peakDb = PeakDb(signal);
        var gain = Audio.DbToGain(targetDb - peakDb);
        return signal.Select(x => (float)(x * gain)).ToArray();
    }
}

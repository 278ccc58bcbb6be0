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

    /// <summary>
    /// The loudness every effect is mastered to, so that no effect stands out over another: quiet
    /// enough that the peakiest (a shot, a blast) reach it with at most a few dB of limiting.
    /// </summary>
    public const double EffectLufs = -16;

    /// <summary>The most an effect may peak: a dB under the ceiling, for what resampling to the device adds.</summary>
    public const double EffectPeakDb = -2;

    /// <summary>How far apart the loudest and the quietest effect may be.</summary>
    public const double EffectSpreadLu = 3;

    /// <summary>Fades every one-shot gets at its ends, so it neither starts nor stops on a step.</summary>
    public const double EdgeFadeInSeconds = 0.002, EdgeFadeOutSeconds = 0.01;

    /// <summary>The most a one-shot's first 0.2 ms and last millisecond may reach, under its peak.</summary>
    public const double EdgeMaxDb = -18;

    /// <summary>The peak beds under dialogue are normalised to, so that a voice stays on top.</summary>
    public const double AmbiencePeakDb = -9;

    /// <summary>The peak music loops are normalised to before they are brought up to their loudness.</summary>
    public const double MusicPeakDb = -6;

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

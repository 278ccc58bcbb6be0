using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds;

/// <summary>
/// Levels measured from a file's samples (all channels together): the peak, the integrated loudness,
/// how long it takes to sound, and how it meets silence at its ends. The edges are the loudest
/// sample of the first 0.2 ms and of the last millisecond, in dB under the clip's own
/// peak: a clip that starts or stops on a step has its full level there. The seam is what a loop
/// jumps by from its last sample back to its first, beside the largest jump between two samples
/// inside it.
/// </summary>
public sealed record ClipReport(double PeakDb, double Lufs, double LeadInSeconds, double StartDb, double EndDb, double SeamJump, double LargestJump)
{
    /// <summary>Where a clip is taken to start sounding: 40 dB under its own peak.</summary>
    private const double OnsetBelowPeakDb = -40;

    private const double StartSeconds = 0.0002, EndSeconds = 0.001;

    public static ClipReport Of(WavData data)
    {
        var peakDb = Levels.PeakDb(data.Samples);
        var mono = Downmix(data);
        var onset = Audio.DbToGain(peakDb + OnsetBelowPeakDb);
        var first = Array.FindIndex(mono, x => Math.Abs(x) >= onset);
        var start = Math.Clamp((int)Math.Ceiling(StartSeconds * data.SampleRate), 1, mono.Length);
        var end = Math.Clamp((int)Math.Ceiling(EndSeconds * data.SampleRate), 1, mono.Length);
        var largest = 0.0;
        for (var i = 1; i < mono.Length; i++)
            largest = Math.Max(largest, Math.Abs(mono[i] - mono[i - 1]));
        return new ClipReport(
            peakDb,
            LoudnessMeter.IntegratedLufs(mono, data.SampleRate),
            first < 0 ? data.Seconds : (double)first / data.SampleRate,
            Levels.PeakDb(mono.AsSpan(0, start)) - peakDb,
            Levels.PeakDb(mono.AsSpan(mono.Length - end)) - peakDb,
            Math.Abs(mono[^1] - mono[0]),
            largest);
    }

    private static float[] Downmix(WavData data)
    {
        if (data.Channels == 1) return data.Samples;
        var mono = new float[data.Samples.Length / data.Channels];
        for (var i = 0; i < mono.Length; i++)
            for (var c = 0; c < data.Channels; c++)
                mono[i] += data.Samples[i * data.Channels + c] / data.Channels;
        return mono;
    }
}

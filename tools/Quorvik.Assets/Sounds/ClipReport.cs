/*
 * Measures a clip's peak, loudness and the time before it starts to sound. The peak is taken over
 * the samples of all channels, while loudness and onset use their average.
 */
using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds;

/// <summary>Levels measured from a file's samples (all channels together).</summary>
public sealed record ClipReport(double PeakDb, double Lufs, double LeadInSeconds)
{
    /// <summary>Where a clip is taken to start sounding: 40 dB under its own peak.</summary>
    private const double OnsetBelowPeakDb = -40;

    public static ClipReport Of(WavData data)
    {
        var peakDb = Levels.PeakDb(data.Samples);
        var mono = Downmix(data);
        // The threshold follows the clip's own peak: a peak of -6 dB puts it at -46 dB, so quiet
        // clips are judged like loud ones.
        var onset = Audio.DbToGain(peakDb + OnsetBelowPeakDb);
        // Gives -1 if no averaged sample reaches the threshold, as when opposite channels cancel
        // out; the lead-in is then the whole clip.
        var first = Array.FindIndex(mono, x => Math.Abs(x) >= onset);
        return new ClipReport(
            peakDb,
            LoudnessMeter.IntegratedLufs(mono, data.SampleRate),
            first < 0 ? data.Seconds : (double)first / data.SampleRate);
    }

    private static float[] Downmix(WavData data)
    {
        // A mono clip's own array is returned, not a copy, so callers must only read the result.
        if (data.Channels == 1) return data.Samples;
        var mono = new float[data.Samples.Length / data.Channels];
        for (var i = 0; i < mono.Length; i++)
            for (var c = 0; c < data.Channels; c++)
                mono[i] += data.Samples[i * data.Channels + c] / data.Channels;
        return mono;
    }
}

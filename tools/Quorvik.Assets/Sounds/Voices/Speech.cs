using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Voices;

/// <summary>
/// Speaks a line with espeak-ng and shapes it with sox. Both are deterministic for the same
/// input (sox runs without dither), so regenerated voice clips come out byte-identical.
/// </summary>
public static class Speech
{
    public static float[] Say(string text, Speaker speaker)
    {
        var work = Directory.CreateTempSubdirectory("quorvik-voice-");
        try
        {
            var spoken = Path.Combine(work.FullName, "spoken.wav");
            var shaped = Path.Combine(work.FullName, "shaped.wav");
            ExternalTool.Run("espeak-ng",
                ["-v", speaker.Voice, "-s", speaker.Rate.ToString(), "-p", speaker.Pitch.ToString(), "-a", "180", "-w", spoken, text]);
            ExternalTool.Run("sox",
                ["-D", spoken, "-r", Audio.Rate.ToString(), "-b", "16", "-c", "1", shaped, .. speaker.Effects]);
            var data = WavFile.Read(shaped);
            return Mix.TrimTail(TrimLead(data.Samples));
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    // espeak-ng starts with a breath of silence; a clip must sound on the frame that plays it.
    private static float[] TrimLead(float[] signal)
    {
        var threshold = Audio.DbToGain(-40) * signal.Max(x => Math.Abs(x));
        var first = Array.FindIndex(signal, x => Math.Abs(x) > threshold);
        return first <= 0 ? signal : signal[Math.Max(0, first - Audio.Samples(0.003))..];
    }
}

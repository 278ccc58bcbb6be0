namespace Quorvik.Assets.Sounds.Synth;

/// <summary>Sample-rate arithmetic shared by every generator.</summary>
public static class Audio
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Time(int sample) => (double)sample / Rate;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double NoteFrequency(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    public static double DbToGain(double db) => Math.Pow(10, db / 20);
}

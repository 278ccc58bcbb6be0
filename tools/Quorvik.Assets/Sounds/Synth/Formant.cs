namespace Quorvik.Assets.Sounds.Synth;

/// <summary>
/// A buzzing source shaped by moving vocal-tract resonances: how the synthetic "wow" and other
/// wordless mouth sounds are made without any recording.
/// </summary>
public static class Formant
{
    /// <summary>Formant frequencies (Hz) of a vowel.</summary>
    public readonly record struct Vowel(double F1, double F2, double F3)
    {
        public static readonly Vowel U = new(300, 870, 2240);
        public static readonly Vowel O = new(450, 800, 2830);
        public static readonly Vowel A = new(750, 1200, 2600);
        public static readonly Vowel E = new(530, 1840, 2480);

        public static Vowel Lerp(Vowel a, Vowel b, double t) =>
            new(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t);
    }

    /// <summary>
    /// Sings for <paramref name="seconds"/>: pitch and vowel are functions of time, the amplitude
    /// envelope too. Vowel targets are passed through a sequence with equal time for each glide.
    /// </summary>
    public static float[] Sing(double seconds, Func<double, double> pitchAt, Func<double, double> amplitudeAt, params Vowel[] vowels)
    {
        var source = new Oscillator(Wave.Saw);
        var filters = new[] { new Biquad(), new Biquad(), new Biquad() };
        var gains = new[] { 1.0, 0.6, 0.25 };
        return Mix.Render(seconds, t =>
        {
            var vowel = VowelAt(vowels, t / seconds);
            var buzz = source.Next(pitchAt(t));
            filters[0].SetBandPass(vowel.F1, 6);
            filters[1].SetBandPass(vowel.F2, 8);
            filters[2].SetBandPass(vowel.F3, 10);
            var voiced = 0.0;
            for (var f = 0; f < filters.Length; f++)
                voiced += filters[f].Process(buzz) * gains[f];
            return voiced * amplitudeAt(t);
        });
    }

    private static Vowel VowelAt(Vowel[] vowels, double progress)
    {
        if (vowels.Length == 1) return vowels[0];
        var position = Math.Clamp(progress, 0, 1) * (vowels.Length - 1);
        var index = Math.Min((int)position, vowels.Length - 2);
        var t = position - index;
        var eased = t * t * (3 - 2 * t);
        return Vowel.Lerp(vowels[index], vowels[index + 1], eased);
    }
}

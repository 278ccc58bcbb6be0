namespace Quorvik.Assets.Sounds.Synth;

/// <summary>Amplitude shapes over time (seconds), all returning 0..1.</summary>
public static class Envelope
{
    /// <summary>A held note: attack, decay to sustain, hold until <paramref name="held"/>, release.</summary>
    public static double Adsr(double t, double held, double attack, double decay, double sustain, double release)
    {
        if (t < 0) return 0;
        double level;
        if (t < attack) level = t / attack;
        else if (t < attack + decay) level = 1 - (1 - sustain) * (t - attack) / decay;
        else level = sustain;
        if (t <= held) return level;
        var atRelease = Adsr(held, held, attack, decay, sustain, release);
        var r = (t - held) / release;
        return r >= 1 ? 0 : atRelease * (1 - r);
    }

    /// <summary>A struck sound: a short linear attack, then an exponential fall.</summary>
    public static double Percussive(double t, double attack, double decayTime)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return Math.Exp(-(t - attack) / decayTime);
    }

    /// <summary>Linear interpolation between two values over a span, held at both ends.</summary>
    public static double Ramp(double t, double start, double end, double from, double to)
    {
        if (t <= start) return from;
        if (t >= end) return to;
        return from + (to - from) * (t - start) / (end - start);
    }

    /// <summary>Exponential glide between two positive values (natural for pitch).</summary>
    public static double Glide(double t, double start, double end, double from, double to)
    {
        if (t <= start) return from;
        if (t >= end) return to;
        return from * Math.Pow(to / from, (t - start) / (end - start));
    }
}

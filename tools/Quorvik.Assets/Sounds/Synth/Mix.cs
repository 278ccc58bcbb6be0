namespace Quorvik.Assets.Sounds.Synth;

/// <summary>Putting rendered pieces together: rendering, layering, echoes, shaping the ends.</summary>
public static class Mix
{
    /// <summary>Renders <paramref name="seconds"/> of a function of time.</summary>
    public static float[] Render(double seconds, Func<double, double> sampleAt)
    {
        var output = new float[Audio.Samples(seconds)];
        for (var i = 0; i < output.Length; i++)
            output[i] = (float)sampleAt(Audio.Time(i));
        return output;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/>, clipped to the target's length.</summary>
    public static void AddAt(float[] target, float[] source, double atSeconds, double gain = 1)
    {
        var start = Audio.Samples(atSeconds);
        for (var i = 0; i < source.Length && start + i < target.Length; i++)
            if (start + i >= 0)
                target[start + i] += (float)(source[i] * gain);
    }

    /// <summary>Layers clips at given start times into one clip long enough for all of them.</summary>
    public static float[] Layer(params (double At, float[] Clip, double Gain)[] parts)
    {
        var length = parts.Max(p => Audio.Samples(p.At) + p.Clip.Length);
        var output = new float[length];
        foreach (var (at, clip, gain) in parts)
            AddAt(output, clip, at, gain);
        return output;
    }

    /// <summary>Soft clipping: warmth at low drive, a blown-out speaker at high drive.</summary>
    public static float[] Saturate(float[] signal, double drive)
    {
        var norm = Math.Tanh(drive);
        return signal.Select(x => (float)(Math.Tanh(x * drive) / norm)).ToArray();
    }

    /// <summary>Repeats that fade by <paramref name="feedback"/> each time; the clip grows to hold them.</summary>
    public static float[] Echo(float[] signal, double delaySeconds, double feedback, int repeats)
    {
        var delay = Audio.Samples(delaySeconds);
        var output = new float[signal.Length + delay * repeats];
        var gain = 1.0;
        for (var r = 0; r <= repeats; r++, gain *= feedback)
            for (var i = 0; i < signal.Length; i++)
                output[i + r * delay] += (float)(signal[i] * gain);
        return output;
    }

    /// <summary>Short fades at both ends so a clip never starts or stops with a click.</summary>
    public static float[] Declick(float[] signal, double fadeInSeconds = 0.002, double fadeOutSeconds = 0.01)
    {
        var output = (float[])signal.Clone();
        var fadeIn = Math.Min(Audio.Samples(fadeInSeconds), output.Length);
        var fadeOut = Math.Min(Audio.Samples(fadeOutSeconds), output.Length);
        for (var i = 0; i < fadeIn; i++)
            output[i] *= (float)i / fadeIn;
        for (var i = 0; i < fadeOut; i++)
            output[output.Length - 1 - i] *= (float)i / fadeOut;
        return output;
    }

    /// <summary>Cuts the near-silent end off a clip (kept a little past the last audible sample).</summary>
    public static float[] TrimTail(float[] signal, double thresholdDb = -60)
    {
        var threshold = Audio.DbToGain(thresholdDb) * signal.Max(x => Math.Abs(x));
        var last = Array.FindLastIndex(signal, x => Math.Abs(x) > threshold);
        var keep = Math.Min(signal.Length, last + 1 + Audio.Samples(0.01));
        return Declick(signal[..Math.Max(keep, 1)]);
    }
}

namespace Quorvik.Engine.Audio;

/// <summary>
/// The gain of one voice, moved in straight ramps, never in a step: a voice whose level jumps mid-wave
/// clicks (a song cut dead, a volume set to 0, a coin restarting over the last coin's tail). The game
/// thread asks for a level and how many frames to take getting there; the audio thread applies it
/// frame by frame as it mixes. The request travels as one 64-bit word, so neither side waits and
/// asking allocates nothing.
/// </summary>
internal sealed class GainRamp
{
    private long _request;
    private long _seen = -1;
    private float _gain;
    private float _from;
    private float _target;
    private int _frames;
    private int _left;
    private int _settledAtZero;

    /// <summary>Starts at silence and rises to <paramref name="gain"/> over <paramref name="frames"/>.</summary>
    public GainRamp(float gain, int frames) => To(gain, frames);

    /// <summary>Ramps from wherever the gain is to <paramref name="gain"/> over <paramref name="frames"/> (at least one).</summary>
    public void To(float gain, int frames)
    {
        var request = ((long)BitConverter.SingleToInt32Bits(Math.Max(0f, gain)) << 32) | (uint)Math.Max(1, frames);
        Volatile.Write(ref _settledAtZero, 0);
        Volatile.Write(ref _request, request);
    }

    /// <summary>True once a ramp to 0 has been played to its end: the voice can go without a click.</summary>
    public bool Silent => Volatile.Read(ref _settledAtZero) == 1;

    /// <summary>Applies the gain to interleaved frames, on the audio thread.</summary>
    public void Apply(Span<float> samples, int channels)
    {
        var request = Volatile.Read(ref _request);
        if (request != _seen)
        {
            _seen = request;
            _target = BitConverter.Int32BitsToSingle((int)(request >> 32));
            _frames = _left = (int)(uint)request;
            _from = _gain;
        }
        var frames = samples.Length / channels;
        for (var f = 0; f < frames; f++)
        {
            if (_left > 0) _gain = _target + (_from - _target) * (--_left / (float)_frames);
            for (var c = 0; c < channels; c++) samples[f * channels + c] *= _gain;
        }
        if (_left == 0 && _target == 0) Volatile.Write(ref _settledAtZero, 1);
    }
}

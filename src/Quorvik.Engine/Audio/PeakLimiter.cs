namespace Quorvik.Engine.Audio;

/// <summary>
/// A look-ahead peak limiter for the game's whole output, fed block by block with interleaved frames
/// on their way to the device. Each clip stays under full scale on its own, but a shot, a cheer and
/// the music landing together can sum past it, and the device would clip the sum. The gain starts to
/// fall one look-ahead before a frame that needs it, so no sample leaves above the ceiling, and comes
/// back over the release; under the ceiling the sound passes untouched, only later by the look-ahead.
/// </summary>
internal sealed class PeakLimiter
{
    private readonly int _channels;
    private readonly int _window;
    private readonly float _ceiling;
    private readonly double _release;

    // The last frames in, played out one look-ahead later.
    private readonly float[] _delayed;

    // A monotonic queue of the gains the frames of the look-ahead need on their own, smallest first.
    private readonly long[] _queueFrame;
    private readonly double[] _queueGain;
    private int _queueHead, _queueCount;

    // The held gains of the look-ahead, averaged so that the gain moves in a ramp, never a step.
    private readonly double[] _held;
    private double _heldSum;
    private double _level = 1;
    private long _frame;

    public PeakLimiter(int channels, int sampleRate, float ceiling, double lookAheadSeconds, double releaseSeconds)
    {
        _channels = Math.Max(1, channels);
        _window = Math.Max(1, (int)(lookAheadSeconds * sampleRate));
        _ceiling = ceiling;
        _release = 1 - Math.Exp(-1 / (releaseSeconds * sampleRate));
        _delayed = new float[_window * _channels];
        _queueFrame = new long[_window];
        _queueGain = new double[_window];
        _held = new double[_window];
        Array.Fill(_held, 1.0);
        _heldSum = _window;
    }

    /// <summary>How many frames late the limited sound comes out.</summary>
    public int DelayFrames => _window - 1;

    /// <summary>Limits <paramref name="samples"/> (whole frames, channels interleaved) in place.</summary>
    public void Process(Span<float> samples)
    {
        var frames = samples.Length / _channels;
        for (var f = 0; f < frames; f++)
        {
            var frame = samples.Slice(f * _channels, _channels);
            var loudest = 0f;
            foreach (var x in frame) loudest = Math.Max(loudest, Math.Abs(x));
            Enqueue(loudest <= _ceiling ? 1 : _ceiling / loudest);

            // The smallest need of the look-ahead holds the gain down; past it the gain recovers.
            _level = Math.Min(_queueGain[_queueHead], _level + (1 - _level) * _release);
            var slot = (int)(_frame % _window);
            _heldSum += _level - _held[slot];
            _held[slot] = _level;
            var gain = (float)Math.Min(1, _heldSum / _window);

            // Out goes the frame that came in a look-ahead ago: every held gain averaged into it had seen it coming.
            var outSlot = (int)((_frame + 1) % _window) * _channels;
            for (var c = 0; c < _channels; c++)
            {
                var late = _window == 1 ? frame[c] : _delayed[outSlot + c];
                _delayed[slot * _channels + c] = frame[c];
                frame[c] = Math.Clamp(late * gain, -_ceiling, _ceiling);
            }
            _frame++;
        }
    }

    // The frame that has left the look-ahead goes first, so the queue never holds more than a look-ahead.
    private void Enqueue(double gain)
    {
        if (_queueCount > 0 && _queueFrame[_queueHead] <= _frame - _window)
        {
            _queueHead = (_queueHead + 1) % _window;
            _queueCount--;
        }
        while (_queueCount > 0 && _queueGain[(_queueHead + _queueCount - 1) % _window] >= gain) _queueCount--;
        var tail = (_queueHead + _queueCount) % _window;
        _queueFrame[tail] = _frame;
        _queueGain[tail] = gain;
        _queueCount++;
    }
}

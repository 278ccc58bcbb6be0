using System.Runtime.InteropServices;
using Quorvik.Engine.Audio;
using Raylib_cs;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// One voice's volume, applied by the voice's own stream processor as raylib mixes it, instead of
/// raylib's volume, which jumps at once: it rises over a few milliseconds when the voice starts (a
/// loop starts mid-wave), follows volume changes in a short ramp, and falls to silence before the
/// voice is let go, over a few milliseconds at least or as long as the stop asks. The samples arrive
/// as interleaved floats.
/// </summary>
internal sealed class VoiceGain
{
    /// <summary>The shortest ramp: a stop that asks for none still gets this much, so it does not click.</summary>
    public const float ShortestSeconds = 0.006f;

    /// <summary>How long a change of volume takes: quick to follow, slow enough not to click.</summary>
    private const float ChangeSeconds = 0.03f;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Processor(nint buffer, uint frames);

    // Raylib-cs binds these with unsafe function pointers; the same entry points with a plain pointer.
    [DllImport("raylib", CallingConvention = CallingConvention.Cdecl)]
    private static extern void AttachAudioStreamProcessor(AudioStream stream, nint processor);

    [DllImport("raylib", CallingConvention = CallingConvention.Cdecl)]
    private static extern void DetachAudioStreamProcessor(AudioStream stream, nint processor);

    private readonly AudioStream _stream;
    private readonly Processor _processor;
    private readonly nint _pointer;
    private readonly int _channels;
    private readonly int _sampleRate;
    private readonly GainRamp _ramp;
    private float[] _scratch = [];
    private readonly bool _attached;
    private bool _sounding;

    public VoiceGain(AudioStream stream, int deviceChannels, int sampleRate, float volume)
    {
        _stream = stream;
        _channels = Math.Max(1, deviceChannels);
        _sampleRate = sampleRate;
        _ramp = new GainRamp(volume, Frames(ShortestSeconds));
        _processor = Process;
        _pointer = Marshal.GetFunctionPointerForDelegate(_processor);
        // A clip that would not load has no buffer: raylib would follow the null, and there is nothing to play.
        _attached = stream.Buffer != 0;
        if (_attached) AttachAudioStreamProcessor(_stream, _pointer);
    }

    public void SetVolume(float volume) => _ramp.To(volume, Frames(ChangeSeconds));

    /// <summary>Starts the fall to silence over <paramref name="seconds"/> (at least the shortest ramp).</summary>
    public void FadeOut(float seconds) => _ramp.To(0, Frames(Math.Max(seconds, ShortestSeconds)));

    /// <summary>The fall has been played to its end (or there was nothing to play).</summary>
    public bool Silent => !_attached || _ramp.Silent;

    /// <summary>Before the voice is unloaded: raylib takes its mixing lock, so no callback is running after.</summary>
    public void Detach()
    {
        if (_attached) DetachAudioStreamProcessor(_stream, _pointer);
    }

    private int Frames(float seconds) => Math.Max(1, (int)(seconds * _sampleRate));

    private void Process(nint buffer, uint frames)
    {
        var count = (int)frames * _channels;
        if (_scratch.Length < count) _scratch = new float[count];
        Marshal.Copy(buffer, _scratch, 0, count);
        // A music stream plays silence until its first refill: the rise waits for the first sound, or the
        // silence would use it up and the song would start on a step.
        if (!_sounding && !_scratch.AsSpan(0, count).ContainsAnyExcept(0f)) return;
        _sounding = true;
        _ramp.Apply(_scratch.AsSpan(0, count), _channels);
        Marshal.Copy(_scratch, 0, buffer, count);
    }
}

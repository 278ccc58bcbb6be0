using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// A short fade-out on one voice, done on the audio thread as raylib mixes it: a voice cut dead mid-wave
/// clicks (a coin restarting over the last coin's tail), so a stop first ramps the voice to silence over
/// a few milliseconds. Attached as the voice's stream processor; the samples arrive as interleaved floats.
/// </summary>
internal sealed class VoiceFade
{
    public const float Seconds = 0.006f;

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
    private readonly int _rampFrames;
    private float[] _scratch = [];
    private int _rampLeft = -1;
    private readonly bool _attached;

    public VoiceFade(AudioStream stream, int deviceChannels, int sampleRate)
    {
        _stream = stream;
        _channels = Math.Max(1, deviceChannels);
        _rampFrames = Math.Max(1, (int)(Seconds * sampleRate));
        _processor = Process;
        _pointer = Marshal.GetFunctionPointerForDelegate(_processor);
        // A clip that would not load has no buffer: raylib would follow the null, and there is nothing to fade.
        _attached = stream.Buffer != 0;
        if (_attached) AttachAudioStreamProcessor(_stream, _pointer);
        else _rampLeft = 0;
    }

    /// <summary>Starts the ramp; the voice is silent once <see cref="Silent"/> says so.</summary>
    public void Begin()
    {
        if (_attached) Volatile.Write(ref _rampLeft, _rampFrames);
    }

    public bool Silent => Volatile.Read(ref _rampLeft) == 0;

    /// <summary>Before the voice is unloaded: raylib takes its mixing lock, so no callback is running after.</summary>
    public void Detach()
    {
        if (_attached) DetachAudioStreamProcessor(_stream, _pointer);
    }

    private void Process(nint buffer, uint frames)
    {
        var left = Volatile.Read(ref _rampLeft);
        if (left < 0) return;
        var count = (int)frames * _channels;
        if (_scratch.Length < count) _scratch = new float[count];
        Marshal.Copy(buffer, _scratch, 0, count);
        for (var f = 0; f < frames; f++)
        {
            var gain = left > 0 ? (float)left / _rampFrames : 0f;
            if (left > 0) left--;
            for (var c = 0; c < _channels; c++) _scratch[f * _channels + c] *= gain;
        }
        Marshal.Copy(_scratch, 0, buffer, count);
        Volatile.Write(ref _rampLeft, left);
    }
}

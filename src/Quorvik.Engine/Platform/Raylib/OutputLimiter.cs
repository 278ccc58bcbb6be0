using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvik.Engine.Audio;
using static Raylib_cs.Raylib;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// The limiter on raylib's mixed output, run on the audio thread after every voice is mixed in. There
/// is one device and one mix, so the limiter is held statically and the callback needs no handle.
/// </summary>
internal static unsafe class OutputLimiter
{
    /// <summary>Half a dB of room under -1 dBFS, for what the device's own conversion may add.</summary>
    public const float CeilingDb = -1.5f;

    private const double LookAheadSeconds = 0.0015;
    private const double ReleaseSeconds = 0.15;

    private static PeakLimiter? _limiter;
    private static int _channels;

    public static void Attach(int channels, int sampleRate)
    {
        _channels = channels;
        _limiter = new PeakLimiter(channels, sampleRate, MathF.Pow(10, CeilingDb / 20), LookAheadSeconds, ReleaseSeconds);
        AttachAudioMixedProcessor(&Process);
    }

    public static void Detach() => DetachAudioMixedProcessor(&Process);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames) =>
        _limiter?.Process(new Span<float>(buffer, (int)frames * _channels));
}

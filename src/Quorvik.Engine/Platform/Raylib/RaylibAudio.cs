using System.Diagnostics;
using Quorvik.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// A clip: its file, streamed from for loops, and its sound decoded whole for one-shots when one first
/// plays it. A loop is never decoded whole (level 1's music alone would hold some 4.5 MiB), and a scene's
/// load reads only each file's header.
/// </summary>
internal sealed class RaylibClip(string path, List<Sound> decoded)
{
    private Sound? _sound;

    public string Path { get; } = path;

    public Sound Sound => _sound ??= Decode();

    private Sound Decode()
    {
        var sound = Raylib_cs.Raylib.LoadSound(Path);
        if (sound.FrameCount == 0) throw new InvalidDataException($"{Path}: the sound could not be read");
        decoded.Add(sound);
        return sound;
    }
}

/// <summary>
/// Sound through raylib. Without a sound device (a server, CI) every call is silent: the device is
/// tried once and, if it does not open, nothing is loaded or played. A stopped voice fades out (over a
/// few milliseconds, or as long as the stop asks) before it is unloaded, so stops and restarts never
/// click. Music streams get buffers long enough to ride out a slow frame. Everything passes a limiter on
/// its way out, so sounds that land together never sum past full scale.
/// </summary>
internal sealed class RaylibAudio : IAudio, IDisposable
{
    /// <summary>
    /// Frames per half of a stream's double buffer: 8192 at 44.1 kHz is 186 ms, so a frame of 100 ms (a
    /// busy machine, a scene load) still finds the other half playing when it refills this one.
    /// </summary>
    private const int StreamBufferFrames = 8192;
    private const int DeviceChannels = 2;
    private const int NominalRate = 48000;
    /// <summary>
    /// A fading voice the mixer has not finished with this long after its fade should have ended (the
    /// device stalled) is let go. Measured on the clock, not in game frames: a window catching up on a
    /// slow frame runs several game frames at once, before the mixer has played a millisecond of the fade.
    /// </summary>
    private const double FadeGraceSeconds = 0.25;

    private const float ClosingFadeSeconds = 0.03f;

    /// <summary>How long what was mixed last takes to leave the device's buffer and be heard.</summary>
    private const double DeviceDrainSeconds = 0.1;

    private sealed class Voice(Sound? sound, Music? music, VoiceGain gain)
    {
        public Sound? Sound { get; } = sound;
        public Music? Music { get; } = music;
        public VoiceGain Gain { get; } = gain;
        public long LetGoAt { get; set; }
    }

    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<Voice> _fading = [];
    private readonly List<int> _finished = [];
    private int _next;
    private bool _paused;

    public RaylibAudio()
    {
        AlsaErrors.Silence();
        InitAudioDevice();
        Available = IsAudioDeviceReady();
        if (!Available) return;
        SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        OutputLimiter.Attach(DeviceChannels, NominalRate);
    }

    public bool Available { get; }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value || !Available) { _paused = value; return; }
            _paused = value;
            foreach (var v in _voices.Values)
            {
                if (v.Sound is { } s) { if (value) PauseSound(s); else ResumeSound(s); }
                if (v.Music is { } m) { if (value) PauseMusicStream(m); else ResumeMusicStream(m); }
            }
        }
    }

    public int Play(SoundClip clip, float volume, bool loop)
    {
        var id = ++_next;
        if (!Available || clip.Handle is not RaylibClip rc) return id;
        if (loop)
        {
            var music = LoadMusicStream(rc.Path);
            music.Looping = true;
            _voices[id] = new Voice(null, music, new VoiceGain(music.Stream, DeviceChannels, NominalRate, volume));
            PlayMusicStream(music);
        }
        else
        {
            // An alias shares the clip's data but plays on its own, so the same clip can overlap itself.
            var sound = LoadSoundAlias(rc.Sound);
            _voices[id] = new Voice(sound, null, new VoiceGain(sound.Stream, DeviceChannels, NominalRate, volume));
            PlaySound(sound);
        }
        return id;
    }

    public void Stop(int voice, float fadeSeconds)
    {
        if (!_voices.Remove(voice, out var v)) return;
        if (_paused)
        {
            Release(v);
            return;
        }
        v.Gain.FadeOut(fadeSeconds);
        v.LetGoAt = Stopwatch.GetTimestamp() + (long)((Math.Max(fadeSeconds, VoiceGain.ShortestSeconds) + FadeGraceSeconds) * Stopwatch.Frequency);
        _fading.Add(v);
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.Sound is not { } s || IsSoundPlaying(s) || _paused);

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Gain.SetVolume(volume);
    }

    public void Update()
    {
        if (!Available) return;
        foreach (var v in _voices.Values)
            if (v.Music is { } m) UpdateMusicStream(m);
        for (var i = _fading.Count - 1; i >= 0; i--)
        {
            var v = _fading[i];
            if (v.Music is { } m) UpdateMusicStream(m);
            var ended = v.Sound is { } s && !IsSoundPlaying(s);
            if (!v.Gain.Silent && !ended && Stopwatch.GetTimestamp() < v.LetGoAt) continue;
            Release(v);
            _fading.RemoveAt(i);
        }
        if (_paused) return;
        _finished.Clear();
        foreach (var (id, v) in _voices)
            if (v.Sound is { } s && !IsSoundPlaying(s)) _finished.Add(id);
        foreach (var id in _finished)
            if (_voices.Remove(id, out var v)) Release(v);
    }

    private static void Release(Voice v)
    {
        v.Gain.Detach();
        if (v.Sound is { } s)
        {
            StopSound(s);
            UnloadSoundAlias(s);
        }
        if (v.Music is { } m)
        {
            StopMusicStream(m);
            UnloadMusicStream(m);
        }
    }

    /// <summary>
    /// Quitting mid-song would cut it: every voice still sounding falls to silence and is let go, and
    /// the fade is given time to leave the device's own buffer, which would be dropped with the device.
    /// This holds the exit up by about a tenth of a second, only when something was playing. Before the
    /// clips are unloaded.
    /// </summary>
    public void Silence()
    {
        if (Available && !_paused && _voices.Count > 0)
        {
            foreach (var id in _voices.Keys.ToList()) Stop(id, ClosingFadeSeconds);
            var until = Stopwatch.GetTimestamp() + (long)((ClosingFadeSeconds + FadeGraceSeconds) * Stopwatch.Frequency);
            while (_fading.Any(v => !v.Gain.Silent) && Stopwatch.GetTimestamp() < until) Thread.Sleep(5);
            Thread.Sleep(TimeSpan.FromSeconds(DeviceDrainSeconds));
        }
        foreach (var v in _voices.Values.Concat(_fading)) Release(v);
        _voices.Clear();
        _fading.Clear();
    }

    public void Dispose()
    {
        Silence();
        if (!Available) return;
        OutputLimiter.Detach();
        CloseAudioDevice();
    }
}

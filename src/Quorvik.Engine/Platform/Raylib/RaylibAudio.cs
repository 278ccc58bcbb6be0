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
/// tried once and, if it does not open, nothing is loaded or played. A stopped voice fades out over a
/// few milliseconds before it is unloaded, so restarts never click. Music streams get buffers long enough
/// to ride out a slow frame.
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
    /// <summary>A fading voice the mixer never reaches (the device stalled) is let go after this many frames.</summary>
    private const int FadeFramesAtMost = 6;

    private sealed class Voice(Sound? sound, Music? music, VoiceFade fade)
    {
        public Sound? Sound { get; } = sound;
        public Music? Music { get; } = music;
        public VoiceFade Fade { get; } = fade;
        public int FramesFading { get; set; }
    }

    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<Voice> _fading = [];
    private readonly List<int> _finished = [];
    private int _next;
    private bool _paused;

    public RaylibAudio()
    {
        InitAudioDevice();
        Available = IsAudioDeviceReady();
        if (Available) SetAudioStreamBufferSizeDefault(StreamBufferFrames);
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
            SetMusicVolume(music, volume);
            _voices[id] = new Voice(null, music, new VoiceFade(music.Stream, DeviceChannels, NominalRate));
            PlayMusicStream(music);
        }
        else
        {
            // An alias shares the clip's data but plays on its own, so the same clip can overlap itself.
            var sound = LoadSoundAlias(rc.Sound);
            SetSoundVolume(sound, volume);
            _voices[id] = new Voice(sound, null, new VoiceFade(sound.Stream, DeviceChannels, NominalRate));
            PlaySound(sound);
        }
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        if (_paused)
        {
            Release(v);
            return;
        }
        v.Fade.Begin();
        _fading.Add(v);
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.Sound is not { } s || IsSoundPlaying(s) || _paused);

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.Sound is { } s) SetSoundVolume(s, volume);
        if (v.Music is { } m) SetMusicVolume(m, volume);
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
            v.FramesFading++;
            var ended = v.Sound is { } s && !IsSoundPlaying(s);
            if (!v.Fade.Silent && !ended && v.FramesFading < FadeFramesAtMost) continue;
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
        v.Fade.Detach();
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

    public void Dispose()
    {
        foreach (var v in _voices.Values.Concat(_fading)) Release(v);
        _voices.Clear();
        _fading.Clear();
        if (Available) CloseAudioDevice();
    }
}

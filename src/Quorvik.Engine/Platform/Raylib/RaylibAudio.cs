using Quorvik.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>A loaded clip: the sound for one-shots, and its file for looping streams.</summary>
internal sealed record RaylibClip(Sound Sound, string Path);

/// <summary>
/// Sound through raylib. Without a sound device (a server, CI) every call is silent: the device is
/// tried once and, if it does not open, nothing is loaded or played.
/// </summary>
internal sealed class RaylibAudio : IAudio, IDisposable
{
    private readonly Dictionary<int, Sound> _sounds = [];
    private readonly Dictionary<int, Music> _streams = [];
    private readonly List<int> _finished = [];
    private int _next;
    private bool _paused;

    public RaylibAudio()
    {
        InitAudioDevice();
        Available = IsAudioDeviceReady();
    }

    public bool Available { get; }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value || !Available) { _paused = value; return; }
            _paused = value;
            foreach (var s in _sounds.Values) { if (value) PauseSound(s); else ResumeSound(s); }
            foreach (var m in _streams.Values) { if (value) PauseMusicStream(m); else ResumeMusicStream(m); }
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
            PlayMusicStream(music);
            _streams[id] = music;
        }
        else
        {
            // An alias shares the clip's data but plays on its own, so the same clip can overlap itself.
            var voice = LoadSoundAlias(rc.Sound);
            SetSoundVolume(voice, volume);
            PlaySound(voice);
            _sounds[id] = voice;
        }
        return id;
    }

    public void Stop(int voice)
    {
        if (_sounds.Remove(voice, out var s))
        {
            StopSound(s);
            UnloadSoundAlias(s);
        }
        else if (_streams.Remove(voice, out var m))
        {
            StopMusicStream(m);
            UnloadMusicStream(m);
        }
    }

    public bool IsPlaying(int voice) => _sounds.TryGetValue(voice, out var s) ? IsSoundPlaying(s) || _paused : _streams.ContainsKey(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_sounds.TryGetValue(voice, out var s)) SetSoundVolume(s, volume);
        else if (_streams.TryGetValue(voice, out var m)) SetMusicVolume(m, volume);
    }

    public void Update()
    {
        if (!Available) return;
        foreach (var m in _streams.Values) UpdateMusicStream(m);
        if (_paused) return;
        _finished.Clear();
        foreach (var (id, s) in _sounds)
            if (!IsSoundPlaying(s)) _finished.Add(id);
        foreach (var id in _finished) Stop(id);
    }

    public void Dispose()
    {
        foreach (var id in _sounds.Keys.Concat(_streams.Keys).ToArray()) Stop(id);
        if (Available) CloseAudioDevice();
    }
}

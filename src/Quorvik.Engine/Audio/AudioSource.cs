using Quorvik.Engine.Core;

namespace Quorvik.Engine.Audio;

/// <summary>Plays one clip at a time on its object: play restarts it, stop ends it. It sounds at its volume times the player's mix.</summary>
public sealed class AudioSource : Component, IReleasable
{
    public SoundClip? clip;
    public float volume = 1f;
    public bool loop;
    public bool playOnStart;

    private int _voice = -1;

    public bool IsPlaying => _voice >= 0 && Host.Platform.Audio.IsPlaying(_voice);

    protected internal override void Start()
    {
        if (playOnStart) Play();
    }

    public void Play()
    {
        Stop();
        if (clip == null) return;
        Host.Audio.Played(clip, Object.Name);
        _voice = Host.Platform.Audio.Play(clip, volume * Host.Mix.Gain(loop), loop);
    }

    /// <summary>Replaces the clip and plays it.</summary>
    public void Play(SoundClip newClip)
    {
        clip = newClip;
        Play();
    }

    public void Stop()
    {
        if (_voice < 0) return;
        Host.Platform.Audio.Stop(_voice);
        _voice = -1;
    }

    public void SetVolume(float v)
    {
        volume = v;
        FollowMix();
    }

    /// <summary>Sets the playing voice's volume again after the mix changed.</summary>
    internal void FollowMix()
    {
        if (_voice >= 0) Host.Platform.Audio.SetVolume(_voice, volume * Host.Mix.Gain(loop));
    }

    void IReleasable.Release() => Stop();
}

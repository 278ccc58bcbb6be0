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
    // Started while the game ran ahead unheard: when, in real seconds (NaN: not held).
    private double _heldSince = double.NaN;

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
        if (Host.RunningAhead)
        {
            _heldSince = Host.Time.RealTime;
            Host.HoldSound(this);
            return;
        }
        _voice = Host.Platform.Audio.Play(clip, volume * Host.Mix.Gain(loop), loop);
    }

    /// <summary>
    /// The end of a run ahead: a clip held back then that would still be sounding (a loop, or one not yet
    /// played out) starts now, from its beginning; one already over stays silent.
    /// </summary>
    internal void StartIfStillSounding()
    {
        var since = _heldSince;
        _heldSince = double.NaN;
        if (double.IsNaN(since) || clip == null || !Object.ActiveInHierarchy) return;
        if (loop || Host.Time.RealTime - since < clip.Length)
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
        _heldSince = double.NaN;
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

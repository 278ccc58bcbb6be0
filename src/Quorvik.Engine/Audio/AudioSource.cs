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
    private double _startedAt = double.NaN;

    public bool IsPlaying => _voice >= 0 && Host.Platform.Audio.IsPlaying(_voice);

    /// <summary>Real seconds since its clip last started to sound (NaN: it never did).</summary>
    public double PlayedFor => Host.Time.RealTime - _startedAt;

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
            return;
        }
        Sound();
    }

    private void Sound()
    {
        _startedAt = Host.Time.RealTime;
        _voice = Host.Platform.Audio.Play(clip!, volume * Host.Mix.Gain(loop), loop);
    }

    /// <summary>
    /// The end of a run ahead: a clip held back then that would still be sounding (a loop, or one not yet
    /// played out) starts now, from its beginning, and one already over stays silent; a clip that was
    /// sounding before the run and would have ended during it stops.
    /// </summary>
    internal void CatchUpAfterRunAhead()
    {
        var since = _heldSince;
        _heldSince = double.NaN;
        if (clip == null) return;
        if (!double.IsNaN(since))
        {
            if (Object.ActiveInHierarchy && (loop || Host.Time.RealTime - since < clip.Length)) Sound();
        }
        else if (_voice >= 0 && !loop && clip.Length > 0 && PlayedFor >= clip.Length)
        {
            Stop();
        }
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

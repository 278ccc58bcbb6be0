using Quorvik.Engine.Core;

namespace Quorvik.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its object: play restarts it, stop ends it, fade out ends it over a
/// moment. It sounds at its volume times the player's mix.
/// </summary>
public sealed class AudioSource : Component, IReleasable
{
    /// <summary>
    /// How long a fade-out takes: long enough to be heard as the sound ending rather than cut (a song
    /// stopped dead mid-note), short enough that it ends on the moment that ends it.
    /// </summary>
    public const float FadeOutSeconds = 0.08f;

    public SoundClip? clip;
    public float volume = 1f;
    public bool loop;
    public bool playOnStart;

    private int _voice = -1;
    private SoundClip? _playing;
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
        _playing = clip;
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

    /// <summary>Ends the sound at once (the backend still spares it a click); a restart does this.</summary>
    public void Stop() => End(0);

    /// <summary>Ends the sound over <see cref="FadeOutSeconds"/>: for a song or a line the game stops.</summary>
    public void FadeOut() => End(FadeOutSeconds);

    private void End(float fadeSeconds)
    {
        _heldSince = double.NaN;
        if (_voice < 0) return;
        if (IsPlaying && _playing != null) Host.Audio.Stopped(_playing, Object.Name, loop, fadeSeconds);
        Host.Platform.Audio.Stop(_voice, fadeSeconds);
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

    // A scene's end fades what it still plays, so the next scene's music does not start over a cut.
    void IReleasable.Release() => FadeOut();
}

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
        _playing = clip;
        _voice = Host.Platform.Audio.Play(clip, volume * Host.Mix.Gain(loop), loop);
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

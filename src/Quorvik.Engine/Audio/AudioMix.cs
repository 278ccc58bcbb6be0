namespace Quorvik.Engine.Audio;

/// <summary>
/// The player's mix: one volume for music (the looping streams), one for effects (every one-shot), and
/// mute. Each audio source plays at its own volume times its group's; a change reaches the sources
/// already playing.
/// </summary>
public sealed class AudioMix
{
    public float Music { get; private set; } = 1f;
    public float Effects { get; private set; } = 1f;
    public bool Muted { get; private set; }

    /// <summary>Raised after the mix changed, so playing voices can follow.</summary>
    public event Action? Changed;

    public void Set(float music, float effects, bool muted)
    {
        music = Math.Clamp(music, 0f, 1f);
        effects = Math.Clamp(effects, 0f, 1f);
        if (music == Music && effects == Effects && muted == Muted) return;
        (Music, Effects, Muted) = (music, effects, muted);
        Changed?.Invoke();
    }

    /// <summary>What a source's own volume is multiplied by.</summary>
    public float Gain(bool loop) => Muted ? 0f : loop ? Music : Effects;
}

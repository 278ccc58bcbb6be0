namespace Quorvik.Assets.Sounds.Synth;

/// <summary>The oscillator shapes the instruments and effects are built from.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Pulse25,
    Pulse12,
    Saw,
}

using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>
/// The long trap bass: a sine that drops into pitch, held, gently overdriven so it is heard on
/// small phone speakers too.
/// </summary>
public sealed class Bass808(double drive = 2.2, double decay = 0.9) : IInstrument
{
    public float[] Play(double frequency, double heldSeconds, double velocity)
    {
        var osc = new Oscillator(Wave.Sine);
        return Mix.Render(heldSeconds + 0.08, t =>
        {
            var f = frequency * Envelope.Glide(t, 0, 0.035, 2.2, 1);
            var amp = Envelope.Percussive(t, 0.002, decay) * Envelope.Adsr(t, heldSeconds, 0.001, 0, 1, 0.07);
            return velocity * Math.Tanh(drive * osc.Next(f)) / Math.Tanh(drive) * amp;
        });
    }
}

using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>
/// The montage bass: a saw and a sub square through a resonant low-pass that an LFO opens and
/// closes (<paramref name="wobbleHz"/>, set to a note value of the song's tempo).
/// </summary>
public sealed class WobbleBass(double wobbleHz) : IInstrument
{
    public float[] Play(double frequency, double heldSeconds, double velocity)
    {
        var saw = new Oscillator(Wave.Saw);
        var sub = new Oscillator(Wave.Square);
        var filter = new Biquad();
        return Mix.Render(heldSeconds + 0.05, t =>
        {
            var opening = 0.5 - 0.5 * Math.Cos(2 * Math.PI * wobbleHz * t);
            filter.SetLowPass(150 + 2600 * opening * opening, 4);
            var x = filter.Process(saw.Next(frequency) + 0.5 * sub.Next(frequency / 2));
            return velocity * Math.Tanh(2 * x) * Envelope.Adsr(t, heldSeconds, 0.005, 0, 1, 0.04);
        });
    }
}

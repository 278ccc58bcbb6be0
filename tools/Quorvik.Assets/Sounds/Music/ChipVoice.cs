using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>
/// A chiptune voice: one oscillator (or two, detuned) with an envelope, a delayed vibrato and
/// an optional low-pass to soften it.
/// </summary>
public sealed record ChipVoice(
    Wave Wave,
    double Attack = 0.005,
    double Decay = 0.08,
    double Sustain = 0.7,
    double Release = 0.06,
    double VibratoSemitones = 0,
    double VibratoHz = 5.5,
    double CutoffHz = 0,
    double Detune = 0) : IInstrument
{
    public float[] Play(double frequency, double heldSeconds, double velocity)
    {
        var main = new Oscillator(Wave);
        var chorus = new Oscillator(Wave, 0.31);
        var tone = CutoffHz > 0 ? Biquad.LowPass(CutoffHz) : null;
        return Mix.Render(heldSeconds + Release + 0.01, t =>
        {
            // Vibrato only after the note has settled, as a player would.
            var wobble = VibratoSemitones * Math.Sin(2 * Math.PI * VibratoHz * t) * Envelope.Ramp(t, 0.12, 0.3, 0, 1);
            var f = frequency * Math.Pow(2, wobble / 12);
            var x = main.Next(f);
            if (Detune != 0) x = 0.6 * (x + chorus.Next(f * (1 + Detune)));
            if (tone != null) x = tone.Process(x);
            return velocity * x * Envelope.Adsr(t, heldSeconds, Attack, Decay, Sustain, Release);
        });
    }
}

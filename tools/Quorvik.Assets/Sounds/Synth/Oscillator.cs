namespace Quorvik.Assets.Sounds.Synth;

/// <summary>
/// A phase-accumulating oscillator. Square, pulse and saw edges are smoothed with polyBLEP so
/// high notes and fast sweeps do not fold back into a hiss of aliases.
/// </summary>
public sealed class Oscillator(Wave wave, double startPhase = 0)
{
    private double phase = startPhase;

    public double Next(double frequency)
    {
        var dt = Math.Clamp(frequency / Audio.Rate, 0, 0.5);
        var value = Shape(wave, phase, dt);
        phase += dt;
        if (phase >= 1) phase -= 1;
        return value;
    }

    private static double Shape(Wave wave, double p, double dt) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * p),
        Wave.Triangle => 1 - 4 * Math.Abs(p - 0.5),
        Wave.Square => PulseShape(p, dt, 0.5),
        Wave.Pulse25 => PulseShape(p, dt, 0.25),
        Wave.Pulse12 => PulseShape(p, dt, 0.125),
        Wave.Saw => 2 * p - 1 - Blep(p, dt),
        _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, "unknown wave"),
    };

    private static double PulseShape(double p, double dt, double duty)
    {
        var value = p < duty ? 1.0 : -1.0;
        var fall = p - duty;
        if (fall < 0) fall += 1;
        return value + Blep(p, dt) - Blep(fall, dt);
    }

    // Band-limited step correction around a discontinuity at phase 0.
    private static double Blep(double p, double dt)
    {
        if (dt <= 0) return 0;
        if (p < dt)
        {
            var x = p / dt;
            return x + x - x * x - 1;
        }
        if (p > 1 - dt)
        {
            var x = (p - 1) / dt;
            return x * x + x + x + 1;
        }
        return 0;
    }
}

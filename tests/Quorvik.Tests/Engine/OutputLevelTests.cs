using Quorvik.Engine.Audio;

namespace Quorvik.Tests.Engine;

/// <summary>
/// What reaches the speaker: a voice's gain moves in ramps (a start rises, a stop falls to silence over
/// the fade it was given), and the whole mix never leaves above the limiter's ceiling, however many
/// loud sounds land together, while a mix under the ceiling passes untouched.
/// </summary>
public sealed class OutputLevelTests
{
    private const int Rate = 48000;

    private static float[] Constant(int frames, int channels, float value) => Enumerable.Repeat(value, frames * channels).ToArray();

    [Fact]
    public void A_voice_rises_at_its_start_and_a_stop_falls_to_silence_over_its_fade_without_a_step()
    {
        var ramp = new GainRamp(0.5f, frames: 100);
        var start = Constant(150, 2, 1f);
        ramp.Apply(start, 2);
        Assert.Equal(0.005f, start[0], 4);
        Assert.Equal(0.5f, start[2 * 99], 4);
        Assert.Equal(0.5f, start[2 * 149], 4);

        // 80 ms at 48 kHz: the same 80 ms the game fades its songs over.
        ramp.To(0, frames: 3840);
        var fall = Constant(4000, 2, 1f);
        ramp.Apply(fall.AsSpan(0, 2000), 2);
        Assert.False(ramp.Silent);
        ramp.Apply(fall.AsSpan(2000), 2);

        var left = Enumerable.Range(0, 4000).Select(f => fall[f * 2]).ToArray();
        Assert.All(left.Zip(left.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0f, 0.5f / 3840 + 1e-6f));
        Assert.Equal(0f, left[3839]);
        Assert.True(left[1919] > 0.2f, "halfway through, the song is still half there");
        Assert.True(ramp.Silent);
    }

    [Fact]
    public void Loud_sounds_landing_together_leave_under_the_ceiling_and_a_quiet_mix_passes_untouched()
    {
        var ceiling = MathF.Pow(10, -1.5f / 20);
        var limiter = new PeakLimiter(2, Rate, ceiling, lookAheadSeconds: 0.0015, releaseSeconds: 0.15);
        // Half a second of a quiet song, then a shot and a cheer on top of it, each near full scale.
        var frames = Rate;
        var mix = new float[frames * 2];
        for (var f = 0; f < frames; f++)
        {
            var song = 0.3f * MathF.Sin(2 * MathF.PI * 110 * f / Rate);
            var hits = f < Rate / 2 ? 0 : 0.9f * MathF.Sin(2 * MathF.PI * 440 * f / Rate) + 0.9f * MathF.Sin(2 * MathF.PI * 660 * f / Rate);
            mix[f * 2] = mix[f * 2 + 1] = song + hits;
        }
        var input = (float[])mix.Clone();

        // In blocks the size the device asks for.
        for (var at = 0; at < mix.Length; at += 1024) limiter.Process(mix.AsSpan(at, Math.Min(1024, mix.Length - at)));

        Assert.True(input.Max(Math.Abs) > 1.5f, "the sum would clip");
        Assert.All(mix, x => Assert.InRange(x, -ceiling, ceiling));
        var late = limiter.DelayFrames;
        for (var f = late; f < Rate / 2 - 2 * late; f++) Assert.Equal(input[(f - late) * 2], mix[f * 2]);
        Assert.True(mix.Skip(Rate * 3 / 2).Max(Math.Abs) > 0.8f * ceiling, "the loud part is held at the ceiling, not crushed");
    }
}

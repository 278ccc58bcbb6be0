/*
 * Feeds a FlashLimiter made-up frame times and checks what it lets through. A test plays one frame
 * by asking Filter for a picture's opacity, or Pulse for the overlay's strength, at a time in
 * seconds and then calling EndFrame. The limiter keeps state between frames, so each test makes
 * its own and its times only move forward.
 */
using Quorvik.Engine.Rendering;

namespace Quorvik.Tests.Engine;

public class FlashLimiterTests
{
    private static readonly Sprite Flash = new("flash", 4, 4, null);
    private static readonly Sprite Other = new("other", 4, 4, null);

    [Fact]
    public void Switched_off_it_passes_every_flash_as_drawn()
    {
        var limiter = new FlashLimiter();
        Assert.Equal(1f, limiter.Filter(Flash, 1f, 0));
        Assert.Equal(0.8f, limiter.Filter(Other, 0.8f, 0.01));
    }

    [Fact]
    public void Switched_on_it_dims_flashes_and_lets_at_most_three_start_a_second()
    {
        var limiter = new FlashLimiter { Enabled = true };
        var frame = 1.0 / 60;
        var started = new List<double>();
        // A picture flashing on and off every other frame for two seconds, as a strobe would.
        for (var i = 0; i < 120; i++)
        {
            var t = i * frame;
            // A null from Filter means the picture is withheld at this time, so only frames that
            // give an opacity count as starts. On odd frames Filter is not called and EndFrame
            // alone runs, which is how the picture goes dark between flashes.
            if (i % 2 == 0 && limiter.Filter(Flash, 1f, t) is { } alpha)
            {
                Assert.True(alpha <= FlashLimiter.DimmedOpacity);
                started.Add(t);
            }
            limiter.EndFrame();
        }

        Assert.InRange(started.Count, 2, 6);
        // The allowance of 1e-9 absorbs rounding in times built from i / 60.
        for (var i = 1; i < started.Count; i++) Assert.True(started[i] - started[i - 1] >= FlashLimiter.MinimumGap - 1e-9);
    }

    [Fact]
    public void A_picture_that_stays_on_keeps_drawing_after_its_onset()
    {
        var limiter = new FlashLimiter { Enabled = true };
        for (var i = 0; i < 30; i++)
        {
            Assert.Equal(FlashLimiter.DimmedOpacity, limiter.Filter(Flash, 1f, i / 60.0));
            limiter.EndFrame();
        }
    }

    [Fact]
    public void The_overlay_pulse_is_dimmed_and_its_bright_swings_start_at_most_three_a_second_only_when_switched_on()
    {
        var off = new FlashLimiter();
        Assert.Equal(2f, off.Pulse(2f, 0));

        var limiter = new FlashLimiter { Enabled = true };
        var onsets = new List<double>();
        var wasBright = false;
        // A pulse swinging between bright and dark every four frames for two seconds.
        for (var i = 0; i < 120; i++)
        {
            var t = i / 60.0;
            // Integer division holds the sign for four frames: 0 to 3 are bright, 4 to 7 dark, 8
            // bright again. That asks for 15 bright swings in two seconds, well above the six
            // allowed.
            var intensity = i / 4 % 2 == 0 ? 1.5f : -1.5f;
            var drawn = limiter.Pulse(intensity, t);
            Assert.True(Math.Abs(drawn) <= 1.5f * FlashLimiter.DimmedOpacity + 1e-6);
            if (drawn > 0 && !wasBright) onsets.Add(t);
            wasBright = drawn > 0;
            limiter.EndFrame();
        }

        Assert.InRange(onsets.Count, 2, 6);
        for (var i = 1; i < onsets.Count; i++) Assert.True(onsets[i] - onsets[i - 1] >= FlashLimiter.MinimumGap - 1e-9);
    }
}

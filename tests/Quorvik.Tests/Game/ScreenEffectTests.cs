/*
 * Checks the timing of the screen effects frame by frame: the FadeGui flash that clears, the
 * FadeOut that turns opaque, the timed removal of the Fade object, and the intensity swing of
 * zoqeffect. Scenes hold just the component under test, and expected values are counted in frames
 * at 60 a second, scaled by the game speed.
 */
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Game;

public class ScreenEffectTests
{
    // Two overlay passes a frame, each moving the opacity by 2 x frame time: 1/15 a frame at 60 fps.
    private const float PerFrame = 2 * 2f / 60;

    /// <summary>
    /// Enabled is set while the scene is built, so a disabled fade has not run a single frame.
    /// </summary>
    private static (TestGame game, T fade) Fade<T>(bool enabled = true) where T : ScreenFade, new()
    {
        var game = TestGame.Of(s => s.CreateObject("Fade").AddComponent<T>().Enabled = enabled);
        return (game, game.Get<T>("Fade"));
    }

    /// <summary>
    /// The first three rows all come to 6 full-speed frames (60 x 0.1, 12 x 0.5), leaving 1 - 6/15
    /// = 0.6. Speed 0 never starts clearing, and 30 frames would take off 2, so the opacity stops
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 6, 1 - 6 * PerFrame)]
    [InlineData(0.1f, 60, 1 - 6 * PerFrame)]
    [InlineData(0.5f, 12, 1 - 6 * PerFrame)]
    [InlineData(0f, 600, 1f)]
    [InlineData(1f, 30, 0f)]
    public void A_flash_clears_at_the_pace_of_the_game_speed(float speed, int frames, float alpha)
    {
        var (game, fade) = Fade<FadeGui>();
        game.Host.Time.Speed = speed;

        game.Step(frames);

        Assert.Equal(alpha, fade.alpha, 4);
    }

    [Fact]
    public void A_flash_disabled_and_enabled_in_one_frame_is_opaque_again_and_fades_anew()
    {
        var (game, fade) = Fade<FadeGui>();
        game.Step(30);
        Assert.Equal(0f, fade.alpha);

        fade.Enabled = false;
        fade.Enabled = true;
        // Enabling resets the opacity at once, before any frame runs.
        Assert.Equal(1f, fade.alpha);
        game.Step();

        Assert.Equal(1 - PerFrame, fade.alpha, 4);
    }

    [Fact]
    public void A_flash_waits_until_it_is_first_enabled()
    {
        var (game, fade) = Fade<FadeGui>(enabled: false);
        // Twice the 15 frames a full flash needs, so a fade that ran while disabled would be clear
        // by now.
        game.Step(30);
        Assert.Equal(1f, fade.alpha);

        fade.Enabled = true;
        game.Step(3);
        Assert.Equal(1 - 3 * PerFrame, fade.alpha, 4);
    }

    [Fact]
    public void A_fade_out_turns_opaque_and_stays_so_even_when_enabled_again()
    {
        var (game, fade) = Fade<FadeOut>();
        game.Step(6);
        Assert.Equal(6 * PerFrame, fade.alpha, 4);

        game.StepSeconds(10);
        Assert.Equal(1f, fade.alpha);

        fade.Enabled = false;
        game.Step(5);
        fade.Enabled = true;
        // Neither enabling again nor a direct call starts the fade over from clear.
        fade.fadeOut();
        game.Step(5);
        Assert.Equal(1f, fade.alpha);
    }

    [Fact]
    public void A_fade_out_stands_still_while_the_game_is_paused()
    {
        var (game, fade) = Fade<FadeOut>();
        game.Step(3);
        game.Host.Time.Speed = 0;
        game.Step(100);
        Assert.Equal(3 * PerFrame, fade.alpha, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroyfade_removes_the_Fade_object_two_seconds_in(bool withFade)
    {
        var game = TestGame.Of(s =>
        {
            s.CreateObject("Fade remover").AddComponent<destroyfade>();
            if (withFade) s.CreateObject("Fade").AddComponent<FadeGui>();
        });

        // 120 frames are two seconds; the object is still there then and goes in the next frame.
        game.Step(120);
        Assert.Equal(withFade, game.Scene.Find("Fade") != null);
        game.Step();
        Assert.Null(game.Scene.Find("Fade"));
        // Runs on so that a missing Fade, or one already removed, would show up as a fault.
        game.StepSeconds(2);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Zoqeffect_swells_to_just_above_2_sinks_to_just_below_minus_2_and_stays()
    {
        var game = TestGame.Of(s =>
        {
            var camera = s.CreateObject("Main Camera");
            camera.AddComponent<ScreenOverlayEffect>().intensity = 0;
            camera.AddComponent<zoqeffect>();
        });
        var overlay = game.Get<ScreenOverlayEffect>("Main Camera");
        var values = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            game.Step();
            values.Add(overlay.intensity);
        }

        var top = values.FindIndex(v => v > 2);
        // Twenty steps of 0.1 from 0 reach 2, and rounding carries the sum just past it. Index 19
        // is the twentieth frame; 20 allows for a first frame without a step.
        Assert.InRange(top, 19, 20);
        Assert.InRange(values[top], 2f, 2.01f);
        for (var i = 1; i <= top; i++) Assert.Equal(0.1f, values[i] - values[i - 1], 4);

        // The turn steps down twice in one frame, then once a frame.
        Assert.Equal(values[top] - 0.2f, values[top + 1], 4);
        var bottom = values.FindIndex(top, v => v <= -2);
        // Starts at top + 2 because the double step was checked above. From about 1.8 it takes
        // some 38 frames to reach -2, so most of the 200 frames are left to show that the value
        // stays.
        for (var i = top + 2; i <= bottom; i++) Assert.Equal(-0.1f, values[i] - values[i - 1], 4);
        Assert.InRange(values[bottom], -2.01f, -2f);
        Assert.True(values[bottom] < -2f, "rounding leaves the intensity a hair below -2");
        Assert.All(values.Skip(bottom), v => Assert.Equal(values[bottom], v));
    }
}

/*
 * Checks the hold state behind the play buttons: the ramp that Right and Left build up while held,
 * and the short hold that a Jump press gives. The tests send presses, fingers or keys into a
 * PlayKit game, run frames and read the holding and spood values. Input takes effect in the next
 * frame that runs, so a step must follow it before the state is read.
 */
using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Game;

public class HoldButtonTests
{
    /// <summary>
    /// With no floor and no gravity the hero just floats, so nothing but the buttons matters here.
    /// </summary>
    private static TestGame Game() => PlayKit.Game(new PlayKit { WithGround = false, HeroGravityScale = 0 });

    /// <summary>
    /// The 0.02 tolerance allows for about one frame of climbing (1/60 s); at the top the value
    /// must be exactly ten, however long the hold lasts.
    /// </summary>
    [Theory]
    [InlineData(3.0, 3.0, 0.02)]
    [InlineData(1.5, 1.5, 0.02)]
    [InlineData(12.0, 10.0, 0.0)]
    [InlineData(30.0, 10.0, 0.0)]
    public void A_held_ramp_climbs_one_a_second_up_to_ten(double seconds, float expected, float tolerance)
    {
        var game = Game();
        var right = game.Get<buttoncontrol>("Right");
        // The ramp's own top; the play HUD's buttons stop it lower.
        right.maxspood = new buttoncontrol().maxspood;

        game.Press("Right");
        game.StepSeconds(seconds);

        Assert.True(right.holding);
        Assert.InRange(right.spood, expected - tolerance, expected + tolerance);
    }

    [Fact]
    public void A_released_ramp_is_zero_in_the_next_frame()
    {
        var game = Game();
        var left = game.Get<buttoncontrol2>("Left");
        game.Press("Left");
        game.StepSeconds(2);

        game.Release("Left");
        game.Step();

        Assert.False(left.holding);
        Assert.Equal(0f, left.spood);
    }

    [Fact]
    public void A_ramp_follows_the_game_speed()
    {
        var game = Game();
        // StepSeconds counts unscaled time: 2 s at half speed should add about 1 to the ramp.
        game.Host.Time.Speed = 0.5f;
        game.Press("Right");
        game.StepSeconds(2);

        Assert.InRange(game.Get<buttoncontrol>("Right").spood, 0.98f, 1.02f);
    }

    [Fact]
    public void A_disabled_button_keeps_its_hold_and_its_ramp_frozen()
    {
        var game = Game();
        var right = game.Get<buttoncontrol>("Right");
        game.Press("Right");
        game.StepSeconds(1);
        var frozen = right.spood;

        right.Enabled = false;
        game.StepSeconds(2);
        Assert.True(right.holding);
        Assert.Equal(frozen, right.spood);

        // Its actions still run: lifting the finger clears the hold, but the ramp waits for its frame routine.
        game.Release("Right");
        game.Step();
        Assert.False(right.holding);
        Assert.Equal(frozen, right.spood);
    }

    [Fact]
    public void A_jump_press_holds_for_a_tenth_of_a_second_only()
    {
        var game = Game();
        var jump = game.Get<jumpbutton>("Jump");

        game.Press("Jump");
        // Six frames are 0.1 s, the last moment the hold is still on; the seventh frame ends it.
        game.Step(6);
        Assert.True(jump.holding);
        game.Step();
        Assert.False(jump.holding);

        game.StepSeconds(1);
        Assert.False(jump.holding);
        // The finger is still down, so the hold ended by time and not by a release.
        Assert.True(game.Get<UiButton>("Jump").IsPressed);
    }

    [Fact]
    public void A_jump_release_clears_the_hold_at_once()
    {
        var game = Game();
        game.Press("Jump");
        game.Step(2);
        game.Release("Jump");
        game.Step();

        Assert.False(game.Get<jumpbutton>("Jump").holding);
    }

    [Fact]
    public void The_first_of_two_jump_presses_ends_the_second_ones_hold()
    {
        var game = Game();
        var jump = game.Get<jumpbutton>("Jump");
        game.Press("Jump");
        game.Step();
        game.Release("Jump");
        game.Step(2);

        // 0.05 s after the first press the finger comes down again and stays.
        game.Press("Jump");
        // The first press came in frame 1 and this one lands in frame 4. The hold still ends in
        // frame 7, as if there had been one press, so the second press gets about 0.05 s instead
        // of 0.1 s.
        game.Step(3);
        Assert.True(jump.holding);
        game.Step();
        Assert.False(jump.holding);
    }

    [Fact]
    public void Keys_hold_the_same_buttons_and_a_finger_can_hold_Right_while_another_taps_Jump()
    {
        var game = Game();
        // Button rectangles are in canvas units while pointers are in screen pixels, so positions
        // are scaled by the ratio of the two heights.
        var scale = GameHost.DefaultScreenSize.Y / UiRect.ReferenceHeight;
        var right = game.Get<UiRect>("Right").CanvasRect;
        var jump = game.Get<UiRect>("Jump").CanvasRect;

        game.PointerDown(1, new Vector2(right.X + right.Width / 2, right.Y + right.Height / 2) * scale);
        game.Step(10);
        game.PointerDown(2, new Vector2(jump.X + jump.Width / 2, jump.Y + jump.Height / 2) * scale);
        game.Step();
        Assert.True(game.Get<jumpbutton>("Jump").holding);
        Assert.True(game.Get<buttoncontrol>("Right").holding);

        game.Input.Add(InputEvent.Key("A", true));
        game.Step();
        Assert.True(game.Get<buttoncontrol2>("Left").holding);
        game.Input.Add(InputEvent.Key("A", false));
        game.Step();
        Assert.False(game.Get<buttoncontrol2>("Left").holding);
        // Releasing the key clears Left alone; finger 1 has not been lifted and keeps Right held.
        Assert.True(game.Get<buttoncontrol>("Right").holding);
    }
}

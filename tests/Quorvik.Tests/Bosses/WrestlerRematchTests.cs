/*
 * Plays the shadow rematch from the trigger to the end of the level. The tests put the hero
 * straight into the trigger, after which the talk, the close-up and the leap run on game time.
 * AtTheLeap steps on to the frame in which the button appears; from there a test chooses how long
 * to wait before tapping. What follows is read from the hero's health, the shadow's body and the
 * saved settings.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Bosses.Wrestler;
using Quorvik.Game.Core;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Bosses;

/// <summary>The shadow rematch of level 13 (scene 17), from the repository's content.</summary>
public sealed class WrestlerRematchTests
{
    private const int Level13 = 17;

    /// <summary>The hero stands in the rematch's trigger; returns once the shadow's leap has begun.</summary>
    private static MenuGame AtTheLeap(params (string, int)[] saved)
    {
        var game = new MenuGame(Level13, saved);
        game.Step();
        game.Game.Object("Spooky player").Transform.Position = new Vector3(23.3f, -2.485f, 0);
        // The talk alone takes 16.2 s, or 972 frames, and the close-up follows it, so the limit is
        // set at 1500 frames, 25 s.
        Until.Step(game.Game, () => game.Game.Get<UiImage>("Quickscope").Enabled, 1500, "the leap");
        return game;
    }

    private static Player Hero(MenuGame game) => game.Game.Get<Player>("Spooky player");

    [Fact]
    public void The_talk_takes_the_controls_and_the_close_up_comes_before_the_leap()
    {
        using var game = new MenuGame(Level13);
        game.Step();
        game.Game.Object("Spooky player").Transform.Position = new Vector3(23.3f, -2.485f, 0);
        game.Step(2);
        Assert.True(game.Game.Get<UiText>("gormone").Enabled);
        Assert.False(game.Game.Get<UiImage>("pause").Enabled);
        Assert.False(game.Game.Get<buttoncontrol>("Right").Enabled);

        var frames = Until.Step(game.Game, () => game.Game.Get<Camera>("Main Camera").orthographicSize == 2.5f);
        // 16.2 s are 972 frames at 60 a second. Two were stepped before the count began, so 969 to
        // 973 pass.
        Assert.InRange(frames, 16.2 * 60 - 3, 16.2 * 60 + 1);
        // The follow script has to be off, or it would pull the camera from the close-up back to
        // the hero.
        Assert.False(game.Game.Get<CameraFollow>("Main Camera").Enabled);
        Assert.Equal(new Vector2(24, -1.75f), CameraAt(game));

        game.Game.StepSeconds(1);
        // Within a second the view is back at its normal size and the leap is on, with the button
        // and the pause control shown.
        Assert.Equal(5f, game.Game.Get<Camera>("Main Camera").orthographicSize);
        Assert.True(game.Game.Get<UiImage>("Quickscope").Enabled);
        Assert.True(game.Game.Get<UiImage>("pause").Enabled);
        Assert.True(game.Game.Get<Animator>("shadowzwip").Enabled);
    }

    private static Vector2 CameraAt(MenuGame game)
    {
        var p = game.Game.Object("Main Camera").Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    [Theory]
    [InlineData(0.5, 10)]   // in the window: no harm done
    [InlineData(1.5, 5)]    // after the miss, shot away before the shadow is touched again
    [InlineData(2.2, 5)]    // after the miss, still there when the shadow is touched again
    [InlineData(6.0, 5)]    // long after: the button waited
    public void Any_press_completes_the_level_and_only_a_late_one_costs_five_health(double pressAfter, int health)
    {
        using var game = AtTheLeap();
        game.Game.StepSeconds(pressAfter);
        // After 1 s the window has closed unanswered: the hero is already hit and lies flat with a
        // lower collider, yet the button is still up.
        if (pressAfter > 1)
        {
            Assert.Equal(5, Hero(game).curHealth);
            Assert.Equal("hero_deadspooky", game.Game.Get<SpriteRenderer>("Spooky player").sprite?.Name);
            Assert.Equal(0.65f, game.Game.Get<BoxCollider>("Spooky player").Size.Y);
            Assert.True(game.Game.Get<UiImage>("Quickscope").Enabled);
        }

        game.Tap("Quickscope");
        Assert.True(game.Game.Get<UiText>("TEXT1").Enabled);
        Assert.True(game.Game.Get<Animator>("Main Camera").Enabled);

        // The hero as the level leaves him; the next level's hero is another one.
        var hero = Hero(game);
        // 3.25 s are 195 frames, so the load must come 192 to 195 frames after the tap, early or
        // late.
        Assert.InRange(game.FramesUntilLoadOf(Level13 + 1), 3.25 * 60 - 3, 3.25 * 60);
        Assert.Equal(health, hero.curHealth);
        Assert.False(hero.dead);
        Assert.Equal(13, game.Settings.GetInt("Lev", 0));
        // One point plus the 69 for the shot makes 70, and a late press is paid the same.
        Assert.Equal(1 + 69, game.Settings.GetInt("swagpoints", 0));
        Assert.Empty(game.Game.Faults);
    }

    [Fact]
    public void A_hit_in_the_window_throws_the_shadow_back_spinning_and_a_higher_Lev_stays()
    {
        // Finishing this level stores 13, so a saved 15 shows that Lev is not lowered.
        using var game = AtTheLeap(("Lev", 15));
        game.Game.StepSeconds(0.3);
        game.Tap("Quickscope");
        var shadow = game.Game.Object("shadowzwip");
        // The throw is measured from the frame the animator goes off, because until then the
        // leap's animation may still set the position.
        Until.Step(game.Game, () => !shadow.GetComponent<Animator>()!.Enabled, 60, "the end of the window");
        var at = shadow.Transform.Position.X;

        game.Game.StepSeconds(0.3);

        Assert.True(shadow.Transform.Position.X < at, "thrown back to the left");
        Assert.NotEqual(0f, shadow.GetComponent<RigidBody>()!.AngularVelocity);
        game.Game.StepSeconds(1);
        // Looked up by name in the scene, since the reference held above outlives the removal.
        Assert.Null(game.Scene.Find("shadowzwip"));
        Assert.Equal(15, game.Settings.GetInt("Lev", 0));
    }
}

/*
 * Drives the pause screen of the real levels by taps, keys and the pad, and reads the result from
 * the clock's speed, the enabled images and labels, and the controls' hold components. Most tests
 * play the level's opening first, then pause and resume through the same buttons a player uses.
 * Two kinds of resume are told apart: the run and jump controls come back whatever their state
 * was, while a Quickscope button gets back the state it had before the pause.
 */
using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Play;

/// <summary>The pause and resume buttons of the real levels 1 and 11.</summary>
public sealed class PauseTests
{
    private static readonly string[] Controls = ["Left", "Right", "Jump"];
    private static readonly string[] PauseScreen = ["pausebg", "resume", "3spooky5me", "restart"];

    /// <summary>The hold component of a control button.</summary>
    private static Component Hold(TestGame game, string name) =>
        game.Object(name).Components.Single(c => c is buttoncontrol or jumpbutton);

    /// <summary>
    /// Goes through Hold, whose Single throws when an object has no hold component or more than
    /// one, so a wrong name fails loudly and does not read as a disabled control.
    /// </summary>
    private static bool HoldEnabled(TestGame game, string name) => Hold(game, name).Enabled;

    [Theory]
    [InlineData(2)]
    [InlineData(15)]
    public void Pause_stops_the_game_behind_its_screen_and_resume_brings_the_controls_back(int scene)
    {
        using var game = new MenuGame(scene);
        game.PlayOpening();
        Assert.Null(game.Scene.Find("Quickscope"));
        var hero = game.Game.Object(PlayKit.Hero).Transform;
        // The hero is set moving so that standing still afterwards is the pause's doing and not
        // simply a hero at rest.
        game.Game.Get<RigidBody>(PlayKit.Hero).Velocity = new System.Numerics.Vector2(2, 3);

        game.Tap("pause");

        Assert.Equal(0f, game.Host.Time.Speed);
        Assert.True(game.Game.Get<pausescript>("pause").ispaused);
        // The pause button itself stays, as the pause leaves it, under the screen: only the screen's own buttons take presses.
        Assert.Equal(["3spooky5me", "pausesettings", "restart", "resume"], game.ShownButtons());
        Assert.True(game.Image("pause").Enabled);
        Assert.All(PauseScreen, name => Assert.True(game.Image(name).Enabled, name));
        Assert.All(Controls, name => Assert.False(HoldEnabled(game.Game, name), name));
        Assert.False(game.Label("PointText").Enabled);
        Assert.True(game.Image("Doges").Enabled);
        var frozenAt = hero.Position;
        // Frames go on being run while the clock's speed is 0, so this is two seconds in which a
        // leak of game time would move him.
        game.Step(120);
        Assert.Equal(frozenAt, hero.Position);

        // Counted after the pause tap, so a click made by that tap is left out and the resume must
        // add exactly one.
        var clicks = game.Plays("click");
        game.Tap("resume");

        Assert.Equal(1f, game.Host.Time.Speed);
        Assert.False(game.Game.Get<pausescript>("pause").ispaused);
        Assert.Equal(clicks + 1, game.Plays("click"));
        Assert.Equal(["Jump", "Left", "Right", "pause"], game.ShownButtons());
        Assert.All(PauseScreen, name => Assert.False(game.Image(name).Enabled, name));
        Assert.All(Controls, name => Assert.True(HoldEnabled(game.Game, name), name));
        Assert.True(game.Label("PointText").Enabled);
        game.Step(10);
        Assert.NotEqual(frozenAt, hero.Position);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Resume_shows_the_controls_that_a_scripted_scene_had_hidden_before_the_pause()
    {
        using var game = new MenuGame(2);
        game.PlayOpening();
        // Image and hold component are both switched off, because a control is usable only with
        // both and the resume has to restore both.
        foreach (var name in Controls)
        {
            game.Image(name).Enabled = false;
            Hold(game.Game, name).Enabled = false;
        }

        game.Tap("pause");
        game.Tap("resume");

        Assert.Equal(["Jump", "Left", "Right", "pause"], game.ShownButtons());
        Assert.All(Controls, name => Assert.True(HoldEnabled(game.Game, name), name));
    }

    [Fact]
    public void A_quickscope_button_hides_with_the_pause_and_comes_back_with_the_resume()
    {
        using var game = new MenuGame(15);
        // The levels have no such object of their own here, so the test adds one. The name and the
        // image are all it has for the pause to find it by.
        var quickscope = game.Scene.CreateObject("Quickscope").AddComponent<UiImage>();
        game.PlayOpening();

        game.Tap("pause");
        Assert.False(quickscope.Enabled);
        game.Tap("resume");

        Assert.True(quickscope.Enabled);
        Assert.Equal(1f, game.Host.Time.Speed);

        // One its own part had hidden stays hidden.
        quickscope.Enabled = false;
        // The image is already off when this pause begins, so a resume that simply switched it on
        // would fail the last check.
        game.Tap("pause");
        game.Tap("resume");
        Assert.False(quickscope.Enabled);
    }

    [Fact]
    public void Escape_pauses_and_a_second_Escape_resumes()
    {
        using var game = new MenuGame(2);
        game.PlayOpening();

        // The third round shows that a resume leaves Escape ready to pause again.
        foreach (var paused in new[] { true, false, true })
        {
            game.Game.Input.Add(InputEvent.Key("Escape", true));
            game.Step();
            // The key is let go in each round so that the next one is a fresh press and not the
            // same key still held.
            game.Game.Input.Add(InputEvent.Key("Escape", false));
            game.Step();

            Assert.Equal(paused ? 0f : 1f, game.Host.Time.Speed);
            Assert.Equal(paused, game.Image("pausebg").Enabled);
        }
    }

    [Fact]
    public void The_pads_Start_pauses_and_resumes_and_never_restarts_while_R_restarts()
    {
        using var game = new MenuGame(2);
        game.PlayOpening();
        // Six frames held and six released make one press. If a held key toggled in every frame,
        // six toggles would cancel out and leave the screen as it was, so the check after the
        // press would fail.
        void Press(string key)
        {
            game.Game.Input.Add(InputEvent.Key(key, true));
            game.Step(6);
            game.Game.Input.Add(InputEvent.Key(key, false));
            game.Step(6);
        }

        // Start is the retry action's pad button too (for the death screen), yet here RESTART takes retry's keys alone.
        foreach (var paused in new[] { true, false, true })
        {
            Press("GamepadStart");
            Assert.Equal(paused, game.Image("pausebg").Enabled);
            Assert.Equal(0, game.Game.Settings.GetInt("retrynum", 0));
        }
        // The last round left the game paused, so R is pressed with the pause screen up;
        // "retrynum" going from 0 to 1 is the sign of a restart.
        Press("R");
        Assert.Equal(1, game.Game.Settings.GetInt("retrynum", 0));
    }
}

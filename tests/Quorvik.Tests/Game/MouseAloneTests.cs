/*
 * Plays a run and a jump together on the full kit level. Pointer 0 is put down on the Right arrow
 * and stays there while the right mouse button, which arrives as a key event, is tapped. The test
 * then compares the hero's height, distance and speed with the values taken just before the tap.
 */
using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Game;

/// <summary>
/// A player with only a mouse has one pointer: the left button holds a run arrow, so the jump has to
/// come from the right button.
/// </summary>
public class MouseAloneTests
{
    /// <summary>
    /// Gives the centre of a button in screen pixels, scaled up from canvas units by the height
    /// ratio.
    /// </summary>
    private static Vector2 OnScreen(TestGame game, string buttonName)
    {
        var rect = game.Get<UiRect>(buttonName).CanvasRect;
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        return centre * (GameHost.DefaultScreenSize.Y / UiRect.ReferenceHeight);
    }

    [Fact]
    public void The_right_button_jumps_while_the_left_one_holds_a_run_arrow()
    {
        var game = PlayKit.Game();
        var hero = game.Object(PlayKit.Hero);
        var right = OnScreen(game, "Right");

        game.PointerDown(0, right);
        game.StepSeconds(1);
        var groundY = hero.Transform.Position.Y;
        var xBefore = hero.Transform.Position.X;

        game.Input.Add(InputEvent.Key(InputEvent.MouseRightKey, true));
        game.Step(2);
        game.Input.Add(InputEvent.Key(InputEvent.MouseRightKey, false));
        // The peak is tracked frame by frame, because the hero may be on his way down or landed
        // when the loop ends.
        var highest = groundY;
        for (var i = 0; i < 40; i++)
        {
            game.Step();
            highest = Math.Max(highest, hero.Transform.Position.Y);
        }

        Assert.True(highest > groundY + 1.5f, $"rose {highest - groundY:F2} units");
        Assert.True(game.Get<buttoncontrol>("Right").holding, "the left button still holds Right");
        Assert.True(hero.Transform.Position.X > xBefore + 2, "the hero ran on through the jump");
        Assert.True(hero.GetComponent<RigidBody>()!.Velocity.X > 3);
        // The jump came in as a key event, yet it must not switch the UI to keyboard mode.
        Assert.False(game.Host.Ui.UsingKeys, "the touch controls stay full size for a mouse player");
        game.PointerUp(0, right);
    }
}

/*
 * Checks that touchpos moves its object only in a frame where the finger moves, and by the
 * finger's position, not by the distance it travelled.
 */
using System.Numerics;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Game;

public class TouchposTests
{
    [Theory]
    [InlineData(0f, 5f, 3f)]
    [InlineData(90f, -3f, 5f)]
    public void A_moving_finger_moves_the_toy_by_its_screen_position_along_the_toys_axes(float rotation, float dx, float dy)
    {
        var game = TestGame.Of(s =>
        {
            var toy = s.CreateObject("Toy");
            toy.Transform.Position = new Vector3(1, 1, 0);
            toy.Transform.Rotation = rotation;
            toy.AddComponent<touchpos>();
        });
        var toy = game.Object("Toy").Transform;

        // Touching down alone must not move the toy.
        game.PointerDown(0, new Vector2(480, 290));
        game.Step();
        Assert.Equal(new Vector3(1, 1, 0), toy.Position);

        // The finger travels (20, 10), but the toy moves by a hundredth of the new position, (5,
        // 3). Turned by 90 degrees, that becomes (-3, 5).
        game.PointerMove(0, new Vector2(500, 300));
        game.Step();
        Assert.Equal(1 + dx, toy.Position.X, 4);
        Assert.Equal(1 + dy, toy.Position.Y, 4);
        Assert.Equal(0, toy.Position.Z);

        // A finger that stands still, or lifts, moves nothing.
        var after = toy.Position;
        game.Step();
        game.PointerUp(0, new Vector2(500, 300));
        game.Step(2);
        Assert.Equal(after, toy.Position);
    }
}

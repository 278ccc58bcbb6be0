using System.Numerics;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Levels;

/// <summary>Level 8 (scene 9) from the repository's content: no jump button until the maze game has been played.</summary>
public sealed class MostZoqLevelTests
{
    [Fact]
    public void The_boast_gives_back_the_run_buttons_only_and_the_maze_game_gives_the_jump()
    {
        var game = TestGame.Real(9);
        game.PlayOpening();
        Assert.True(game.Get<UiImage>(Controls.RightName).Enabled);
        Assert.False(game.Get<UiImage>(Controls.JumpName).Enabled);
        Assert.False(game.Get<UiImage>("black").Enabled);
        // The scene starts with the hold components on, so the run buttons drive the hero at once.
        Assert.True(Controls.Right(game.Scene).Enabled && Controls.Jump(game.Scene).Enabled);

        var maze = game.Object("Maze game").Transform.Position;
        game.Object("Spooky player").Transform.Position = new Vector3(maze.X, -4.5f, 0);
        game.StepSeconds(8.9);
        Assert.False(game.Get<UiImage>(Controls.JumpName).Enabled);
        game.StepSeconds(0.3);
        Assert.True(game.Get<UiImage>(Controls.JumpName).Enabled);
        Assert.Empty(game.Faults);
    }
}

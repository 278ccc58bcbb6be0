using System.Globalization;
using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Levels;

/// <summary>Level 1 (scene 2) from the repository's content, run headless.</summary>
public class LevelOneTests
{
    private const int Scene = 2;

    private static int Coins(TestGame game) => game.Scene.Objects.Count(o => o.Tag == Tags.Coin && !o.IsDestroyed);

    [Fact]
    public void Level_1_loads_and_runs_ten_seconds_without_a_fault()
    {
        var game = TestGame.Real(Scene);
        Assert.Empty(game.Log);

        game.Step(600);

        Assert.Empty(game.Faults);
        Assert.Equal(Scene, game.Host.Scenes.CurrentIndex);
        Assert.False(game.Get<Player>("Spooky player").dead);
    }

    /// <summary>Right held from the first frame: by the scripted button, its key, or a finger on it.</summary>
    private static InputScript HoldRight(string how)
    {
        if (how != "finger") return InputScript.Parse(how == "key" ? "0 key-down Right" : "0 press Right", "hold-right.txt");
        // Where the play HUD draws the Right button, in screen pixels.
        var rect = TestGame.Real(Scene).Get<UiRect>("Right").CanvasRect;
        var scale = UiRect.CanvasScale(GameHost.DefaultScreenSize);
        var x = (rect.X + rect.Width / 2) * scale;
        var y = (rect.Y + rect.Height / 2) * scale;
        return InputScript.Parse(string.Create(CultureInfo.InvariantCulture, $"0 touch-down {x} {y} 3"), "finger-on-right.txt");
    }

    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    [InlineData("finger")]
    public void Holding_Right_for_three_seconds_runs_right_and_pays_one_point_per_coin_taken(string how)
    {
        var game = TestGame.Real(Scene, script: HoldRight(how));
        var hero = game.Object("Spooky player").Transform;
        var startX = hero.Position.X;
        var coins = Coins(game);
        game.Step();
        var points = game.Get<gameMaster>("GameMaster").points;

        game.StepSeconds(3);

        var taken = coins - Coins(game);
        Assert.True(hero.Position.X > startX + 3, $"the hero got from x {startX} to {hero.Position.X}");
        Assert.True(taken > 0, "the run passes the first coins");
        Assert.Equal(points + taken, game.Get<gameMaster>("GameMaster").points);
        Assert.Equal($"Swag points: {points + taken}", game.Get<UiText>("PointText").text);
        Assert.Equal(taken, game.Host.Audio.CountOf("wow"));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_first_level_starts_a_new_player_on_one_point_and_full_health()
    {
        var game = TestGame.Real(Scene);
        game.Step(2);

        Assert.Equal("Swag points: 1", game.Get<UiText>("PointText").text);
        var hero = game.Get<Player>("Spooky player");
        Assert.Equal(hero.maxHealth, hero.curHealth);
        Assert.Equal($"doge_{hero.maxHealth}", game.Get<UiImage>("Doges").sprite?.Name);
    }
}

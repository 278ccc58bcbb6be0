/*
 * Runs scenes 0, 1 and 14 for 600 frames each, expecting no change of scene and no recorded fault.
 */
namespace Quorvik.Tests.Menus;

public sealed class MenuScenesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(14)]
    public void The_intro_and_the_menus_run_ten_seconds_without_a_fault(int scene)
    {
        using var game = new MenuGame(scene);
        game.Step(600);
        Assert.Equal(scene, game.Host.Scenes.CurrentIndex);
        Assert.Empty(game.Faults);
    }
}

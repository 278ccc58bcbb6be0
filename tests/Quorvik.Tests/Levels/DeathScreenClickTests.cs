using System.Globalization;
using Quorvik.Engine.Input;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Levels;

/// <summary>
/// A hero who dies halfway through a level can click the death screen's "MENU" where it is drawn: nothing the
/// level has on screen at that moment (its strike, boost or shoot buttons, its clock and captions) lies over it
/// and takes the click. Each level is played by its own golden replay up to the middle, then the hero dies.
/// </summary>
public class DeathScreenClickTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (var level = 1; level <= Scenes.LastLevel; level++) data.Add(level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_click_on_menu_after_dying_midway_goes_back_to_the_menu(int level)
    {
        var scene = Scenes.OfLevel(level);
        var replay = File.ReadAllLines(Path.Combine(Repo.Replays, $"level{level:00}.txt"));
        var frames = int.Parse(replay.First(l => l.StartsWith("# expect ", StringComparison.Ordinal))
            .Split(' ').First(p => p.StartsWith("frames=", StringComparison.Ordinal))[7..], CultureInfo.InvariantCulture);
        var middle = frames / 2;
        var firstHalf = replay.Where(l => l.StartsWith('#') || long.Parse(l.Split(' ')[0], CultureInfo.InvariantCulture) < middle);
        var game = TestGame.Real(scene, script: InputScript.Parse(string.Join('\n', firstHalf), $"level{level:00}.txt"));
        game.Step(middle);
        Assert.Equal(scene, game.Host.Scenes.CurrentIndex);

        game.Get<Player>("Spooky player").Die();
        game.StepSeconds(1);
        var menu = game.Get<UiRect>("Spooky").CanvasRect.Centre * UiRect.CanvasScale(game.Host.ScreenSize);
        game.PointerDown(0, menu);
        game.Step();
        game.PointerUp(0, menu);
        for (var i = 0; i < 300 && game.Host.Scenes.CurrentIndex == scene; i++) game.Step();

        Assert.Equal(Scenes.MenuOf(scene), game.Host.Scenes.CurrentIndex);
        Assert.Empty(game.Faults);
    }
}

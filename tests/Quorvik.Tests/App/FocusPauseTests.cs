using Quorvik.App;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.App;

public class FocusPauseTests
{
    private static (TestGame game, FocusPause focus) Level()
    {
        var game = TestGame.Real(2);
        var focus = new FocusPause(game.Host);
        game.Host.AddInput(focus);
        game.PlayOpening();
        return (game, focus);
    }

    [Fact]
    public void Losing_focus_during_play_presses_pause_for_the_player()
    {
        var (game, focus) = Level();

        focus.Observe(false);
        game.Step(3);

        Assert.Equal(0, game.Host.Time.Speed);
        Assert.True(game.Get<Quorvik.Game.Core.pausescript>("pause").ispaused);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Focus_lost_while_paused_or_dead_changes_nothing()
    {
        var (game, focus) = Level();
        focus.Observe(false);
        game.Step(3);
        focus.Observe(true);
        game.Press("resume");
        game.Step();
        game.Release("resume");
        game.Step(2);
        Assert.Equal(1, game.Host.Time.Speed);

        game.Get<Quorvik.Game.Core.Player>("Spooky player").curHealth = 0;
        game.Step(2);
        focus.Observe(false);
        game.Step(3);

        // Dead: there is nothing to pause behind the death screen.
        Assert.Equal(1, game.Host.Time.Speed);
    }

    [Fact]
    public void Losing_focus_during_a_camera_tour_that_hides_the_pause_button_pauses_it_where_it_stands()
    {
        var game = TestGame.Real(18);
        var focus = new FocusPause(game.Host);
        game.Host.AddInput(focus);
        game.Step(200);
        var camera = game.Object("Main Camera").Transform.Position;

        focus.Observe(false);
        game.Step(600);

        Assert.Equal(0, game.Host.Time.Speed);
        Assert.True(game.Get<Quorvik.Engine.Ui.UiImage>("pausebg").Enabled);
        Assert.Equal(camera, game.Object("Main Camera").Transform.Position);
        Assert.False(game.Get<Quorvik.Engine.Ui.UiImage>("Left").Enabled);
    }
}

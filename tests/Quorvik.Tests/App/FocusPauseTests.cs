/*
 * Runs real scenes without a window and checks that losing focus pauses play, unless there is
 * nothing to pause. Each test adds a FocusPause to the host's inputs, reports focus through
 * Observe, and then steps the game, since the outcome is read from the game's state some frames
 * later. A pause shows as a time speed of 0, and the tests compare positions before and after a
 * long wait to prove that the scene really stands still.
 */
using Quorvik.App;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.App;

public class FocusPauseTests
{
    private static (TestGame game, FocusPause focus) Level()
    {
        // The opening is played out before the game is handed back, so the tests begin in ordinary
        // play.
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
        // The resume button is pressed for one frame and let go. Speed 1 then proves that play
        // runs again before the second half begins.
        game.Press("resume");
        game.Step();
        game.Release("resume");
        game.Step(2);
        Assert.Equal(1, game.Host.Time.Speed);

        // Health is set directly, and the two steps give the game's scripts time to act on it
        // before focus goes.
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
        // Taken before the focus loss and compared exactly at the end, so even one frame of
        // further camera travel would fail the test.
        var camera = game.Object("Main Camera").Transform.Position;

        focus.Observe(false);
        // Ten seconds at 60 frames a second, long enough for a tour that was still running to show
        // itself.
        game.Step(600);

        Assert.Equal(0, game.Host.Time.Speed);
        Assert.True(game.Get<Quorvik.Engine.Ui.UiImage>("pausebg").Enabled);
        Assert.Equal(camera, game.Object("Main Camera").Transform.Position);
        Assert.False(game.Get<Quorvik.Engine.Ui.UiImage>("Left").Enabled);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Escape")]
    [InlineData("P")]
    public void Level_2s_boss_fight_pauses_on_focus_loss_and_on_the_pause_keys_and_the_boss_stands_still(string? key)
    {
        // Mid-fight: the replay's taps have begun (frame 1073) and the boss is on his way in.
        const int midFight = 1300;
        // The same file is used twice: ReplayFile gives the starting scene and settings,
        // InputScript the timed taps that bring the game to the fight.
        var path = Path.Combine(Repo.Replays, "level02.txt");
        var replay = ReplayFile.Load(path);
        var game = TestGame.Real(replay.Start, replay.GivenSettings(), Quorvik.Engine.Input.InputScript.Parse(File.ReadAllText(path), path));
        var focus = new FocusPause(game.Host);
        game.Host.AddInput(focus);
        game.Step(midFight);
        // Guards the premise: without the fight under way, a boss standing still would prove
        // nothing.
        Assert.True(game.Get<Quorvik.Game.Core.Player>("Spooky player").loomyboss, "the fight has not begun");

        // A null key stands for focus loss. Otherwise the key is held for five frames and
        // released, and the speed is read only after the release, so letting go must not resume
        // play.
        if (key == null) focus.Observe(false);
        else game.Input.Add(Quorvik.Engine.Input.InputEvent.Key(key, true));
        game.Step(5);
        if (key != null) game.Input.Add(Quorvik.Engine.Input.InputEvent.Key(key, false));
        game.Step(2);
        Assert.Equal(0, game.Host.Time.Speed);
        // Read once the pause holds, then compared after 300 more frames.
        var boss = game.Object("loomynartyboss").Transform.Position;
        game.Step(300);

        Assert.Equal(0, game.Host.Time.Speed);
        Assert.True(game.Get<Quorvik.Engine.Ui.UiImage>("pausebg").Enabled);
        Assert.Equal(boss, game.Object("loomynartyboss").Transform.Position);
        Assert.Empty(game.Faults);
    }
}

using Quorvik.Engine.Sequences;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Engine;

public class TimedSequenceTests
{
    private static (TestGame game, SequenceProbe probe) Game()
    {
        var game = TestGame.Of(s => s.CreateObject("Probe").AddComponent<SequenceProbe>());
        game.Step();
        return (game, game.Get<SequenceProbe>("Probe"));
    }

    [Theory]
    [InlineData(0.068, 5)]
    [InlineData(0.1, 6)]
    [InlineData(1.0 / 60, 1)]
    [InlineData(0.5, 30)]
    [InlineData(2.0, 120)]
    public void A_wait_ends_in_the_first_frame_whose_game_time_reaches_it(double seconds, int frames)
    {
        var (game, probe) = Game();
        var started = game.Host.Time.Frame;
        probe.Run(Wait.For(seconds));

        game.Step(frames - 1);
        Assert.Single(probe.StepFrames);
        game.Step();
        Assert.Equal([started, started + frames], probe.StepFrames);
    }

    [Theory]
    [InlineData(1f, 6)]
    [InlineData(0.1f, 60)]
    [InlineData(0.5f, 12)]
    public void Waits_follow_the_game_speed(float speed, int frames)
    {
        var (game, probe) = Game();
        game.Host.Time.Speed = speed;
        var started = game.Host.Time.Frame;
        probe.Run(Wait.For(0.1));

        game.Step(frames);

        Assert.Equal([started, started + frames], probe.StepFrames);
    }

    [Fact]
    public void At_game_speed_zero_a_wait_stands_still_and_goes_on_when_the_speed_returns()
    {
        var (game, probe) = Game();
        game.Host.Time.Speed = 0;
        probe.Run(Wait.For(0.1));

        game.Step(600);
        Assert.Single(probe.StepFrames);

        game.Host.Time.Speed = 1;
        var resumed = game.Host.Time.Frame;
        game.Step(6);
        Assert.Equal(resumed + 6, probe.StepFrames[^1]);
    }

    [Fact]
    public void Starting_a_sequence_runs_its_first_step_at_once()
    {
        var (game, probe) = Game();
        var handle = probe.Run(Wait.For(1));

        Assert.Equal([game.Host.Time.Frame], probe.StepFrames);
        Assert.True(handle.IsRunning);
    }

    [Fact]
    public void A_sequence_resumes_at_most_once_per_frame()
    {
        var (game, probe) = Game();
        var started = game.Host.Time.Frame;
        // Waits far shorter than a frame must still each take a frame of their own.
        probe.Run(Wait.NextFrame, Wait.For(0.0001), Wait.For(0.001), Wait.NextFrame);

        game.Step(4);

        Assert.Equal([started, started + 1, started + 2, started + 3, started + 4], probe.StepFrames);
    }

    [Fact]
    public void A_stopped_sequence_takes_no_more_steps()
    {
        var (game, probe) = Game();
        var handle = probe.Run(Wait.NextFrame, Wait.NextFrame);
        handle.Stop();

        game.Step(3);

        Assert.Single(probe.StepFrames);
        Assert.False(handle.IsRunning);
    }
}

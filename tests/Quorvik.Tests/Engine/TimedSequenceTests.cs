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

    [Fact]
    public void A_sub_sequence_runs_in_place_and_the_outer_one_goes_on_in_the_frame_it_ends()
    {
        var (game, probe) = Game();
        var started = game.Host.Time.Frame;
        var steps = new List<(string, long)>();
        IEnumerator<Wait> Inner()
        {
            steps.Add(("inner", game.Host.Time.Frame));
            yield return Wait.For(0.1);
            steps.Add(("inner end", game.Host.Time.Frame));
        }
        IEnumerator<Wait> Outer()
        {
            steps.Add(("outer", game.Host.Time.Frame));
            yield return Wait.For(Inner());
            steps.Add(("outer after", game.Host.Time.Frame));
            yield return Wait.NextFrame;
            steps.Add(("outer end", game.Host.Time.Frame));
        }
        var handle = probe.StartSequence(Outer());

        game.Step(7);

        Assert.Equal([("outer", started), ("inner", started), ("inner end", started + 6), ("outer after", started + 6),
            ("outer end", started + 7)], steps);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Stopping_a_sequence_inside_a_sub_sequence_ends_both()
    {
        var (game, probe) = Game();
        var outerWentOn = false;
        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Wait4());
            outerWentOn = true;
        }
        static IEnumerator<Wait> Wait4() { yield return Wait.For(4); }
        var handle = probe.StartSequence(Outer());

        game.Step();
        handle.Stop();
        game.Step(300);

        Assert.False(outerWentOn);
    }

    [Fact]
    public void Waits_on_a_condition_and_on_another_sequence_resume_in_the_first_later_frame_they_hold()
    {
        var (game, probe) = Game();
        var open = false;
        var other = probe.Run(Wait.For(0.5));
        var resumed = new List<(string, long)>();
        IEnumerator<Wait> Watch()
        {
            yield return Wait.Until(() => open);
            resumed.Add(("condition", game.Host.Time.Frame));
            yield return Wait.For(other);
            resumed.Add(("other ended", game.Host.Time.Frame));
        }
        var started = game.Host.Time.Frame;
        probe.StartSequence(Watch());

        game.Step(10);
        Assert.Empty(resumed);
        open = true;
        game.Step(25);

        Assert.Equal([("condition", started + 11), ("other ended", started + 31)], resumed);
    }

    [Fact]
    public void A_condition_that_throws_is_reported_and_ends_its_sequence()
    {
        var (game, probe) = Game();
        var handle = probe.Run(Wait.Until(() => throw new InvalidOperationException("broken")));

        game.Step();

        Assert.False(handle.IsRunning);
        Assert.Single(game.Faults);
    }
}

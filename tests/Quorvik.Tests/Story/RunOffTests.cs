/*
 * Drives the hero into a trigger on the path and checks how the runner leaves and what happens to
 * the run buttons meanwhile. Path builds the scene for one trigger component given by name, RunIn
 * puts the hero inside its box and lets the game react, and RunButtons reads whether left and
 * right are shown and enabled. The tests vary the component and the runner's starting place, since
 * a runner past x 150 is removed together with its trigger.
 */
using System.Numerics;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Story.Scripted;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Story;

/// <summary>The rapper running off: the triggers on the path, the stopped run buttons and the runner's exit.</summary>
public sealed class RunOffTests
{
    private const string Trigger = "Dregg trigger";
    private const string TriggerSound = "dregg laugh";

    private static TestGame Path(string member, string runner = "Dregg", float runnerX = 20)
    {
        // PlayKit.Game has already run the first frame when it returns: a runner placed past 150
        // is gone without a further step.
        var game = PlayKit.Game(more: s =>
        {
            var dregg = s.CreateObject(runner);
            dregg.Transform.Position = new Vector3(runnerX, 0, 0);
            dregg.AddComponent<SpriteRenderer>().sprite = Build.Sprite("dregg");
            var t = Build.StaticBox(s, Trigger, new Vector2(5, 0), new Vector2(1, 3), trigger: true).Object;
            t.AddComponent<AudioSource>().clip = new SoundClip(TriggerSound, 1, null);
            t.AddComponent(member);
        });
        return game;
    }

    private static void RunIn(TestGame game)
    {
        game.Object(PlayKit.Hero).Transform.Position = new Vector3(5, 0, 0);
        // The touch is found in the physics step, so that step must come after the move and before
        // the frame whose results the tests read.
        game.StepPhysics();
        game.Step();
    }

    private static bool RunButtons(TestGame game) =>
        game.Get<UiImage>(Controls.LeftName).Enabled && game.Get<UiImage>(Controls.RightName).Enabled
        && Controls.Left(game.Scene).Enabled && Controls.Right(game.Scene).Enabled;

    [Fact]
    public void Running_in_sends_the_rapper_off_at_10_a_second_and_stops_left_and_right_for_2_s_while_jump_stays()
    {
        var game = Path("firstscenepart2");
        var trigger = game.Get<RunOffTrigger>(Trigger);
        // A speed other than zero, so that the zero below proves the stop also clears a run in
        // progress.
        Controls.Right(game.Scene).spood = 4;
        RunIn(game);

        Assert.True(trigger.ok);
        Assert.False(game.Get<BoxCollider>(Trigger).Enabled);
        Assert.Equal(1, game.Host.Audio.CountOf(TriggerSound));
        Assert.True(game.Get<SpriteRenderer>("Dregg").flipX);
        Assert.False(RunButtons(game));
        Assert.Equal(0, Controls.Right(game.Scene).spood);
        Assert.True(game.Get<UiImage>(Controls.JumpName).Enabled && Controls.Jump(game.Scene).Enabled);

        // Read after RunIn, so any distance covered in that frame does not count towards the 10
        // units.
        var x = game.Object("Dregg").Transform.Position.X;
        game.StepSeconds(1);
        Assert.Equal(x + 10, game.Object("Dregg").Transform.Position.X, 1);
        // This makes 2.1 s in all. The runner is then near x 41, far from 150, so the buttons come
        // back because the stop has run out.
        game.StepSeconds(1.1);
        Assert.True(RunButtons(game));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_runner_gone_past_150_during_the_stop_takes_its_trigger_with_it_and_gives_the_buttons_back()
    {
        var game = Path("secondscenepart2", runner: "Dregg (1)", runnerX: 145);
        RunIn(game);
        Assert.False(RunButtons(game));
        // From 145 the runner needs 0.5 s to pass 150. At 0.8 s the two-second stop would still be
        // on, so the buttons can be back only because the runner left.
        game.StepSeconds(0.8);
        Assert.Null(game.Scene.Find("Dregg (1)"));
        Assert.Null(game.Scene.Find(Trigger));
        Assert.True(RunButtons(game));
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData("firstscene")]
    [InlineData("dregglvl3")]
    public void A_runner_already_past_150_goes_with_its_trigger_in_the_first_frame(string member)
    {
        var game = Path(member, runnerX: 151);
        Assert.Null(game.Scene.Find("Dregg"));
        Assert.Null(game.Scene.Find(Trigger));
        Assert.True(RunButtons(game));
    }

    [Theory]
    [InlineData("dregglvl3", 0)]
    [InlineData("thirdscenepart2", 1)]
    public void The_quiet_members_fire_once_without_touching_the_buttons(string member, int sounds)
    {
        var game = Path(member);
        RunIn(game);
        Assert.True(game.Get<RunOffTrigger>(Trigger).ok);
        Assert.False(game.Get<BoxCollider>(Trigger).Enabled);
        Assert.True(RunButtons(game));
        Assert.Equal(sounds, game.Host.Audio.CountOf(TriggerSound));
        var x = game.Object("Dregg").Transform.Position.X;
        game.StepSeconds(1);
        // Of these two, dregglvl3 sends its runner off, while thirdscenepart2 sounds and leaves it
        // standing.
        Assert.Equal(member == "dregglvl3" ? x + 10 : x, game.Object("Dregg").Transform.Position.X, 1);
    }

    [Fact]
    public void A_run_off_touched_after_its_runner_went_does_nothing_and_goes()
    {
        var game = Path("firstscenepart2");
        game.Scene.Destroy(game.Object("Dregg"));
        game.Step();
        RunIn(game);
        Assert.Null(game.Scene.Find(Trigger));
        // No sound and working buttons show that the touch started no run-off.
        Assert.Equal(0, game.Host.Audio.CountOf(TriggerSound));
        Assert.True(RunButtons(game));
        Assert.Empty(game.Faults);
    }
}

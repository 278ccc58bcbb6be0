/*
 * Checks when the host calls a component's start, update and actions, and how faults, long frames
 * and scene loads affect the frames that follow. Scenes are built in code through TestGame,
 * stepped a set number of frames, and judged by what Recorder noted: entries such as "start@3"
 * carry a frame number that counts from 0. Thrower and FaultySequence supply the faults, and a
 * Recorder placed after them shows that the rest of the frame still ran.
 */
using System.Numerics;
using Quorvik.Engine.Input;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Engine;

public class ComponentLifecycleTests
{
    [Fact]
    public void Start_runs_once_before_the_first_frame_the_component_is_enabled()
    {
        // The component is switched off while the scene is being built, before any frame could
        // start it.
        var game = TestGame.Of(s => s.CreateObject("R").AddComponent<Recorder>().Enabled = false);
        var r = game.Get<Recorder>("R");

        game.Step(3);
        Assert.Empty(r.Calls);

        r.Enabled = true;
        game.Step();
        // Frames 0 to 2 ran while it was off, so start and the first update both fall in frame 3,
        // start first.
        Assert.Equal(["start@3", "update@3"], r.Calls);

        // Switching off and on again must not bring a second start; the update count still goes up
        // to 2.
        r.Enabled = false;
        r.Enabled = true;
        game.Step();
        Assert.Equal(1, r.Starts);
        Assert.Equal(2, r.Updates);
    }

    /// <summary>
    /// An object can be inactive itself or through its parent, and start must wait in both cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Start_waits_for_the_object_to_be_active(bool throughItsParent)
    {
        var game = TestGame.Of(s =>
        {
            var parent = s.CreateObject("Panel");
            var o = s.CreateObject("R", parent);
            o.AddComponent<Recorder>();
            (throughItsParent ? parent : o).SetActive(false);
        });
        // The object is inactive at this point, so the lookup must include inactive ones.
        var r = game.Scene.FindIncludingInactive("R")!.GetComponent<Recorder>()!;

        game.Step(2);
        Assert.Equal(0, r.Starts);

        (throughItsParent ? r.Object.Parent! : r.Object).SetActive(true);
        game.Step();
        Assert.Equal(["start@2", "update@2"], r.Calls);
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_in_the_next_one()
    {
        Recorder? added = null;
        var game = TestGame.Of(s =>
        {
            var maker = s.CreateObject("Maker").AddComponent<Recorder>();
            // The update runs every frame, but ??= creates the object just the first time, so the
            // second step does not replace the recorder under test.
            maker.OnUpdate = () => added ??= s.CreateObject("New").AddComponent<Recorder>();
        });

        game.Step();
        Assert.Empty(added!.Calls);
        game.Step();
        Assert.Equal(["start@1", "update@1"], added.Calls);
    }

    [Fact]
    public void A_faulting_component_is_reported_once_and_the_frame_goes_on()
    {
        var game = TestGame.Of(s =>
        {
            s.CreateObject("Broken thing").AddComponent<Thrower>();
            s.CreateObject("After").AddComponent<Recorder>();
        });

        game.Step(5);

        var report = Assert.Single(game.Faults);
        Assert.Contains("Thrower", report);
        Assert.Contains("\"Broken thing\"", report);
        Assert.Contains("broken on purpose", report);
        // The host counts all five faults while reporting one. Thrower's own count shows it is
        // still called after a fault, not switched off.
        Assert.Equal(5, game.Host.Faults.Count);
        Assert.Equal(5, game.Get<Thrower>("Broken thing").Calls);
        Assert.Equal(5, game.Get<Recorder>("After").Updates);
        Assert.Equal(4, game.Host.Time.Frame);
    }

    [Fact]
    public void A_faulting_timed_sequence_is_reported_once_and_ends()
    {
        var game = TestGame.Of(s =>
        {
            s.CreateObject("Sequencer").AddComponent<FaultySequence>();
            s.CreateObject("After").AddComponent<Recorder>();
        });

        game.Step(5);

        // The step count stays at 2 over five frames and no sequence is left in the scene, so the
        // faulting sequence was removed and not retried.
        Assert.Equal(2, game.Get<FaultySequence>("Sequencer").Steps);
        var report = Assert.Single(game.Faults);
        Assert.Contains("\"Sequencer\"", report);
        Assert.Contains("sequence broke", report);
        Assert.Equal(0, game.Scene.Sequences.Count);
        Assert.Equal(5, game.Get<Recorder>("After").Updates);
    }

    [Fact]
    public void A_faulting_button_action_is_reported_and_the_frame_goes_on()
    {
        var game = TestGame.Of(s =>
        {
            var o = Build.UiObject(s, "Bad button", new Vector2(100, 100), new Vector2(50, 50));
            var thrower = o.AddComponent<Thrower>();
            // With its frame calls off, Thrower can fault only through the button's action, so the
            // single report must come from there.
            thrower.Enabled = false;
            Build.Button(o, [Build.Bind(thrower, "explode")]);
            s.CreateObject("After").AddComponent<Recorder>();
        });

        game.Press("Bad button");
        game.Step(3);

        var report = Assert.Single(game.Faults);
        Assert.Contains("explode", report);
        Assert.Contains("\"Bad button\"", report);
        Assert.Equal(3, game.Get<Recorder>("After").Updates);
    }

    [Fact]
    public void A_frame_longer_than_a_third_of_a_second_counts_as_a_third()
    {
        var game = TestGame.Of(s => s.CreateObject("A"));
        game.Host.Time.Speed = 0.5f;

        // The 2-second frame is cut to 1/3 s first, and the speed of 0.5 is applied to that,
        // giving 1/6 s. Scaling before the cut would give 1 s, cut to 1/3.
        game.Host.RunFrame(2f);

        Assert.Equal(1f / 3, game.Host.Time.UnscaledDeltaTime, 5);
        Assert.Equal(1f / 6, game.Host.Time.DeltaTime, 5);
    }

    [Fact]
    public void A_disabled_components_action_still_runs_from_a_button_while_it_gets_no_frame_calls()
    {
        var game = TestGame.Of(s =>
        {
            var o = Build.UiObject(s, "Button", new Vector2(100, 100), new Vector2(50, 50));
            var target = o.AddComponent<Recorder>();
            // Disabling stops start, update and physics calls, but an action bound to a button
            // still reaches the component, so game code can use a disabled component as a plain
            // target.
            target.Enabled = false;
            Build.Button(o, [Build.Bind(target, "act")]);
        });
        var r = game.Get<Recorder>("Button");

        game.Press("Button");
        game.Step(10);

        Assert.Equal(1, r.Actions);
        Assert.Equal(0, r.Updates);
        Assert.Equal(0, r.PhysicsSteps);
        Assert.Equal(0, r.Starts);
    }

    [Fact]
    public void Game_speed_survives_a_scene_load()
    {
        var scenes = new CodeScenes().Add(2, s => s.CreateObject("A")).Add(3, s => s.CreateObject("B"));
        var game = TestGame.FromCode(scenes, 2);
        game.Host.Time.Speed = 0.3f;

        // Load is a request; the step that follows carries it out, so the index is checked after
        // it.
        game.Host.Scenes.Load(3);
        game.Step();

        Assert.Equal(3, game.Host.Scenes.CurrentIndex);
        Assert.Equal(0.3f, game.Host.Time.Speed);
    }

    [Fact]
    public void A_scene_load_asked_for_in_a_frame_happens_at_its_end_and_drops_held_input()
    {
        var scenes = new CodeScenes().Add(2, s => s.CreateObject("A").AddComponent<Recorder>()).Add(3, s => s.CreateObject("B"));
        var game = TestGame.FromCode(scenes, 2);
        var a = game.Get<Recorder>("A");
        // The request is made in the middle of the update. One update of A and a current index of
        // 3 after a single step show that the frame finished first and the change came at its end.
        a.OnUpdate = () => game.Host.Scenes.Load(3);
        // The finger goes down and is not lifted, so without the drop at the scene change the
        // touch would still be held in the new scene.
        game.Input.Add(InputEvent.Down(1, new Vector2(10, 10)));

        game.Step();

        Assert.Equal(1, a.Updates);
        Assert.Equal(3, game.Host.Scenes.CurrentIndex);
        Assert.Equal(0, game.Host.Touches.Count);
    }
}

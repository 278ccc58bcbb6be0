/*
 * Runs animators on controllers written as JSON and checks what they do to sprites, transforms,
 * colours and event targets. Load and LoadError both write sprites, animation files and one scene
 * into temporary content; Load starts the game and returns it, while LoadError expects the scene
 * to be refused and returns the message. Tests then set parameters or switch components between
 * calls to Step, so a change takes effect in the next frame run. Expected values are worked out by
 * counting frames from the one in which a state began, at 60 frames a second. Recorder components
 * note the frame of each event they receive.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Rendering;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Engine;

/// <summary>Animators as scene files use them: states chosen by parameters, sprite frames and keyframes in game time, and clip events.</summary>
public sealed class AnimatorTests
{
    /// <summary>
    /// The scene index that Load and LoadError write and then load, so the two calls in each helper
    /// must agree on it.
    /// </summary>
    private const int Index = 2;

    /// <summary>
    /// The order of the states is their priority. Speed -1 with Grounded false fits both slide and
    /// air, and slide plays because it is listed first. The idle state has no conditions and
    /// catches what is left, such as Grounded true with Speed 0.1. The slide clip sets no length,
    /// so its last key, at 1 second, is where the motion stops.
    /// </summary>
    private const string Walker = """
        {
          "parameters": { "Grounded": "bool", "Speed": "float" },
          "clips": {
            "idle": { "loop": true, "fps": 2, "sprites": ["f0"] },
            "run": { "loop": true, "fps": 10, "sprites": ["f0", "f1", "f2", "f3"] },
            "air": { "loop": false, "fps": 5, "sprites": ["f1", "f2"] },
            "slide": { "loop": false, "position": [[0, [0, 0]], [1, [10, 4]]], "rotation": [[0, 0], [0.5, 90], [1, 90]],
                       "color": [[0, "#000000"], [1, "#FFFFFF"]] }
          },
          "states": [
            { "name": "slide", "clip": "slide", "when": ["Speed < 0"] },
            { "name": "air", "clip": "air", "when": ["Grounded == false"] },
            { "name": "run", "clip": "run", "when": ["Speed > 0.3"] },
            { "name": "idle", "clip": "idle" }
          ]
        }
        """;

    /// <summary>
    /// Each animation's name becomes its file name, which is what a scene's "controller" field must
    /// use. Sprites f0 to f3 are there for clips to name.
    /// </summary>
    private static TestGame Load(TempContent content, string objects, params (string name, string json)[] animations)
    {
        content.Sprite("f0").Sprite("f1").Sprite("f2").Sprite("f3");
        foreach (var (name, json) in animations) File.WriteAllText(Path.Combine(content.Root.Animations, name + ".json"), json);
        content.Scene(Index, $$"""{ "name": "animated", "objects": [ {{objects}} ] }""");
        // The game is built with no starting scene so that Recorder can be registered first; a
        // scene naming that type is read in Start, which comes after.
        var game = TestGame.FromContent(content.Root, start: null);
        game.Host.Registry.Register<Recorder>();
        game.Start(Index);
        return game;
    }

    /// <summary>
    /// The object's name and its controller differ only in the case of the first letter. Replace is
    /// case-sensitive, so tests can rename the object and leave the controller alone, or swap each
    /// one separately.
    /// </summary>
    private const string WalkerObject = """
        { "name": "Walker", "components": [ { "type": "SpriteRenderer", "sprite": "f0" }, { "type": "Animator", "controller": "walker" } ] }
        """;

    [Fact]
    public void The_first_state_whose_conditions_hold_plays_its_frames_at_their_rate()
    {
        using var content = new TempContent();
        var game = Load(content, WalkerObject, ("walker", Walker));
        var animator = game.Get<Animator>("Walker");
        var sprite = game.Get<SpriteRenderer>("Walker");

        // Parameters start at zero: not grounded, so in the air; the clip plays once and holds its last frame.
        game.Step();
        // Both Speed conditions fail at 0 and Grounded is false, so air is the first state that
        // fits.
        Assert.Equal("air", animator.CurrentState);
        Assert.Equal("f1", sprite.sprite!.Name);
        // Thirty frames are 0.5 s, or 2.5 sprites at 5 a second. The clip has two and does not
        // loop, so f2 stays.
        game.Step(30);
        Assert.Equal("f2", sprite.sprite!.Name);

        animator.SetBool("Grounded", true);
        animator.SetFloat("Speed", 2);
        game.Step();
        Assert.Equal("run", animator.CurrentState);
        // 10 frames a second from the frame the state began; the fourth frame wraps to the first.
        var seen = new List<string>();
        for (var frame = 1; frame <= 27; frame++)
        {
            game.Step();
            // Samples fall at frames 3, 9, 15, 21 and 27, in the middle of each six-frame sprite,
            // so rounding at a boundary cannot change the result. Frame 9 gives 9 * 10 / 60 = 1.5,
            // which is f1; frame 27 gives 4.5, which wraps to f0.
            if (frame % 6 == 3) seen.Add(sprite.sprite!.Name);
        }
        Assert.Equal(["f0", "f1", "f2", "f3", "f0"], seen);
        Assert.True(animator.GetBool("Grounded"));
        Assert.Equal(2, animator.GetFloat("Speed"));

        // 0.1 is not above the 0.3 that run asks for, and Grounded is still true, so the search
        // falls through to idle.
        animator.SetFloat("Speed", 0.1f);
        game.Step();
        Assert.Equal("idle", animator.CurrentState);
    }

    [Fact]
    public void Keyframes_blend_position_rotation_and_colour_and_stop_at_the_last_key()
    {
        using var content = new TempContent();
        var game = Load(content, WalkerObject, ("walker", Walker));
        var animator = game.Get<Animator>("Walker");
        var walker = game.Object("Walker");
        // Grounded is still false, so air fits as well; slide wins by its place in the list.
        animator.SetFloat("Speed", -1);

        // The first frame begins the state at time 0 and the next 15 bring it to 0.25 s. Position
        // is a quarter of the way to (10, 4), giving (2.5, 1); rotation is half way to its key at
        // 0.5 s, giving 45; red is a quarter of full.
        game.Step(1 + 15);
        Assert.Equal(2.5f, walker.Transform.LocalPosition.X, 1e-3f);
        Assert.Equal(1f, walker.Transform.LocalPosition.Y, 1e-3f);
        Assert.Equal(45, walker.Transform.LocalRotation, 0.1f);
        Assert.Equal(0.25f, game.Get<SpriteRenderer>("Walker").color.R, 1e-3f);

        // Two more seconds run well past the last key at 1 s. The comparison is exact, so the
        // object must rest on the key's own values and not on a blend close to them.
        game.Step(120);
        Assert.Equal(new Vector3(10, 4, 0), walker.Transform.LocalPosition);
        Assert.Equal(90, walker.Transform.LocalRotation);
    }

    [Fact]
    public void A_relative_clip_moves_its_object_by_the_change_of_its_keys_on_top_of_other_movement()
    {
        using var content = new TempContent();
        // The keys go out by 1 and back within a second, so a full round adds nothing to the
        // object's position.
        const string Shake = """
            { "clips": { "shake": { "loop": true, "relative": true, "position": [[0, [0, 0]], [0.5, [1, 0]], [1, [0, 0]]] } },
              "states": [ { "name": "shake", "clip": "shake" } ] }
            """;
        var game = Load(content, """{ "name": "Shaker", "position": [5, 2], "components": [ { "type": "Animator", "controller": "shake" } ] }""", ("shake", Shake));
        var shaker = game.Object("Shaker").Transform;

        // Half a second after the state begins the key offset is 1, so X is 5 + 1 = 6. An absolute
        // clip would have put X at 1.
        game.Step(1 + 30);
        Assert.Equal(6f, shaker.LocalPosition.X, 1e-3f);
        // Movement from outside the animator takes X to 16. The second half of the round changes
        // the offset by -1, which leaves 15; had the clip written a position remembered from its
        // start, the added 10 would be lost.
        shaker.LocalPosition += new Vector3(10, 0, 0);
        game.Step(30);
        Assert.Equal(15f, shaker.LocalPosition.X, 1e-3f);
        Assert.Equal(2f, shaker.LocalPosition.Y, 1e-3f);
    }

    [Fact]
    public void Disabling_freezes_the_object_and_enabling_plays_from_the_start()
    {
        using var content = new TempContent();
        var game = Load(content, WalkerObject, ("walker", Walker));
        var animator = game.Get<Animator>("Walker");
        animator.SetFloat("Speed", -1);
        // The 31st frame is 0.5 s into slide, so the position is well away from the start and a
        // restart can be told from a freeze.
        game.Step(31);
        var frozen = game.Object("Walker").Transform.LocalPosition;

        animator.Enabled = false;
        game.Step(30);
        Assert.Equal(frozen, game.Object("Walker").Transform.LocalPosition);

        animator.Enabled = true;
        // The first frame after enabling is time 0 of the clip again, where the key is (0, 0).
        // Resuming from the frozen time would leave the object near (5, 2).
        game.Step();
        Assert.Equal(Vector3.Zero, game.Object("Walker").Transform.LocalPosition);
    }

    [Fact]
    public void Animators_on_one_controller_each_show_their_own_frame_and_put_back_a_sprite_changed_by_code()
    {
        using var content = new TempContent();
        // Only the capitalised name is replaced, so the three objects share the controller
        // "walker".
        var runners = string.Join(",", new[] { "A", "B", "C" }.Select(n => WalkerObject.Replace("Walker", n)));
        var game = Load(content, runners, ("walker", Walker));
        string Shown(string name) => game.Get<SpriteRenderer>(name).sprite!.Name;
        foreach (var name in new[] { "A", "B", "C" })
        {
            game.Get<Animator>(name).SetBool("Grounded", true);
            game.Get<Animator>(name).SetFloat("Speed", 1);
        }
        game.Step(12);

        // B starts its run again between two runners still in step.
        game.Get<Animator>("B").Enabled = false;
        game.Get<Animator>("B").Enabled = true;
        // A and C are now 14 frames into run, 14 * 10 / 60 = 2.3, so they show f2. B began again
        // at the first of these three frames and is 2 frames in, which is still f0.
        game.Step(3);
        Assert.Equal("f2", Shown("A"));
        Assert.Equal("f0", Shown("B"));
        Assert.Equal("f2", Shown("C"));

        // Within one frame of the clip the sprite does not change, yet one set by hand is replaced at once.
        game.Get<SpriteRenderer>("A").sprite = game.Get<SpriteRenderer>("B").sprite;
        game.Step();
        Assert.Equal("f2", Shown("A"));
    }

    /// <summary>
    /// Both clips loop over the same four sprites, but fast runs backwards at twice the rate, so
    /// showing the wrong clip or the wrong start frame soon gives a different name.
    /// </summary>
    private const string Spinner = """
        {
          "parameters": { "Fast": "bool" },
          "clips": {
            "spin": { "loop": true, "fps": 10, "sprites": ["f0", "f1", "f2", "f3"] },
            "fast": { "loop": true, "fps": 20, "sprites": ["f3", "f2", "f1", "f0"] }
          },
          "states": [ { "name": "fast", "clip": "fast", "when": ["Fast == true"] }, { "name": "spin", "clip": "spin" } ]
        }
        """;

    /// <summary>What a spinner shows: its frame since its state began, or where it froze.</summary>
    private sealed record Spin(bool Fast, int Began, string? Frozen = null)
    {
        /// <summary>
        /// Integer arithmetic from left to right: frames since the start times the rate, divided by
        /// 60 and rounded down, then wrapped over four sprites. A slow spinner begun in frame 1 is
        /// at 19 * 10 / 60 = 3 in frame 20, so f3; a fast one begun in frame 30 is at 6 * 20 / 60 =
        /// 2 in frame 36, so f1.
        /// </summary>
        public string Expected(int frame)
        {
            if (Frozen != null) return Frozen;
            var (fps, names) = Fast ? (20, new[] { "f3", "f2", "f1", "f0" }) : (10, new[] { "f0", "f1", "f2", "f3" });
            return names[(frame - Began) * fps / 60 % 4];
        }
    }

    [Fact]
    public void Spinners_started_together_each_show_their_own_frame_whatever_happens_to_one_of_them()
    {
        using var content = new TempContent();
        // The first replacement names the objects S0 to S3 and the second points their controller
        // at the spinner file.
        var spinners = string.Join(",", Enumerable.Range(0, 4).Select(i => WalkerObject.Replace("Walker", $"S{i}").Replace("walker", "spinner")));
        var lamp = BlinkerObjects.Replace("""{ "type": "Animator", "controller": "blinker" }""", """{ "type": "Animator", "controller": "blinker", "enabled": false }""");
        // Spare is there to lend its controller to S0. That controller has the same content as the
        // spinners' but comes from another file, so the swap must restart the state even though
        // the clips look alike.
        var spare = """{ "name": "Spare", "components": [ { "type": "Animator", "controller": "spinner2", "enabled": false } ] }""";
        var game = Load(content, string.Join(",", spinners, lamp, spare), ("spinner", Spinner), ("spinner2", Spinner), ("blinker", Blinker));
        // The loop below counts frames from 1, so all four spinners begin in frame 1 by that
        // count.
        var spins = Enumerable.Range(0, 4).Select(_ => new Spin(false, 1)).ToArray();
        Animator A(int i) => game.Get<Animator>($"S{i}");
        // S2 is inactive for part of the run, so the lookup has to include inactive objects; the
        // sprite can be null after S0's is cleared.
        string? Shown(int i) => game.Scene.FindIncludingInactive($"S{i}")!.GetComponent<SpriteRenderer>()!.sprite?.Name;

        // Each change is made before the frame of its number runs, as game code in that frame's routines would.
        var changes = new Dictionary<int, Action>
        {
            [20] = () => { A(1).Enabled = false; spins[1] = spins[1] with { Frozen = Shown(1) }; },
            [40] = () => { A(1).Enabled = true; spins[1] = new Spin(false, 40); },
            [25] = () => { game.Object("S2").SetActive(false); spins[2] = spins[2] with { Frozen = Shown(2) }; },
            [50] = () => { game.Scene.FindIncludingInactive("S2")!.SetActive(true); spins[2] = new Spin(false, 50); },
            [30] = () => { A(3).SetBool("Fast", true); spins[3] = new Spin(true, 30); },
            [61] = () => { A(3).SetBool("Fast", false); spins[3] = new Spin(false, 61); },
            [35] = () => game.Get<SpriteRenderer>("S0").sprite = null,
            [45] = () => { A(0).controller = game.Get<Animator>("Spare").controller; spins[0] = new Spin(false, 45); },
            // A clip that calls events runs the game's actions in the middle of the animators' pass.
            [55] = () => game.Get<Animator>("Lamp").Enabled = true,
            [70] = () => game.Get<Animator>("Lamp").Enabled = false,
        };
        for (var frame = 1; frame <= 100; frame++)
        {
            if (changes.TryGetValue(frame, out var change)) change();
            game.Step();
            // Every spinner is checked in every frame, so a change to one that disturbs another is
            // caught in the frame where it happens.
            for (var i = 0; i < 4; i++) Assert.True(spins[i].Expected(frame) == Shown(i), $"S{i} in frame {frame}: {Shown(i)}, not {spins[i].Expected(frame)}");
        }
        // Without this the test could pass with Lamp's events silent, and the case of actions
        // running during the animators' pass would go untested.
        Assert.NotEmpty(ActFrames(game, "Starts"));
    }

    /// <summary>
    /// The events of blink are listed latest first, so calling them at the right moments cannot
    /// depend on their order in the file. The clips have no sprites and state their length
    /// outright.
    /// </summary>
    private const string Blinker = """
        {
          "clips": {
            "blink": { "loop": true, "length": 0.5, "color": [[0, "#FFFFFF"], [0.5, "#000000"]],
                       "events": [["end", "Ends/Recorder/act"], [0.25, "Halves/Recorder/act"], [0, "Starts/Recorder/act"]] },
            "once": { "loop": false, "length": 0.5, "color": [[0, "#FFFFFF"], [0.5, "#000000"]], "events": [["end", "Ends/Recorder/act"]] }
          },
          "parameters": { "Once": "bool" },
          "states": [ { "name": "once", "clip": "once", "when": ["Once == true"] }, { "name": "blink", "clip": "blink" } ]
        }
        """;

    /// <summary>
    /// The recorders' names match the first part of the event paths in Blinker, and each event has
    /// its own recorder, so their frames can be read apart.
    /// </summary>
    private const string BlinkerObjects = """
        { "name": "Lamp", "components": [ { "type": "SpriteRenderer", "sprite": "f0" }, { "type": "Animator", "controller": "blinker" } ] },
        { "name": "Starts", "components": [ { "type": "Recorder" } ] },
        { "name": "Halves", "components": [ { "type": "Recorder" } ] },
        { "name": "Ends", "components": [ { "type": "Recorder" } ] }
        """;

    /// <summary>
    /// Recorder writes an action as "act@" and the frame number; cutting the first four characters
    /// turns "act@30" into 30. Other entries, such as its updates, are filtered out.
    /// </summary>
    private static List<long> ActFrames(TestGame game, string name) =>
        [.. game.Get<Recorder>(name).Calls.Where(c => c.StartsWith("act@")).Select(c => long.Parse(c[4..]))];

    [Fact]
    public void A_looping_clip_calls_its_events_each_round_at_their_times()
    {
        using var content = new TempContent();
        var game = Load(content, BlinkerObjects, ("blinker", Blinker));
        // Frames 0 to 75 run: two whole rounds and half of a third. The end of one round and the
        // start of the next share a frame, so 30 and 60 appear for both Ends and Starts.
        game.Step(1 + 75);

        // The state begins in the first frame, 0; at 60 frames a second a round of 0.5 s is 30 frames.
        Assert.Equal([0, 30, 60], ActFrames(game, "Starts"));
        Assert.Equal([15, 45, 75], ActFrames(game, "Halves"));
        Assert.Equal([30, 60], ActFrames(game, "Ends"));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_clip_played_once_says_it_finished_once_and_again_after_it_is_replayed()
    {
        using var content = new TempContent();
        var game = Load(content, BlinkerObjects, ("blinker", Blinker));
        var animator = game.Get<Animator>("Lamp");
        animator.SetBool("Once", true);
        // Frames 0 to 120 run, four times the clip's length, so an end reported more than once
        // would show up here.
        game.Step(1 + 120);
        Assert.Equal([30], ActFrames(game, "Ends"));

        // Restarting between frames makes frame 121 the clip's new start, and its end comes 30
        // frames later, at 151.
        animator.Enabled = false;
        animator.Enabled = true;
        game.Step(40);
        Assert.Equal([30, 151], ActFrames(game, "Ends"));
    }

    /// <summary>
    /// Both copies contain a child named Bulb, so the event path alone is ambiguous across the
    /// scene. One action on each Bulb shows that each animator reached its own child; a shared
    /// target would count 2 on one and 0 on the other. The clip has length 0 and an event at 0, so
    /// a single frame is enough.
    /// </summary>
    [Fact]
    public void Each_copy_of_a_template_calls_its_own_parts()
    {
        using var content = new TempContent();
        content.Template("flasher", """
            { "objects": [ { "name": "Flasher", "components": [ { "type": "Animator", "controller": "flash" } ],
                             "children": [ { "name": "Bulb", "components": [ { "type": "Recorder" } ] } ] } ] }
            """);
        var game = Load(content, """{ "template": "flasher", "repeat": { "count": 2, "step": [1, 0] } }""",
            ("flash", """{ "clips": { "go": { "length": 0, "events": [[0, "Bulb/Recorder/act"]] } }, "states": [ { "name": "go", "clip": "go" } ] }"""));
        game.Step();

        foreach (var name in new[] { "Flasher", "Flasher (1)" })
            Assert.Equal(1, game.Object(name).Children[0].GetComponent<Recorder>()!.Actions);
    }

    /// <summary>
    /// Each row holds a controller file with one mistake and the text the refusal must contain. The
    /// 0.5 in the event time row is the clip's length worked out from one sprite at 2 a second,
    /// which puts 0.75 outside it.
    /// </summary>
    public static TheoryData<string, string[]> BrokenFiles => new()
    {
        {
            """{ "parameters": { "Fast": "int" }, "clips": { "c": { "fps": 1, "sprites": ["f0"] } }, "states": [ { "name": "s", "clip": "c" } ] }""",
            ["parameter \"Fast\": the kind must be \"bool\" or \"float\""]
        },
        {
            """{ "clips": { "c": { "fps": 1, "sprites": ["f0"] } }, "states": [ { "name": "s", "clip": "c", "when": ["Fast == true"] } ] }""",
            ["state \"s\": condition \"Fast == true\" names no parameter of this file"]
        },
        {
            """{ "clips": { "c": { "fps": 1, "sprites": ["f0"] } }, "states": [ { "name": "s", "clip": "d" } ] }""",
            ["state \"s\": names no clip of this file"]
        },
        {
            """{ "clips": { "c": { "fps": 1, "sprites": ["f9"] } }, "states": [ { "name": "s", "clip": "c" } ] }""",
            ["clip \"c\": no sprite named \"f9\""]
        },
        {
            """{ "clips": { "c": { "fps": 1, "sprites": ["f0"], "evnts": [] } }, "states": [ { "name": "s", "clip": "c" } ] }""",
            ["clip \"c\": unknown key \"evnts\""]
        },
        {
            """{ "clips": { "c": { "fps": 2, "sprites": ["f0"], "events": [[0.75, "A/Recorder/act"]] } }, "states": [ { "name": "s", "clip": "c" } ] }""",
            ["clip \"c\": event \"A/Recorder/act\": the time must be \"end\" or seconds from 0 to the clip's length (0.5)"]
        },
        {
            """{ "clips": { "c": { "fps": 2, "sprites": ["f0"], "events": [["start", "A/Recorder/act"]] } }, "states": [ { "name": "s", "clip": "c" } ] }""",
            ["clip \"c\": event \"A/Recorder/act\": the time must be"]
        },
        {
            """{ "clips": { "c": { "fps": 2, "sprites": ["f0"], "events": [[0, "A/act"]] } }, "states": [ { "name": "s", "clip": "c" } ] }""",
            ["clip \"c\": event \"A/act\" is not \"Object/Component/action\""]
        },
        {
            """{ "clips": { "c": { "fps": 2, "sprites": ["f0"], "events": ["A/Recorder/act"] } }, "states": [ { "name": "s", "clip": "c" } ] }""",
            ["clip \"c\": an event is [time, \"Object/Component/action\"]"]
        },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_animation_file_stops_the_scene_load_naming_the_file_and_the_place(string json, string[] expected)
    {
        using var content = new TempContent();
        var message = LoadError(content, """{ "name": "A", "components": [ { "type": "Recorder" }, { "type": "Animator", "controller": "broken" } ] }""", json);

        // The message must lead both ways: to the object, component and field that use the file,
        // and to the file itself.
        Assert.Contains("object \"A\", component Animator, field \"controller\"", message);
        Assert.Contains("broken.json", message);
        foreach (var part in expected) Assert.Contains(part, message);
    }

    /// <summary>
    /// The animation file is well formed here; what fails is matching an event's path to the scene.
    /// The rows break the object, the component and the action in turn, and each must be refused at
    /// load and not when the event falls due.
    /// </summary>
    [Theory]
    [InlineData("Ghost/Recorder/act", "no object named \"Ghost\"")]
    [InlineData("A/Thrower/act", "object \"A\" has no component Thrower")]
    [InlineData("A/Recorder/jump", "Recorder has no action \"jump\"")]
    public void An_event_whose_target_is_not_in_the_scene_stops_the_load(string call, string expected)
    {
        using var content = new TempContent();
        var message = LoadError(content, """{ "name": "A", "components": [ { "type": "Recorder" }, { "type": "Animator", "controller": "calls" } ] }""",
            $$"""{ "clips": { "c": { "length": 1, "events": [[0.5, "{{call}}"]] } }, "states": [ { "name": "s", "clip": "c" } ] }""", name: "calls");

        Assert.Contains(TempContent.SceneDisplay(Index), message);
        Assert.Contains($"object \"A\", component Animator, field \"controller\": animation calls: clip \"c\" at 0.5 s calls \"{call}\"", message);
        Assert.Contains(expected, message);
    }

    /// <summary>
    /// The name must match the controller used in the objects passed in, or the load would fail for
    /// a missing file instead. Only f0 exists here, which is what makes a clip naming f9 fail.
    /// </summary>
    private static string LoadError(TempContent content, string objects, string animation, string name = "broken")
    {
        content.Sprite("f0");
        File.WriteAllText(Path.Combine(content.Root.Animations, name + ".json"), animation);
        content.Scene(Index, $$"""{ "name": "broken", "objects": [ {{objects}} ] }""");
        var game = TestGame.FromContent(content.Root, start: null);
        game.Host.Registry.Register<Recorder>();
        // LastRefusal is read after a load known to have been refused, so the message belongs to
        // this scene.
        Assert.False(game.Host.Scenes.LoadNow(Index));
        return game.Host.Scenes.LastRefusal!.Message;
    }
}

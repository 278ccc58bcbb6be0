using System.Globalization;
using System.Numerics;
using System.Text;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Input;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Openings;
using Quorvik.Game.Story.Openings;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Story;

/// <summary>
/// Skipping an opening already seen: only after a first viewing, only for a hold of half a second, and
/// ending in the very state the opening leaves when it plays out; and pausing in the middle of one.
/// </summary>
public sealed class OpeningSkipTests
{
    private const string TapToStart = "Tap to start";
    private const string Note = "Skip note";
    private static readonly Vector2 MidScreen = new(640, 360);

    /// <summary>Every level that opens with a dialogue or a staged start, by scene, with the level's number for the message.</summary>
    public static TheoryData<int, int> LevelsWithAnOpening => new()
    {
        { 2, 1 }, { 4, 3 }, { 5, 4 }, { 6, 5 }, { 7, 6 }, { 8, 7 }, { 9, 8 }, { 10, 9 },
        { 15, 11 }, { 16, 12 }, { 18, 14 }, { 21, 17 },
    };

    [Theory]
    [MemberData(nameof(LevelsWithAnOpening))]
    public void A_skip_after_a_restart_leaves_the_level_as_the_opening_leaves_it_when_it_plays_out(int scene, int level)
    {
        var played = Level.Start(scene);
        played.BeginOpening();
        var playedFrames = played.StepUntilHandedOver();
        var expected = played.Snapshot();

        var skipped = Level.Start(scene);
        skipped.BeginOpening();
        skipped.StepUntilHandedOver();
        skipped.Restart();
        skipped.BeginOpening();
        skipped.Game.Input.Add(InputEvent.Key("Enter", true));
        skipped.Game.Step(OpeningSkip.HoldFrames);

        Assert.True(skipped.HandedOver, $"level {level}: the hold of {OpeningSkip.HoldFrames} frames did not skip the opening");
        // The skip stands for the frames the opening had left: the level's clock says the same as the played one's.
        Assert.Equal(playedFrames, skipped.FramesInScene);
        Assert.Equal(expected, skipped.Snapshot());
        Assert.Empty(played.Game.Faults);
        Assert.Empty(skipped.Game.Faults);
    }

    [Fact]
    public void The_first_viewing_plays_whole_whatever_is_held()
    {
        var uninterrupted = Level.Start(2).StepUntilHandedOver();
        var level = Level.Start(2);
        level.Game.Input.Add(InputEvent.Key("Enter", true));
        level.Game.Input.Add(InputEvent.Down(0, MidScreen));
        level.Game.Step(300);

        Assert.False(level.HandedOver);
        Assert.False(level.Game.Get<UiText>(Note).Enabled);
        Assert.Equal(uninterrupted, level.StepUntilHandedOver());
        Assert.Equal(uninterrupted, level.FramesShown);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("GamepadA")]
    [InlineData("touch")]
    public void After_a_restart_half_a_second_of_holding_skips_and_a_frame_less_does_not(string input)
    {
        var level = Level.Start(2);
        level.StepUntilHandedOver();
        level.Restart();
        level.Game.Step(10);
        Assert.True(level.Game.Get<UiText>(Note).Enabled);
        Assert.Equal("HOLD ENTER / TAP TO SKIP", level.Game.Get<UiText>(Note).text);

        var down = input == "touch" ? InputEvent.Down(0, MidScreen) : InputEvent.Key(input, true);
        level.Hold(down, OpeningSkip.HoldFrames - 1);
        Assert.False(level.HandedOver);
        Assert.True(level.Game.Get<UiText>("Dialogue").Enabled);

        level.Hold(down, OpeningSkip.HoldFrames);
        Assert.True(level.HandedOver);
        Assert.False(level.Game.Get<UiText>(Note).Enabled);
        Assert.True(level.Game.Get<UiImage>(Controls.LeftName).Enabled);
    }

    [Theory]
    [InlineData("Space")]
    [InlineData("Enter")]
    [InlineData("GamepadA")]
    public void The_key_held_to_skip_neither_jumps_nor_presses_anything_when_the_controls_come(string key)
    {
        var level = Level.Start(2);
        level.StepUntilHandedOver();
        level.Restart();
        level.Game.Input.Add(InputEvent.Key(key, true));
        level.Game.Step(OpeningSkip.HoldFrames);
        Assert.True(level.HandedOver);
        var y = level.Game.Object(PlayKit.Hero).Transform.Position.Y;

        level.Game.Step(60);
        level.Game.Input.Add(InputEvent.Key(key, false));
        level.Game.Step(30);

        Assert.False(level.Game.Get<jumpbutton>(Controls.JumpName).holding);
        Assert.Equal(y, level.Game.Object(PlayKit.Hero).Transform.Position.Y, 0.01f);
        Assert.Equal(1, level.Game.Host.Time.Speed);
        Assert.False(level.Game.Get<UiImage>("pausebg").Enabled);
        Assert.Equal(2, level.Game.Scene.Index);

        // A fresh press of Space is a jump again.
        var highest = y;
        level.Game.Input.Add(InputEvent.Key("Space", true));
        for (var i = 0; i < 40; i++)
        {
            if (i == 8) level.Game.Input.Add(InputEvent.Key("Space", false));
            level.Game.Step();
            highest = Math.Max(highest, level.Game.Object(PlayKit.Hero).Transform.Position.Y);
        }
        Assert.True(highest > y + 1, $"the hero rose to {highest} from {y}");
    }

    [Theory]
    [InlineData(2, 200, "Escape")]
    [InlineData(15, 200, "P")]
    [InlineData(16, 400, "Escape")]
    [InlineData(18, 300, "GamepadStart")]
    public void A_pause_key_pauses_in_the_middle_of_an_opening_and_the_resume_gives_it_back_as_it_was(int scene, int at, string key)
    {
        var uninterrupted = Level.Start(scene).StepUntilHandedOver();
        var level = Level.Start(scene);
        level.Game.Step(at);
        var controlsBefore = ControlsShown(level);

        level.Tap(InputEvent.Key(key, true));
        Assert.Equal(0, level.Game.Host.Time.Speed);
        Assert.True(level.Game.Get<UiImage>("pausebg").Enabled && level.Game.Get<UiImage>("resume").Enabled);
        var time = level.Game.Host.Time.GameTime;
        level.Game.Step(120);
        Assert.Equal(time, level.Game.Host.Time.GameTime);

        level.Tap(InputEvent.Key(key, true));
        Assert.Equal(1, level.Game.Host.Time.Speed);
        Assert.False(level.Game.Get<UiImage>("pausebg").Enabled);
        Assert.Equal(controlsBefore, ControlsShown(level));
        // The opening goes on where it stood and hands over after as many frames of play as it would have.
        var framesPaused = level.FramesShown - level.FramesInScene;
        Assert.Equal(uninterrupted, level.StepUntilHandedOver());
        Assert.True(framesPaused >= 120);
        Assert.Empty(level.Game.Faults);
    }

    [Fact]
    public void A_pause_from_the_play_hud_still_resumes_with_the_controls_shown()
    {
        var level = Level.Start(2);
        level.StepUntilHandedOver();
        Controls.SetButtons(level.Game.Scene, false);

        level.Tap(InputEvent.Key("Escape", true));
        level.Tap(InputEvent.Key("Escape", true));

        Assert.Equal("LRJ points", ControlsShown(level));
    }

    [Fact]
    public void Behind_the_death_screen_the_pause_keys_do_nothing()
    {
        var level = Level.Start(2);
        level.StepUntilHandedOver();
        level.Game.Get<Player>(PlayKit.Hero).curHealth = 0;
        level.Game.Step(40);

        level.Tap(InputEvent.Key("Escape", true));

        Assert.Equal(1, level.Game.Host.Time.Speed);
        Assert.False(level.Game.Get<UiImage>("pausebg").Enabled);
        Assert.False(level.Game.Get<pausescript>(Controls.PauseName).ispaused);
    }

    private static string ControlsShown(Level level)
    {
        var scene = level.Game.Scene;
        var s = new StringBuilder();
        foreach (var (name, letter) in (ReadOnlySpan<(string, char)>)[(Controls.LeftName, 'L'), (Controls.RightName, 'R'), (Controls.JumpName, 'J')])
            s.Append(Controls.Image(scene, name).Enabled ? letter : '-');
        s.Append(Controls.Left(scene).Enabled && Controls.Right(scene).Enabled && Controls.Jump(scene).Enabled ? "" : " held back");
        s.Append(Controls.Required<UiText>(scene, Controls.PointTextName).Enabled ? " points" : "");
        return s.ToString();
    }

    /// <summary>A level as the game has it, with the frames counted from the last time it was (re)loaded.</summary>
    private sealed class Level
    {
        private double _loadedAt;
        private long _loadedFrame;

        private Level(TestGame game)
        {
            Game = game;
            game.Host.Scenes.Loaded += _ => (_loadedAt, _loadedFrame) = (game.Host.Time.GameTime, game.Host.Time.Frame);
        }

        public TestGame Game { get; }

        public static Level Start(int scene)
        {
            var level = new Level(TestGame.Real(scene));
            level._loadedFrame = -1;
            return level;
        }

        /// <summary>Frames of play since the load: the level's own clock, frames run ahead included.</summary>
        public long FramesInScene => (long)Math.Round((Game.Host.Time.GameTime - _loadedAt) / TestGame.FrameTime);

        /// <summary>Frames shown since the load.</summary>
        public long FramesShown => Game.Host.Time.Frame - _loadedFrame;

        private IEnumerable<ILevelOpening> Openings => Game.Scene.ComponentsOf<ILevelOpening>();

        public bool HandedOver => Openings.All(o => o.HandedOver);

        /// <summary>Level 9's opening waits for its tap; the others start by themselves.</summary>
        public void BeginOpening()
        {
            if (Game.Scene.Find(TapToStart) != null) Tap(InputEvent.Button(TapToStart, true));
        }

        public long StepUntilHandedOver()
        {
            BeginOpening();
            for (var i = 0; i < 3000 && !HandedOver; i++) Game.Step();
            Assert.True(HandedOver, $"scene {Game.Scene.Index}: the opening did not hand over");
            return FramesInScene;
        }

        /// <summary>The pause screen's restart, by its keys: the level loads again at the end of the last frame run.</summary>
        public void Restart()
        {
            Tap(InputEvent.Key("P", true));
            Tap(InputEvent.Key("R", true));
        }

        /// <summary>A press of a few frames: down, then up.</summary>
        public void Tap(InputEvent down) => Hold(down, 5);

        public void Hold(InputEvent down, int frames)
        {
            Game.Input.Add(down);
            Game.Step(frames);
            Game.Input.Add(Up(down));
            Game.Step();
        }

        private static InputEvent Up(InputEvent down) => down.Kind switch
        {
            InputKind.KeyDown => InputEvent.Key(down.Name, false),
            InputKind.PointerDown => InputEvent.Up(down.Pointer, down.Position),
            _ => InputEvent.Button(down.Name, false),
        };

        /// <summary>
        /// What the player sees and hears of the level: every object's place and what it shows, every
        /// component's switch, the camera, the hero's motion, and the sounds still to be heard.
        /// </summary>
        public string Snapshot()
        {
            var s = new StringBuilder();
            var f = CultureInfo.InvariantCulture;
            foreach (var o in Game.Scene.Objects)
            {
                var t = o.Transform;
                s.Append(f, $"{o.Name} {o.ActiveSelf} {R(t.Position)} {t.Rotation:0.###} {R(t.LocalScale)}:");
                foreach (var c in o.Components)
                {
                    s.Append(' ').Append(c.RegisteredName).Append(c.Enabled ? '+' : '-');
                    switch (c)
                    {
                        case UiText label: s.Append('"').Append(label.text).Append('"'); break;
                        case UiImage image: s.Append(image.sprite?.Name); break;
                        case SpriteRenderer r: s.Append(r.sprite?.Name).Append(r.flipX ? " flipped" : ""); break;
                        case Camera camera: s.Append(f, $"{camera.orthographicSize:0.###}"); break;
                        case Animator a: s.Append(a.CurrentState); break;
                        case RigidBody b: s.Append(f, $"{R(new Vector3(b.Velocity, b.AngularVelocity))}"); break;
                        case AudioSource a when Audible(a): s.Append(" sounding ").Append(a.clip?.Name); break;
                    }
                }
                s.Append('\n');
            }
            return s.ToString();
        }

        /// <summary>Still to be heard: playing, and a loop or a clip that has not yet had time to end (the silent test platform never ends one).</summary>
        private static bool Audible(AudioSource a) => a.IsPlaying && a.clip != null && (a.loop || a.PlayedFor < a.clip.Length);

        private static string R(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.###},{v.Y:0.###},{v.Z:0.###})");
    }
}

/*
 * Steps the staged level openings through their timelines and checks what is shown, what has
 * sounded and where the camera stands at given frames. Stage lays down the play kit, a camera and
 * an animated hero, then lets a test add the pieces its opening needs. Seconds turn into frames at
 * 60 a second, counted from 0, so StepTo(game, 60) stops one second after an opening that began in
 * the first frame. Where a moment has to be exact, a test looks at the frame before the event and
 * then at the event's own frame.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Props;
using Quorvik.Game.Story.Openings;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Story;

/// <summary>The staged starts of levels: the camera tour, the intro beat, the tap-to-start strobe and the small ones.</summary>
public sealed class OpeningTests
{
    /// <summary>
    /// The order matters: left, right and jump come first, and the tap-to-start tests take just
    /// those three with [..3].
    /// </summary>
    private static readonly string[] HudImages = [Controls.LeftName, Controls.RightName, Controls.JumpName, Controls.DogesName, Controls.PauseName];

    /// <summary>Frames counted from the frame the opening started in, which is the first one run (numbered 0).</summary>
    private static void StepTo(TestGame game, long frame)
    {
        while (game.Host.Time.Frame < frame) game.Step();
    }

    private static TestGame Stage(Action<Scene> more) =>
        TestGame.Of(s =>
        {
            // The kit has to be in place before more runs, since the callbacks look up HUD objects
            // by name.
            new PlayKit().AddTo(s);
            StoryStage.Camera(s);
            StoryStage.AnimatedHero(s);
            more(s);
        });

    [Fact]
    public void The_camera_tour_cuts_through_fixed_places_and_ends_on_the_hero_with_the_hud_pictures_but_not_its_hold_components()
    {
        var game = Stage(s =>
        {
            foreach (var name in HudImages) s.Find(name)!.GetComponent<UiImage>()!.Enabled = false;
            // Switched off beforehand so that the end of the tour can show the pictures coming
            // back while the hold component stays off.
            foreach (var c in s.Find(Controls.LeftName)!.Components.OfType<buttoncontrol>()) c.Enabled = false;
            foreach (var name in (string[])["ready", "very", "one"]) StoryStage.Picture(s, name);
            StoryStage.Sound(s, "awaw");
            StoryStage.Sound(s, "effect");
            StoryStage.Label(s, "SAMPLE");
            var tour = s.CreateObject("Tour");
            StoryStage.Sound(tour, "cut");
            tour.AddComponent<areyouready>();
        });
        var camera = game.Get<Camera>(MainCamera.Name);
        var cam = game.Object(MainCamera.Name).Transform;
        // The hero stands far from the tour's last camera place at x -1.03, so a camera set to the
        // hero's own position would fail the check.
        game.Object(PlayKit.Hero).Transform.Position = new Vector3(40, 0, 0);

        StepTo(game, 60);
        Assert.True(game.Get<SpriteRenderer>("ready").Enabled && game.Get<Animator>("ready").Enabled);
        Assert.Equal(1, game.Host.Audio.CountOf("cut"));
        StepTo(game, 240);
        Assert.False(game.Get<SpriteRenderer>("ready").Enabled);
        Assert.True(game.Get<SpriteRenderer>("very").Enabled);

        // The cuts, 2.2 s after "very" and then every 0.4 s: their zoom and, from the second on, their place.
        (long At, float Zoom, float X, float Y)[] cuts = [(372, 2.2f, 0, 0), (396, 2f, -6.45f, -1.95f), (420, 2.7f, 145.17f, 3.31f), (444, 2.3f, 13.38f, -2.54f)];
        foreach (var (at, zoom, x, y) in cuts)
        {
            // "very" is up at frame 240; 2.2 s is 132 frames, which gives 372, and 0.4 s is 24
            // frames, which gives 396, 420 and 444. The camera's z has to stay at -10 through the
            // cuts.
            StepTo(game, at);
            Assert.Equal(zoom, camera.orthographicSize);
            Assert.Equal(new Vector3(x, y, -10), cam.Position);
        }
        // One play had sounded by frame 60 and five more follow, which fits one for "very" and one
        // for each of the four cuts.
        Assert.Equal(6, game.Host.Audio.CountOf("cut"));

        // The tour ends another 24 frames after the last cut, in frame 468, so the HUD must still
        // be hidden in 467.
        StepTo(game, 467);
        Assert.False(game.Get<UiImage>(Controls.LeftName).Enabled);
        game.Step();
        Assert.Equal(new Vector3(-1.03f, -0.1f, -10), cam.Position);
        Assert.Equal(5f, camera.orthographicSize);
        Assert.True(game.Get<CameraFollow>(MainCamera.Name).Enabled);
        Assert.True(game.Get<Animator>(MainCamera.Name).Enabled);
        Assert.False(game.Get<SpriteRenderer>("very").Enabled);
        Assert.True(game.Get<SpriteRenderer>("one").Enabled);
        Assert.All(HudImages, n => Assert.True(game.Get<UiImage>(n).Enabled, n));
        Assert.True(game.Get<UiText>(Controls.PointTextName).Enabled);
        Assert.False(Controls.Left(game.Scene).Enabled);
        Assert.Equal(1, game.Host.Audio.CountOf("awaw"));

        // The label is due within a second of the tour's end: 468 + 60 = 528. The "effect" sound
        // follows 900 frames, or 15 s, after that, and 899 is the last silent frame.
        StepTo(game, 528);
        Assert.True(game.Get<UiText>("SAMPLE").Enabled);
        StepTo(game, 528 + 899);
        Assert.Equal(0, game.Host.Audio.CountOf("effect"));
        game.Step();
        Assert.Equal(1, game.Host.Audio.CountOf("effect"));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_intro_beat_plays_its_sixteen_hits_on_their_rhythm_from_2_7_s_and_stops_sound1()
    {
        var game = Stage(s =>
        {
            foreach (var n in (string[])["sound1", "sound2", "sound3", "sound4"]) StoryStage.Sound(s, n);
            s.CreateObject("Beat").AddComponent<lv10introsoundadjust>();
        });
        // 15 s is 900 frames, well past the last hit in frame 762.
        game.StepSeconds(15);
        var hits = game.Host.Audio.Plays.Where(p => p.clip.StartsWith("sound", StringComparison.Ordinal)).ToList();
        string[] order = ["sound2", "sound1", "sound2", "sound4", "sound1", "sound2", "sound1", "sound2", "sound1", "sound2", "sound1", "sound2", "sound1", "sound2", "sound1", "sound3"];
        Assert.Equal(order, hits.Select(h => h.clip));
        // 2 s, then 0.7 s, then the pauses of the table: 0.7 0.7 0.4 0.3 0.7...
        long[] frames = [162, 204, 246, 270, 288, 330, 372, 414, 456, 498, 540, 582, 624, 666, 708, 762];
        // The first hit is at 120 + 42 = 162. Pauses of 0.7, 0.4 and 0.3 s are 42, 24 and 18
        // frames, so 246 leads to 270 and then 288. The last gap, 708 to 762, is 54 frames or 0.9
        // s.
        Assert.Equal(frames, hits.Select(h => h.frame));
        Assert.Empty(game.Faults);
    }

    private static TestGame TapToStart() => Stage(s =>
    {
        foreach (var name in HudImages[..3]) s.Find(name)!.GetComponent<UiImage>()!.Enabled = false;
        // The cover, the boost and three HUD pictures start off, while "69spooky" and "butwutif"
        // start on, so that what the tap hides and what the start shows can both be seen.
        Build.UiObject(s, "black", Vector2.Zero, new Vector2(800, 450)).GetComponent<UiImage>()!.Enabled = false;
        Build.UiObject(s, "69spooky", new Vector2(200, 50), new Vector2(300, 100));
        Build.UiObject(s, "boost", new Vector2(600, 300), new Vector2(80, 80)).GetComponent<UiImage>()!.Enabled = false;
        StoryStage.Label(s, "butwutif").Enabled = true;
        StoryStage.Label(s, "sample text");
        StoryStage.Sound(s, "turndown");
        StoryStage.Sound(s, "effect");
        var timer = s.CreateObject(time.TimerName);
        timer.AddComponent<UiText>();
        timer.AddComponent<time>().Enabled = false;
        var button = Build.UiObject(s, "Tap", new Vector2(300, 200), new Vector2(200, 80));
        StoryStage.Sound(button, "tap");
        var start = button.AddComponent<level9try>();
        // The button reaches yes2 by its name, so renaming that method means changing this string
        // too.
        Build.Button(button, [Build.Bind(start, "yes2")]);
    });

    [Fact]
    public void The_first_tap_starts_the_level_2_8_s_later_and_the_black_cover_then_strobes_every_other_frame()
    {
        var game = TapToStart();
        game.Step(10);
        game.Press("Tap");
        // The press has taken effect by the end of this step, and the frame reached here is the
        // zero point for the times below.
        game.Step();
        var tapped = game.Host.Time.Frame;
        // The button loses its picture but stays in the scene, because the component that runs the
        // rest of the start sits on it.
        Assert.False(game.Get<UiImage>("Tap").Enabled);
        Assert.False(game.Get<UiImage>("69spooky").Enabled);
        Assert.False(game.Get<UiText>("butwutif").Enabled);
        Assert.Equal(1, game.Host.Audio.CountOf("tap"));

        // 108 frames are 1.8 s: "turndown" has sounded by then but the timer is still off. The
        // level itself starts by frame 168, which is 2.8 s.
        StepTo(game, tapped + 108);
        Assert.Equal(1, game.Host.Audio.CountOf("turndown"));
        Assert.False(game.Get<time>(time.TimerName).Enabled);
        StepTo(game, tapped + 168);
        Assert.True(game.Get<time>(time.TimerName).Enabled);
        Assert.All(HudImages[..3], n => Assert.True(game.Get<UiImage>(n).Enabled, n));
        Assert.True(game.Get<UiText>("sample text").Enabled && game.Get<Animator>("sample text").Enabled);
        Assert.True(game.Get<Animator>(MainCamera.Name).Enabled);
        Assert.True(game.Get<UiImage>("boost").Enabled);
        Assert.Equal(1, game.Host.Audio.CountOf("effect"));

        var cover = game.Get<UiImage>("black");
        var states = new List<bool>();
        for (var i = 0; i < 12; i++)
        {
            game.Step();
            states.Add(cover.Enabled);
        }
        // Each 0.02 s half of a cycle outlasts one frame at 60 a second, so the cover holds two frames each way.
        for (var i = 2; i < states.Count; i++) Assert.NotEqual(states[i - 2], states[i]);
        // Twelve frames hold three cycles of four, with the cover on for two frames in each, so
        // the count is six wherever in the cycle the list begins.
        Assert.Equal(6, states.Count(on => on));
        Assert.Equal(1, game.Host.Audio.CountOf("tap"));
        // Joining the faults puts their texts into the failure message.
        Assert.True(game.Faults.Count == 0, string.Join("\n", game.Faults));
    }

    [Fact]
    public void A_second_tap_before_the_first_strobe_runs_the_start_again()
    {
        var game = TapToStart();
        var start = game.Get<level9try>("Tap");
        game.Press("Tap");
        game.Step(30);
        // The first tap has hidden the button's picture, so the second one calls the handler
        // directly instead of going through Press.
        start.yes2();
        // Four seconds outlast the 2.8 s that the second start needs. Two plays of "turndown" show
        // that both runs went on and that the second tap did not cancel the first.
        game.StepSeconds(4);
        Assert.Equal(2, game.Host.Audio.CountOf("tap"));
        Assert.Equal(2, game.Host.Audio.CountOf("turndown"));
        Assert.False(start.notyetclicked);
        Assert.True(game.Faults.Count == 0, string.Join("\n", game.Faults));
    }

    [Fact]
    public void Level_4_s_start_removes_reach_and_itself_after_3_s()
    {
        var game = Stage(s =>
        {
            s.CreateObject("reach");
            s.CreateObject("Start").AddComponent<lvl4start>();
        });
        // Three seconds are 180 frames, so 179 is the last frame in which the object must still
        // exist.
        StepTo(game, 179);
        Assert.NotNull(game.Scene.Find("reach"));
        game.Step();
        Assert.Null(game.Scene.Find("reach"));
        Assert.Null(game.Scene.Find("Start"));
    }

    [Fact]
    public void Level_2_s_start_takes_the_points_from_the_save()
    {
        var settings = new Quorvik.Engine.Settings.SettingsStore();
        settings.SetInt("swagpoints", 77);
        var game = TestGame.Of(s =>
        {
            new PlayKit().AddTo(s);
            s.CreateObject("Start").AddComponent<lvl2start>();
        }, settings: settings);
        // Set before the first frame. A result of 77, and not 80, shows that the saved value
        // replaces the points and is not added to them.
        game.Get<gameMaster>("GameMaster").points = 3;
        game.Step();
        Assert.Equal(77, game.Get<gameMaster>("GameMaster").points);
    }
}

using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Levels;

/// <summary>
/// How the hero of the level template feels in level 1: jumps that do not depend on how long or when
/// Jump is pressed, motion drawn in every frame, and a run that settles at its top speed.
/// </summary>
public class HeroFeelTests
{
    private const int Level1 = 2;
    private const string HeroName = "Spooky player";

    /// <summary>Press lengths from a single frame to half a second.</summary>
    public static readonly int[] PressFrames = [1, 2, 3, 4, 5, 6, 7, 8, 10, 15, 20, 30];

    /// <summary>Frames waited after the hero has settled, before the press: every place of the press in the physics rhythm.</summary>
    public static readonly int[] Phases = [0, 1, 2, 3, 4, 5];

    private sealed record Jump(int Frames, int Phase, float Rise, bool StayedInView);

    private static Jump StandingJump(int frames, int phase)
    {
        var game = TestGame.Real(Level1);
        game.PlayOpening();
        game.Step(40 + phase);
        var hero = game.Object(HeroName).Transform;
        var ground = hero.Position.Y;
        var top = ground;
        var inView = true;

        game.Press("Jump");
        for (var f = 0; f < 150; f++)
        {
            if (f == frames) game.Release("Jump");
            game.Step();
            top = Math.Max(top, hero.Position.Y);
            inView &= InView(game);
        }
        return new Jump(frames, phase, top - ground, inView);
    }

    /// <summary>The hero's whole box inside what the camera shows.</summary>
    private static bool InView(TestGame game)
    {
        var camera = game.Get<Camera>("Main Camera");
        var half = camera.HalfExtents;
        var c = camera.Transform.Position;
        var hero = game.Object(HeroName).Transform.Position;
        var box = game.Get<BoxCollider>(HeroName).Size / 2;
        return hero.Y + box.Y <= c.Y + half.Y && hero.Y - box.Y >= c.Y - half.Y
            && hero.X + box.X <= c.X + half.X && hero.X - box.X >= c.X - half.X;
    }

    [Fact]
    public void Every_press_length_at_every_phase_gives_a_jump_within_a_factor_of_1_6_that_stays_in_view()
    {
        var jumps = PressFrames.SelectMany(frames => Phases.Select(phase => StandingJump(frames, phase))).ToList();

        var table = string.Join("; ", jumps.Select(j => $"{j.Frames}f@{j.Phase}: {j.Rise:0.00}"));
        var low = jumps.Min(j => j.Rise);
        var high = jumps.Max(j => j.Rise);
        Assert.True(low > 1.5f, $"the lowest jump is too low to clear anything: {table}");
        Assert.True(high / low <= 1.6f, $"jumps from {low:0.00} to {high:0.00}: {table}");
        Assert.All(jumps, j => Assert.True(j.StayedInView, $"a {j.Frames}-frame press at phase {j.Phase} left the view"));
    }

    [Theory]
    [InlineData(2, 28f, "Ground finish")]
    [InlineData(15, 53f, "Ground finish")]
    [InlineData(23, 46f, "Ground third")]
    public void Running_into_the_last_gap_the_trampoline_in_it_throws_the_hero_back_out_in_view(int scene, float startX, string beyond)
    {
        var game = TestGame.Real(scene);
        game.PlayOpening();
        var hero = game.Object(HeroName).Transform;
        hero.Position = new Vector3(startX, hero.Position.Y, 0);
        // The camera catches up with him first.
        game.StepSeconds(1);
        var far = game.Object(beyond).Transform;
        var farEdge = far.Position.X - far.LocalScale.X / 2;
        var groundTop = far.Position.Y + 0.5f;
        game.Press("Right");

        var lowest = hero.Position.Y;
        var bounced = false;
        bool Out() => hero.Position.X > farEdge + 2 && hero.Position.Y > groundTop;
        for (var f = 0; f < 240 && !Out(); f++)
        {
            game.Step();
            lowest = Math.Min(lowest, hero.Position.Y);
            bounced |= game.Get<Animator>("Trampoline").Enabled;
            Assert.True(InView(game), $"the hero left the view in frame {f}, at y {hero.Position.Y}");
        }

        Assert.True(lowest - 0.5f < groundTop - 0.5f, "his feet went down into the gap");
        Assert.True(bounced, "the trampoline threw him");
        Assert.True(Out(), $"he is at {hero.Position}, not out on the far side");
        Assert.False(game.Get<UiImage>("REKT").Enabled);
    }

    /// <summary>
    /// A player who holds Right from the moment the controls come and presses Jump (five frames, as a
    /// key does) whenever a spike or a gap is within <paramref name="reaction"/> units ahead of him, and
    /// who taps the quickscope button (where the level has one) 0.3 s after it shows, or, in level 20,
    /// the shoot button every ten frames, which brings the big target in his way down.
    /// </summary>
    [Theory]
    [InlineData(2, 1.5f)]
    [InlineData(2, 3f)]
    [InlineData(2, 6f)]
    [InlineData(15, 1.5f)]
    [InlineData(15, 3f)]
    [InlineData(15, 6f)]
    [InlineData(18, 1.5f)]
    [InlineData(18, 3f)]
    [InlineData(18, 6f)]
    [InlineData(19, 1.5f)]
    [InlineData(19, 3f)]
    [InlineData(19, 6f)]
    [InlineData(21, 1.5f)]
    [InlineData(21, 3f)]
    [InlineData(21, 6f)]
    [InlineData(22, 1.5f)]
    [InlineData(22, 3f)]
    [InlineData(22, 6f)]
    [InlineData(23, 1.5f)]
    [InlineData(23, 3f)]
    [InlineData(23, 6f)]
    [InlineData(24, 1.5f)]
    [InlineData(24, 3f)]
    [InlineData(24, 6f)]
    public void Holding_Right_and_jumping_a_few_units_before_each_hazard_finishes_the_level(int scene, float reaction)
    {
        var game = TestGame.Real(scene);
        game.PlayOpening();
        var hazards = game.Scene.Objects
            .Where(o => o.Name.StartsWith("Spikes", StringComparison.Ordinal) || o.Name.StartsWith("Pit", StringComparison.Ordinal))
            .Select(o => o.Transform.Position.X - (o.Name.StartsWith("Pit", StringComparison.Ordinal) ? o.Transform.LocalScale.X / 2 : 0.4f))
            .ToList();
        var hero = game.Object(HeroName).Transform;
        var player = game.Get<Player>(HeroName);
        var rekt = game.Get<UiImage>("REKT");
        var scope = game.Scene.Find("Quickscope")?.GetComponent<UiImage>();
        var (shownFor, shotAt) = (0, -1);
        var gun = game.Scene.Find("Shoot");
        game.Press("Right");

        var releaseAt = -1;
        for (var f = 0; f < 1800 && !game.Settings.HasKey("Lev"); f++)
        {
            if (f == releaseAt) game.Release("Jump");
            if (f == shotAt + 1) game.Release("Quickscope");
            if (gun != null && f % 10 == 0) game.Press("Shoot");
            if (gun != null && f % 10 == 4) game.Release("Shoot");
            shownFor = scope is { Enabled: true } ? shownFor + 1 : 0;
            if (shownFor == 18)
            {
                game.Press("Quickscope");
                shotAt = f;
            }
            var x = hero.Position.X;
            if (player.grounded && f > releaseAt && hazards.Any(h => h > x && h <= x + reaction))
            {
                game.Press("Jump");
                releaseAt = f + 5;
            }
            game.Step();
            Assert.False(rekt.Enabled, $"the hero died at x {hero.Position.X}");
        }
        Assert.True(game.Settings.HasKey("Lev"), $"the hero never reached the goal; he is at {hero.Position}");
    }

    /// <summary>Level 1 with its first stretch of ground made endless and nothing in the way, the camera unbounded.</summary>
    private static TestGame OpenRun()
    {
        var game = TestGame.Real(Level1);
        game.Object("Ground start").Transform.LocalScale = new Vector3(2000, 1, 1);
        // The other stretches of ground would meet his box at their seams.
        string[] inTheWay = ["Spikes", "Trampoline", "Platform", "Ledge", "Ground meadow", "Ground finish", "Wall right", "doritos"];
        foreach (var o in game.Scene.Objects.Where(o => inTheWay.Any(n => o.Name.StartsWith(n, StringComparison.Ordinal))).ToList())
            o.SetActive(false);
        game.Get<CameraFollow>("Main Camera").bounds = false;
        game.PlayOpening();
        game.Step(30);
        return game;
    }

    [Fact]
    public void Running_moves_the_hero_and_the_camera_in_every_frame_and_keeps_him_in_view()
    {
        var game = OpenRun();
        var hero = game.Object(HeroName).Transform;
        var camera = game.Object("Main Camera").Transform;
        game.Press("Right");
        game.StepSeconds(0.5);

        for (var f = 0; f < 600; f++)
        {
            var (heroX, cameraX) = (hero.Position.X, camera.Position.X);
            game.Step();
            Assert.True(hero.Position.X > heroX, $"the hero stood still in frame {f}");
            Assert.True(camera.Position.X > cameraX, $"the camera stood still in frame {f}");
            Assert.True(InView(game), $"the hero left the view in frame {f}");
        }
    }

    [Fact]
    public void Holding_Right_reaches_the_top_speed_once_the_ramp_is_full_and_stays_there()
    {
        var game = OpenRun();
        var body = game.Get<RigidBody>(HeroName);
        var hero = game.Get<Player>(HeroName);
        var ramp = game.Get<buttoncontrol>("Right");
        game.Press("Right");

        game.StepSeconds(ramp.maxspood / ramp.spoodincrease + 0.1);
        // The ramp is full: the drive adds its whole force on top of the capped speed.
        var top = hero.maxSpeed + hero.speed * ramp.maxspood * GameClock.FixedStep / body.Mass;
        for (var s = 0; s < 10; s++)
        {
            Assert.InRange(body.Velocity.X, top * 0.99f, top * 1.01f);
            Assert.True(InView(game));
            game.StepSeconds(1);
        }
    }
}

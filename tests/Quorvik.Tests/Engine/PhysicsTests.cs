/*
 * Checks how rigid bodies, colliders and triggers behave by running small games: a scene is built
 * in code, the game is stepped, and positions, velocities or contact reports are read back. The
 * tests of force, torque, gravity and moving take a lone body from OneBody and compare one physics
 * step with a formula worked by hand. Landing tests run for seconds and compare with the resting
 * height to one decimal. Trigger tests hang a Recorder on the objects and search its log of lines
 * such as "enter Gate@12", which AssertEnterStayLeave and StepOf take apart. No state is shared
 * between tests, since each builds its own game.
 */
using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Engine;

public class PhysicsTests
{
    private const float Step = GameClock.FixedStep;
    /// <summary>
    /// Written out as a positive number, so the gravity test negates it and fails if the engine's
    /// own gravity differs.
    /// </summary>
    private const float Gravity = 9.81f;

    /// <summary>
    /// Returns a body that has already been through one game step, so with a gravity scale it may
    /// be moving by then. Callers therefore read the velocity first and check the change, not the
    /// final value.
    /// </summary>
    private static (TestGame game, RigidBody body) OneBody(float mass = 1f, float gravityScale = 0f, bool collider = true)
    {
        var game = TestGame.Of(s =>
        {
            // Only one branch passes mass and gravity scale on, so both are set again below to
            // give the body without a collider the same values.
            var rb = collider ? Build.Body(s, "Body", Vector2.Zero, mass, gravityScale) : s.CreateObject("Body").AddComponent<RigidBody>();
            rb.mass = mass;
            rb.gravityScale = gravityScale;
            // Drag would blur the arithmetic the tests check.
            rb.angularDrag = 0;
        });
        game.Step();
        return (game, game.Get<RigidBody>("Body"));
    }

    /// <summary>
    /// The change in speed is force times step over mass: 150 on a mass of 0.3 adds 500 times the
    /// step. The last row has no collider, so the mass must come from the body's own field and not
    /// from a shape.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, true)]
    [InlineData(150f, 0.3f, true)]
    [InlineData(-40f, 2f, true)]
    [InlineData(10f, 2f, false)]
    public void A_force_acts_over_one_step(float force, float mass, bool collider)
    {
        var (game, body) = OneBody(mass, collider: collider);
        var before = body.Velocity;

        body.AddForce(new Vector2(force, 0));
        game.StepPhysics();

        Assert.Equal(force * Step / mass, body.Velocity.X - before.X, 4);
        Assert.Equal(before.Y, body.Velocity.Y, 5);

        // Forces do not carry over to the step after.
        var after = body.Velocity;
        game.StepPhysics();
        Assert.Equal(after.X, body.Velocity.X, 5);
    }

    /// <summary>
    /// For torque 5 and mass 1 the inertia is 1/6, which gives 30 radians per second squared; for
    /// -3 and 0.5 it is 1/12, which gives -36. The result is turned into degrees because
    /// AngularVelocity is in degrees per second.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(-3f, 0.5f)]
    public void A_torque_acts_over_one_step_on_the_angular_velocity(float torque, float mass)
    {
        var (game, body) = OneBody(mass);
        // A unit box of mass m turns with the inertia m (1² + 1²) / 12 about its centre.
        var inertia = mass * 2f / 12f;

        body.AddTorque(torque);
        game.StepPhysics();

        var expectedDegrees = torque * Step / inertia * 180f / MathF.PI;
        Assert.Equal(expectedDegrees, body.AngularVelocity, 2);
    }

    /// <summary>
    /// The mass of 0.3 is left out of the expected value, as gravity must speed up light and heavy
    /// bodies alike: scale 2.5 gives -24.525 units per second squared.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(1.6f)]
    [InlineData(2.5f)]
    public void Gravity_scale_scales_gravity(float scale)
    {
        var (game, body) = OneBody(mass: 0.3f, gravityScale: scale);
        var before = body.Velocity.Y;

        game.StepPhysics();

        Assert.Equal(-Gravity * scale * Step, body.Velocity.Y - before, 4);
    }

    [Fact]
    public void Moving_an_object_moves_its_body()
    {
        var (game, body) = OneBody();
        body.Velocity = new Vector2(1, 0);

        body.Transform.Position = new Vector3(5, 3, 0);
        game.StepPhysics();

        // The step has to start from the new place and keep the old velocity: x is 5 plus one
        // step's travel at speed 1. A body that ignored the move would be near 0.
        Assert.Equal(5 + 1 * Step, body.Transform.Position.X, 4);
        Assert.Equal(3, body.Transform.Position.Y, 4);
    }

    [Fact]
    public void Bodies_made_by_the_hundred_each_start_from_their_own_place_and_land()
    {
        // More bodies than the world makes at a time, static and dynamic: none is handed out twice or out of place.
        const int count = 150;
        var game = TestGame.Of(s =>
        {
            for (var i = 0; i < count; i++)
            {
                // Each ground box has its top at -0.5, so a unit box comes to rest with its centre
                // at 0. Columns stand 3 apart, which leaves 2 units between neighbours, and a box
                // that started from another's place would show up in x.
                Build.StaticBox(s, $"Ground {i}", new Vector2(i * 3, -1), new Vector2(1, 1));
                Build.Body(s, $"Box {i}", new Vector2(i * 3, 1 + i % 3), gravityScale: 1);
            }
        });

        game.StepSeconds(3);

        for (var i = 0; i < count; i++)
        {
            var box = game.Get<RigidBody>($"Box {i}");
            Assert.Equal(i * 3, box.Transform.Position.X, 3);
            Assert.Equal(0f, box.Transform.Position.Y, 1);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_body_lands_on_an_edge_chain_and_rests_on_it(int points)
    {
        var game = TestGame.Of(s =>
        {
            var ground = s.CreateObject("Ground");
            ground.Transform.Position = new Vector3(0, -1, 0);
            // Spreads the points evenly from -6 to 6: four of them give -6, -2, 2 and 6. At least
            // two are needed, or the division is by zero. The chain lies at y -1 in the world, so
            // the unit box rests at -0.5.
            ground.AddComponent<EdgeCollider>().points = Enumerable.Range(0, points)
                .Select(i => new Vector2(-6 + 12f * i / (points - 1), 0)).ToArray();
            Build.Body(s, "Box", new Vector2(0.3f, 2), gravityScale: 1);
        });

        game.StepSeconds(3);

        var box = game.Get<RigidBody>("Box");
        Assert.Equal(-0.5f, box.Transform.Position.Y, 1);
        Assert.Equal(0f, box.Velocity.Y, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_without_a_body_follows_its_object_when_it_or_a_parent_is_moved(bool byParent)
    {
        var game = TestGame.Of(s =>
        {
            Build.Body(s, "Sitter", new Vector2(5, 0)).Object.AddComponent<Recorder>();
            var carrier = s.CreateObject("Carrier");
            carrier.Transform.Position = new Vector3(-5, 0, 0);
            var zone = s.CreateObject("Zone", carrier);
            zone.AddComponent<BoxCollider>().isTrigger = true;
        });
        game.StepSeconds(0.2);
        // Fetched once and searched again after the move, so this must be the live list and not a
        // copy.
        var calls = game.Get<Recorder>("Sitter").Calls;
        Assert.DoesNotContain(calls, c => c.StartsWith("enter"));

        // Both cases bring the zone from 10 units away onto the sitter. In the parent case only
        // the carrier is written to, and the zone's collider has to follow through the hierarchy.
        game.Object(byParent ? "Carrier" : "Zone").Transform.Position = new Vector3(5, 0, 0);
        game.StepSeconds(0.2);

        Assert.Contains(calls, c => c.StartsWith("enter Zone"));
    }

    [Fact]
    public void A_trigger_reports_enter_stay_each_step_and_leave_to_both_objects()
    {
        var game = TestGame.Of(s =>
        {
            var mover = Build.Body(s, "Mover", new Vector2(-3, 0), trigger: true);
            mover.Object.AddComponent<Recorder>();
            Build.StaticBox(s, "Gate", Vector2.Zero, Vector2.One).Object.AddComponent<Recorder>();
        });
        game.Step();
        game.Get<RigidBody>("Mover").Velocity = new Vector2(5, 0);

        game.StepSeconds(1.5);

        AssertEnterStayLeave(game.Get<Recorder>("Mover").Calls, "Gate");
        AssertEnterStayLeave(game.Get<Recorder>("Gate").Calls, "Mover");
    }

    [Fact]
    public void Disabling_a_collider_inside_a_trigger_is_a_leave_and_enabling_it_an_enter()
    {
        var game = TestGame.Of(s =>
        {
            Build.Body(s, "Mover", Vector2.Zero, trigger: true).Object.AddComponent<Recorder>();
            Build.StaticBox(s, "Gate", Vector2.Zero, Vector2.One).Object.AddComponent<Recorder>();
        });
        game.StepSeconds(0.2);
        var gate = game.Get<BoxCollider>("Gate");
        var calls = game.Get<Recorder>("Mover").Calls;
        Assert.Contains(calls, c => c.StartsWith("enter Gate"));

        gate.Enabled = false;
        game.StepSeconds(0.2);
        // Updates go on being logged after the leave, so they are skipped to find the last contact
        // report. A stay arriving after the exit would fail here.
        Assert.StartsWith("exit Gate", calls.Last(c => !c.StartsWith("update")));

        gate.Enabled = true;
        game.StepSeconds(0.2);
        Assert.Equal(2, calls.Count(c => c.StartsWith("enter Gate")));
    }

    [Fact]
    public void A_trigger_report_may_change_the_world()
    {
        var game = TestGame.Of(s =>
        {
            Build.Body(s, "Mover", new Vector2(-2, 0), trigger: true).Object.AddComponent<TriggerMutator>();
            Build.StaticBox(s, "Gate", Vector2.Zero, Vector2.One);
        });
        game.Get<RigidBody>("Mover").Velocity = new Vector2(4, 0);

        game.StepSeconds(1.5);

        // The test itself neither makes "Made 1" nor disables the gate, so both come from the
        // mover's trigger report. The changes must take effect without a fault and without a
        // second enter.
        Assert.Empty(game.Faults);
        Assert.Equal(1, game.Get<TriggerMutator>("Mover").Enters);
        Assert.NotNull(game.Scene.Find("Made 1"));
        Assert.False(game.Get<BoxCollider>("Gate").Enabled);
    }

    /// <summary>
    /// The flag is set on the mover alone, yet both logs must agree: if one side ignores triggers,
    /// neither object hears of the contact.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_trigger_that_does_not_touch_triggers_still_feels_solid_colliders(bool touchesTriggers, bool gateIsTrigger, bool reported)
    {
        var game = TestGame.Of(s =>
        {
            var mover = Build.Body(s, "Mover", new Vector2(-3, 0), trigger: true);
            mover.GetComponent<BoxCollider>()!.touchesTriggers = touchesTriggers;
            mover.Object.AddComponent<Recorder>();
            Build.StaticBox(s, "Gate", Vector2.Zero, Vector2.One, trigger: gateIsTrigger).Object.AddComponent<Recorder>();
        });
        game.Step();
        game.Get<RigidBody>("Mover").Velocity = new Vector2(5, 0);

        game.StepSeconds(1.5);

        Assert.Equal(reported, game.Get<Recorder>("Mover").Calls.Any(c => c.StartsWith("enter Gate")));
        Assert.Equal(reported, game.Get<Recorder>("Gate").Calls.Any(c => c.StartsWith("enter Mover")));
    }

    /// <summary>A 1 x 1 box on a body with a thin trigger strip at its feet, resting on the ground (top at y 0).</summary>
    private static TestGame Stander() => TestGame.Of(s =>
    {
        Build.StaticBox(s, "Ground", new Vector2(0, -0.5f), new Vector2(20, 1));
        var body = Build.Body(s, "Stander", new Vector2(0, 0.6f), gravityScale: 1);
        body.fixedRotation = true;
        var feet = s.CreateObject("Feet", body.Object);
        feet.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        var strip = feet.AddComponent<BoxCollider>();
        strip.isTrigger = true;
        // The strip reaches from 0.03 above the box's underside to 0.03 below it, so it overlaps
        // the ground while the box rests on top.
        strip.size = new Vector2(0.8f, 0.06f);
        feet.AddComponent<Recorder>();
    });

    [Fact]
    public void A_bodys_colliders_follow_its_scale_and_a_mirror_changes_nothing()
    {
        var game = Stander();
        var stander = game.Object("Stander").Transform;
        var feet = game.Get<Recorder>("Feet").Calls;
        game.StepSeconds(1);
        Assert.Equal(0.5f, stander.Position.Y, 1);

        // Twice as big: the box stands twice as high and the feet, now a unit below the centre, still touch.
        stander.LocalScale = new Vector3(2, 2, 1);
        game.StepSeconds(1);
        Assert.Equal(1f, stander.Position.Y, 1);
        Assert.StartsWith("stay Ground", feet.Last(c => !c.StartsWith("update")));

        // Back to size, mirrored: the box settles back and the feet never leave the ground while turning.
        stander.LocalScale = new Vector3(-1, 1, 1);
        game.StepSeconds(1);
        Assert.Equal(0.5f, stander.Position.Y, 1);
        // Counted only now, because the drop from the doubled size may itself have lifted the
        // feet. From here on the scale is only mirrored, and that must add no exit.
        var leaves = feet.Count(c => c.StartsWith("exit"));
        stander.LocalScale = Vector3.One;
        game.StepSeconds(0.5);
        stander.LocalScale = new Vector3(-1, 1, 1);
        game.StepSeconds(0.5);
        Assert.Equal(leaves, feet.Count(c => c.StartsWith("exit")));
    }

    /// <summary>
    /// Contact begins at 0.5 + 0.6 = 1.1 from the gate's centre, so 1.05 touches and 1.15 misses by
    /// 0.05. Using the smaller scale would give a radius of 0.3 and miss at 1.05; the negative
    /// scale checks that size counts and not sign.
    /// </summary>
    [Theory]
    [InlineData(1.05f, 0f, true)]
    [InlineData(1.05f, 45f, true)]
    [InlineData(1.05f, 100f, true)]
    [InlineData(1.15f, 0f, false)]
    [InlineData(1.15f, 45f, false)]
    public void A_circle_reaches_as_far_at_every_turn_with_the_larger_of_its_two_scales(float x, float turn, bool touches)
    {
        // Radius 0.5 on an object scaled 1.2 by 0.6: 0.6 units from its centre at any angle, to a gate whose face is at 0.5.
        var game = TestGame.Of(s =>
        {
            var o = s.CreateObject("Ball");
            o.Transform.Position = new Vector3(x, 0, 0);
            o.Transform.Rotation = turn;
            o.Transform.LocalScale = new Vector3(-1.2f, 0.6f, 1);
            o.AddComponent<CircleCollider>().isTrigger = true;
            o.AddComponent<RigidBody>().gravityScale = 0;
            o.AddComponent<Recorder>();
            Build.StaticBox(s, "Gate", Vector2.Zero, Vector2.One);
        });
        game.StepSeconds(0.1);

        Assert.Equal(touches, game.Get<Recorder>("Ball").Calls.Any(c => c.StartsWith("enter Gate")));
    }

    /// <summary>One enter, a stay in every step after it, one leave, in that order.</summary>
    private static void AssertEnterStayLeave(List<string> calls, string other)
    {
        var reports = calls.Where(c => !c.StartsWith("start") && !c.StartsWith("update")).ToList();
        // Guards the first and last lookups below and prints the log when a report is missing.
        Assert.True(reports.Count >= 3, string.Join(", ", reports));
        var enter = StepOf(reports[0], $"enter {other}");
        var leave = StepOf(reports[^1], $"exit {other}");
        var stays = reports.Skip(1).SkipLast(1).ToList();
        // An enter at step 20 and an exit at 40 require stays at exactly 21 to 39, so a skipped,
        // doubled or misplaced report fails.
        Assert.Equal(Enumerable.Range(enter + 1, leave - enter - 1).Select(n => $"stay {other}@{n}"), stays);
        // The boxes overlap for about 2 units at 5 units per second: 0.4 s of steps.
        var steps = (int)Math.Round(0.4f / GameClock.FixedStep);
        Assert.InRange(leave - enter, steps - 2, steps + 2);
    }

    /// <summary>
    /// Checks the report's kind and name, then reads the step after the "@": "enter Gate@25" gives
    /// 25. Including the "@" in the check keeps "Gate" from matching a longer name.
    /// </summary>
    private static int StepOf(string report, string expected)
    {
        Assert.StartsWith(expected + "@", report);
        return int.Parse(report[(expected.Length + 1)..]);
    }
}

using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Engine;

/// <summary>
/// A resting body sleeps (Aether leaves it out of its steps), and everything that would have moved or
/// reported it while awake still does: each case changes the world around a sleeping box and checks the
/// box behaves as an awake one would.
/// </summary>
public class SleepTests
{
    /// <summary>A box resting on a floor, with a trigger zone off to the side, long enough to have gone to sleep.</summary>
    private static TestGame SleepingBox()
    {
        var game = TestGame.Of(s =>
        {
            Build.StaticBox(s, "Floor", new Vector2(0, -1), new Vector2(10, 1));
            Build.Body(s, "Box", new Vector2(0, 0.1f), gravityScale: 1).Object.AddComponent<Recorder>();
            Build.StaticBox(s, "Zone", new Vector2(5, 5), Vector2.One, trigger: true);
        });
        game.StepSeconds(2);
        Assert.False(game.Get<RigidBody>("Box").Body.Awake, "a box at rest for two seconds sleeps");
        return game;
    }

    public static TheoryData<string> Changes => ["floor switched off", "floor moved away", "gravity scale", "world gravity", "object moved"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_sleeping_body_falls_when_what_held_it_goes_or_its_gravity_changes(string change)
    {
        var game = SleepingBox();
        var box = game.Get<RigidBody>("Box");
        var restingAt = box.Transform.Position.Y;
        switch (change)
        {
            case "floor switched off": game.Get<BoxCollider>("Floor").Enabled = false; break;
            case "floor moved away": game.Object("Floor").Transform.Position = new Vector3(30, -1, 0); break;
            case "gravity scale": box.gravityScale = -1; break;
            case "world gravity": game.Scene.Physics.Gravity = new Vector2(0, 9.81f); break;
            case "object moved": box.Transform.Position = new Vector3(0, 3, 0); break;
        }

        game.StepSeconds(0.5);

        // Each way the box ends well away from where it slept: fallen, risen, or falling from where it was put.
        Assert.True(Math.Abs(box.Transform.Position.Y - restingAt) > 0.5f, $"{change}: the box stayed at {box.Transform.Position.Y}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trigger_that_comes_to_a_sleeping_body_reports_it(bool byMoving)
    {
        var game = SleepingBox();
        var zone = game.Get<BoxCollider>("Zone");
        if (!byMoving)
        {
            zone.Enabled = false;
            game.StepSeconds(0.1);
        }
        var calls = game.Get<Recorder>("Box").Calls;
        Assert.DoesNotContain(calls, c => c.StartsWith("enter Zone"));

        game.Object("Zone").Transform.Position = new Vector3(0, 0, 0);
        if (!byMoving) zone.Enabled = true;
        game.StepSeconds(0.1);

        Assert.Contains(calls, c => c.StartsWith("enter Zone"));
        Assert.Contains(calls, c => c.StartsWith("stay Zone"));
    }

    [Fact]
    public void A_new_platform_under_a_sleeping_body_wakes_it_and_a_body_in_a_trigger_keeps_reporting_while_it_sleeps()
    {
        var game = SleepingBox();
        game.Object("Zone").Transform.Position = new Vector3(0, 0, 0);
        game.StepSeconds(2);
        var box = game.Get<RigidBody>("Box");
        Assert.False(box.Body.Awake);
        var calls = game.Get<Recorder>("Box").Calls;
        var stays = calls.Count(c => c.StartsWith("stay Zone"));
        game.StepPhysics();
        Assert.Equal(stays + 1, calls.Count(c => c.StartsWith("stay Zone")));

        // A solid box made where the sleeping one lies: the box is woken, so it is pushed out as an awake one would be.
        Build.StaticBox(game.Scene, "Wedge", new Vector2(0, 0.1f), new Vector2(0.5f, 0.5f));
        game.StepPhysics();

        Assert.True(box.Body.Awake);
    }
}

/*
 * Fires doritos shots in scene 24 at a small target and at the big one, and checks what is hit,
 * what is spent and when things vanish. Facing lets the level settle and puts the hero to the left
 * of the chosen target; Shoot then presses and releases the button once per shot. Lifetimes and
 * object names come from the target classes, so the tests follow changes made there.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Combat.Targets;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Combat;

/// <summary>Level 20 (scene 24) from the repository's content: doritos shots against the small targets and the big one.</summary>
public class DoritosTargetTests
{
    private const int Scene = 24;

    /// <summary>The level with the hero put down a few units in front of a target, facing it.</summary>
    private static TestGame Facing(string target, float distance = 2)
    {
        var game = TestGame.Real(Scene);
        game.Step(30);
        var at = game.Object(target).Transform.Position;
        var hero = game.Object("Spooky player").Transform;
        // Only x changes; he keeps the height at which he came to rest.
        hero.Position = new Vector3(at.X - distance, hero.Position.Y, 0);
        game.Step(5);
        // A landing spot on a hazard would spoil the test that follows, so it fails here instead.
        Assert.False(game.Get<Player>("Spooky player").dead);
        return game;
    }

    private static void Shoot(TestGame game, int shots = 1)
    {
        // Press and release get a frame each, so every shot is a fresh press. A shot costs two
        // frames, and 48 of them 96.
        for (var i = 0; i < shots; i++)
        {
            game.Press("Shoot");
            game.Step();
            game.Release("Shoot");
            game.Step();
        }
    }

    [Fact]
    public void A_shot_knocks_a_small_target_flying_spends_its_collider_and_the_target_is_gone_two_seconds_later()
    {
        var game = Facing("Target");
        var body = game.Get<RigidBody>("Target");
        Shoot(game);
        game.Step(10);

        Assert.True(body.Velocity.X > 0 && body.Velocity.Y > 0, $"the target moves at {body.Velocity}");
        var shot = game.Object("Doritos shot");
        // A spent shot without a collider cannot hit a second time.
        Assert.False(shot.GetComponent<BoxCollider>()!.Enabled);
        // With the 12 frames already stepped, this check falls about 0.1 s before Lifetime has
        // passed since the shot, and the next one about 0.2 s after, leaving room for the shot's
        // flight.
        game.StepSeconds(getrekt20.Lifetime - 0.3);
        Assert.NotNull(game.Scene.Find("Target"));
        game.StepSeconds(0.3);
        Assert.Null(game.Scene.Find("Target"));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_hero_walking_through_a_small_target_leaves_it_standing()
    {
        var game = Facing("Target");
        var target = game.Object("Target").Transform.Position;
        game.Object("Spooky player").Transform.Position = new Vector3(target.X, target.Y, 0);
        // Three seconds outlast the two after which a struck target is gone.
        game.StepSeconds(3);

        Assert.NotNull(game.Scene.Find("Target"));
        Assert.Equal(target, game.Object("Target").Transform.Position);
    }

    [Fact]
    public void The_big_target_takes_fifty_hits_off_its_bar_then_explodes_and_is_gone_with_the_explosion_four_seconds_later()
    {
        // Three units off: two would put him on the last spike.
        var game = Facing("Big target", 3);
        var big = game.Get<getrekt20big>("Big target");
        var bar = game.Object(getrekt20big.BarName).Transform;
        Assert.Equal(2f, bar.LocalScale.X);
        Assert.False(game.Get<UiImage>(getrekt20big.BarName).Enabled);

        Shoot(game);
        game.Step(5);
        Assert.Equal(49f, big.health);
        // The bar's 2 units stand for 50 hits, 0.04 each, so 49 left gives 1.96.
        Assert.Equal(1.96f, bar.LocalScale.X, 4);
        Assert.True(game.Get<UiImage>(getrekt20big.BarName).Enabled);

        // With the first shot this makes 49 hits, leaving 1: the explosion must not show yet.
        Shoot(game, 48);
        game.Step(5);
        Assert.Equal(1f, big.health);
        Assert.False(game.Get<SpriteRenderer>(getrekt20big.ExplosionName).Enabled);

        Shoot(game);
        game.Step(5);
        Assert.Equal(0f, big.health);
        Assert.True(game.Get<SpriteRenderer>(getrekt20big.ExplosionName).Enabled);
        Assert.True(game.Get<Animator>(getrekt20big.ExplosionName).Enabled);
        Assert.False(game.Get<UiImage>(getrekt20big.BarName).Enabled);
        Assert.True(game.Get<RigidBody>("Big target").Velocity.X > 0);

        // Counted from after the last hit, so a full Lifetime is enough for the target and its
        // explosion to go.
        game.StepSeconds(getrekt20big.Lifetime);
        Assert.Null(game.Scene.Find("Big target"));
        Assert.Null(game.Scene.Find(getrekt20big.ExplosionName));
        Assert.Empty(game.Faults);
    }
}

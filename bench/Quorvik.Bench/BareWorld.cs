using nkast.Aether.Physics2D.Dynamics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Game.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quorvik.Bench;

/// <summary>
/// The physics of a loaded scene without the engine: a copy of every body in a plain Aether world,
/// gravity applied as the engine applies it (a force by each body's own gravity scale), and the hero
/// given, before each step, the velocity the game's hero had then. It steps as often as the game did.
/// </summary>
sealed class BareWorld
{
    private readonly World _world = new(AVector2.Zero);
    private readonly List<(Body body, float gravityScale)> _falling = [];
    private readonly Body? _hero;

    public BareWorld(Scene scene)
    {
        foreach (var source in scene.Physics.World.BodyList)
        {
            var copy = source.DeepClone(_world);
            if (source.Tag is not RigidBody rb) continue;
            if (rb.bodyType == BodyKind.Dynamic && rb.gravityScale != 0) _falling.Add((copy, rb.gravityScale));
            if (rb.Object.Name == Hero.Name) _hero = copy;
        }
    }

    public int BodyCount => _world.BodyList.Count;

    public void Run(ReadOnlySpan<System.Numerics.Vector2> heroVelocities)
    {
        var gravity = PhysicsWorld.DefaultGravity;
        foreach (var v in heroVelocities)
        {
            if (_hero != null) _hero.LinearVelocity = new AVector2(v.X, v.Y);
            foreach (var (body, scale) in _falling)
                body.ApplyForce(new AVector2(gravity.X * body.Mass * scale, gravity.Y * body.Mass * scale));
            _world.Step(GameClock.FixedStep);
        }
    }
}

using nkast.Aether.Physics2D.Dynamics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Props;
using Quorvik.Game.Core.Triangles;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quorvik.Bench;

/// <summary>
/// The physics of a loaded scene without the engine: a copy of every body in a plain Aether world,
/// gravity applied as the engine applies it (a force by each body's own gravity scale), and the hero
/// given, before each step, the velocity the game's hero had then. It steps as often as the game did.
/// Its bodies are all made first and then set up, as the engine makes its bodies a batch at a time, so
/// they lie together in memory as the game's do. What moves in the game moves here too: a blinking
/// platform's fixture is switched off and on by the same clock, a drifting body moved as far each step.
/// </summary>
sealed class BareWorld
{
    private readonly World _world = new(AVector2.Zero);
    private readonly List<(Body body, float gravityScale)> _falling = [];
    private readonly List<Fixture> _blinking = [];
    private readonly List<(Body body, float perFrame)> _drifting = [];
    private readonly Body? _hero;

    public BareWorld(Scene scene)
    {
        var sources = scene.Physics.World.BodyList;
        var made = new Body[sources.Count];
        for (var i = 0; i < made.Length; i++) made[i] = new Body();
        for (var i = 0; i < made.Length; i++)
        {
            var (source, copy) = (sources[i], made[i]);
            CopyOnto(source, copy);
            var owner = source.Tag switch { RigidBody rb => rb.Object, Collider c => c.Object, _ => null };
            if (source.Tag is RigidBody body && body.bodyType == BodyKind.Dynamic && body.gravityScale != 0) _falling.Add((copy, body.gravityScale));
            if (owner?.Name == Hero.Name) _hero = copy;
            if (owner?.GetComponent<platformdisappear>() != null) _blinking.AddRange(copy.FixtureList);
            if (owner?.GetComponent<loomymovetome>() is { } drift) _drifting.Add((copy, drift.loomyspeed));
        }
    }

    public int BodyCount => _world.BodyList.Count;

    public void Run(ReadOnlySpan<System.Numerics.Vector2> heroVelocities, int frames)
    {
        var gravity = PhysicsWorld.DefaultGravity;
        var stepsPerFrame = (float)heroVelocities.Length / frames;
        var blinkSteps = (int)Math.Round(platformdisappear.Phase / GameClock.FixedStep);
        var step = 0;
        foreach (var v in heroVelocities)
        {
            if (_hero != null) _hero.LinearVelocity = new AVector2(v.X, v.Y);
            foreach (var (body, scale) in _falling)
                body.ApplyForce(new AVector2(gravity.X * body.Mass * scale, gravity.Y * body.Mass * scale));
            foreach (var (body, perFrame) in _drifting)
                body.SetTransform(body.Position - new AVector2(perFrame / stepsPerFrame, 0), body.Rotation);
            // Gone for a phase, solid for a phase, starting gone.
            if (step % blinkSteps == 0)
                foreach (var f in _blinking) Switch(f, on: step / blinkSteps % 2 == 1);
            _world.Step(GameClock.FixedStep);
            step++;
        }
    }

    private void CopyOnto(Body source, Body copy)
    {
        copy.Position = source.Position;
        copy.Rotation = source.Rotation;
        copy.BodyType = source.BodyType;
        _world.Add(copy);
        copy.IgnoreGravity = source.IgnoreGravity;
        copy.FixedRotation = source.FixedRotation;
        copy.LinearDamping = source.LinearDamping;
        copy.AngularDamping = source.AngularDamping;
        copy.IsBullet = source.IsBullet;
        copy.SleepingAllowed = source.SleepingAllowed;
        copy.Enabled = source.Enabled;
        copy.LinearVelocity = source.LinearVelocity;
        copy.AngularVelocity = source.AngularVelocity;
        foreach (var f in source.FixtureList) f.CloneOnto(copy);
        if (source.BodyType != BodyType.Dynamic) return;
        copy.Mass = source.Mass;
        copy.Inertia = source.Inertia;
        if (!source.Awake) copy.Awake = false;
    }

    private static void Switch(Fixture f, bool on)
    {
        f.CollidesWith = on ? Category.All : Category.None;
        f.CollisionCategories = on ? Category.Cat1 : Category.None;
    }
}

using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Quorvik.Engine.Core;

namespace Quorvik.Engine.Physics;

public enum BodyKind { Dynamic, Kinematic, Static }

/// <summary>
/// A 2D rigid body. It owns its Aether body and is the one place where body and transform are synced:
/// a transform moved by code carries the body with it before the next step, and after the step the
/// body's position is written back. Forces are continuous: they add up and act over the next step.
/// </summary>
public sealed class RigidBody : Component, IReleasable
{
    public BodyKind bodyType = BodyKind.Dynamic;
    public float mass = 1f;
    public float gravityScale = 1f;
    public float linearDrag;
    public float angularDrag = 0.05f;
    public bool fixedRotation;
    /// <summary>Continuous collision for fast bodies (bullets, knocked-away enemies).</summary>
    public bool bullet;

    private Body? _body;
    private int _syncedVersion = -1;

    internal Body Body => _body ??= CreateBody();

    public Vector2 Velocity
    {
        get => AetherConvert.ToNumerics(Body.LinearVelocity);
        set => Body.LinearVelocity = AetherConvert.ToAether(value);
    }

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => AetherConvert.ToDegrees(Body.AngularVelocity);
        set => Body.AngularVelocity = AetherConvert.ToRadians(value);
    }

    public float Mass => Body.Mass;

    public void AddForce(Vector2 force) => Body.ApplyForce(AetherConvert.ToAether(force));

    public void AddTorque(float torque) => Body.ApplyTorque(torque);

    protected internal override void OnEnable() => Body.Enabled = true;

    protected internal override void OnDisable()
    {
        if (_body != null) _body.Enabled = false;
    }

    internal void BeforeStep(Vector2 gravity)
    {
        var body = Body;
        if (!body.Enabled) return;
        if (Transform.Version != _syncedVersion) PushTransform();
        if (bodyType == BodyKind.Dynamic && gravityScale != 0)
            body.ApplyForce(AetherConvert.ToAether(gravity * (body.Mass * gravityScale)));
    }

    internal void AfterStep()
    {
        var body = _body;
        if (body is not { Enabled: true } || bodyType == BodyKind.Static) return;
        var p = body.Position;
        Transform.SetWorldPose(new Vector3(p.X, p.Y, Transform.Position.Z), AetherConvert.ToDegrees(body.Rotation));
        _syncedVersion = Transform.Version;
    }

    /// <summary>
    /// Called by colliders when their fixtures change, so the configured mass holds. Aether derives mass
    /// and inertia from the fixtures' density; the inertia is scaled with the mass, so a torque turns a
    /// body as its mass and shape say.
    /// </summary>
    internal void RestoreMass()
    {
        if (bodyType != BodyKind.Dynamic) return;
        var body = _body!;
        var shapeMass = body.Mass;
        var inertia = body.Inertia;
        body.Mass = mass;
        if (body.FixtureList.Count > 0 && shapeMass > 0 && !fixedRotation) body.Inertia = inertia * mass / shapeMass;
    }

    private void PushTransform()
    {
        AetherConvert.PlaceAt(_body!, Transform);
        _syncedVersion = Transform.Version;
    }

    private Body CreateBody()
    {
        var kind = bodyType switch
        {
            BodyKind.Static => BodyType.Static,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Dynamic,
        };
        var body = Scene.Physics.CreateBody(Transform, kind);
        body.Tag = this;
        body.IgnoreGravity = true;
        body.FixedRotation = fixedRotation;
        body.LinearDamping = linearDrag;
        body.AngularDamping = angularDrag;
        body.IsBullet = bullet;
        // A sleeping body inside a trigger stops reporting; the game's bodies are few, so none sleeps.
        body.SleepingAllowed = false;
        body.Enabled = Enabled && Object.ActiveInHierarchy;
        _syncedVersion = Transform.Version;
        _body = body;
        // A body without colliders has Aether's default mass of 1 until we set ours.
        RestoreMass();
        return body;
    }

    void IReleasable.Release()
    {
        if (_body == null) return;
        if (!Scene.Physics.Closing) Scene.Physics.World.Remove(_body);
        _body = null;
    }
}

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
    // The gravity scale the body last fell by: a change (game code sets the field) wakes a sleeping body.
    private float _fallingBy;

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

    protected internal override void OnEnable()
    {
        Body.Enabled = true;
        WakeAround();
    }

    protected internal override void OnDisable()
    {
        if (_body == null) return;
        WakeAround();
        _body.Enabled = false;
    }

    /// <summary>Wakes the body if it sleeps (see <see cref="PhysicsWorld.WakeAround"/>).</summary>
    internal void Wake()
    {
        if (_body != null && bodyType == BodyKind.Dynamic) _body.Awake = true;
    }

    internal void BeforeStep(Vector2 gravity)
    {
        var body = Body;
        if (!body.Enabled) return;
        if (Transform.Version != _syncedVersion) PushTransform();
        if (bodyType != BodyKind.Dynamic) return;
        if (gravityScale != _fallingBy)
        {
            _fallingBy = gravityScale;
            body.Awake = true;
        }
        // Aether's force wakes the body: a sleeping one is left to sleep, it would not move anyway.
        if (gravityScale != 0 && body.Awake)
            body.ApplyForce(AetherConvert.ToAether(gravity * (body.Mass * gravityScale)));
    }

    /// <summary>Writes the body's pose back to the transform; true if the body is a dynamic one asleep.</summary>
    internal bool AfterStep()
    {
        var body = _body;
        if (body is not { Enabled: true } || bodyType == BodyKind.Static) return false;
        if (!body.Awake) return bodyType == BodyKind.Dynamic;
        var p = body.Position;
        Transform.SetWorldPose(new Vector3(p.X, p.Y, Transform.Position.Z), AetherConvert.ToDegrees(body.Rotation));
        _syncedVersion = Transform.Version;
        return false;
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
        WakeAround();
        Scene.Physics.Place(_body!, Transform);
        _syncedVersion = Transform.Version;
        WakeAround();
    }

    /// <summary>The body itself and whatever its fixtures touch or overlap, before and after a change.</summary>
    private void WakeAround()
    {
        foreach (var f in _body!.FixtureList) Scene.Physics.WakeAround(f);
        Wake();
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
        body.Enabled = Enabled && Object.ActiveInHierarchy;
        _syncedVersion = Transform.Version;
        _fallingBy = gravityScale;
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

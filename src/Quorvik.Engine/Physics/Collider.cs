using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Quorvik.Engine.Core;

namespace Quorvik.Engine.Physics;

/// <summary>
/// Base of box, circle and edge colliders, trigger or solid. A collider joins the rigid body of its own object
/// or the nearest parent that has one; without one it gets a static body of its own that follows its
/// object when a script moves it. Its shape follows its object's scale (and a child's its place on the
/// body), rebuilt before the next step when either changes. Disabling filters the fixture out (Aether has
/// no per-fixture switch).
/// </summary>
public abstract class Collider : Component, IReleasable
{
    private static int s_nextId;

    public bool isTrigger;
    public Vector2 offset;
    public float friction = 0.2f;
    public float bounciness;
    /// <summary>
    /// Off: this collider and trigger colliders pass through each other unreported, so a sensor that
    /// should feel only solid things (the hero's feet on the ground) is not set off by coins or props.
    /// </summary>
    public bool touchesTriggers = true;

    private const Category Solids = Category.Cat1;
    private const Category Triggers = Category.Cat2;
    // Shape changes smaller than this are float noise from following a moving body, not a resize.
    private const float Tolerance = 1e-4f;

    private Fixture? _fixture;
    private Body? _ownBody;
    private RigidBody? _rigidBody;
    private int _syncedVersion = -1;
    private Vector2 _builtScale;
    private Vector2 _builtCentre;
    private bool _queued;

    internal int Id { get; } = Interlocked.Increment(ref s_nextId);

    /// <summary>Enabled on an active object: only then does it touch anything.</summary>
    internal bool IsSwitchedOn => Enabled && Object.ActiveInHierarchy;

    protected internal override void OnEnable()
    {
        EnsureFixture();
        SetFiltered(false);
    }

    protected internal override void OnDisable()
    {
        if (_fixture != null) SetFiltered(true);
    }

    /// <summary>Rebuilds the fixture after a change of shape (Aether fixtures cannot be resized).</summary>
    protected void Rebuild()
    {
        if (_fixture == null) return;
        var body = _fixture.Body;
        body.Remove(_fixture);
        _fixture = null;
        EnsureFixture(body);
        SetFiltered(!IsSwitchedOn);
    }

    protected abstract Fixture CreateFixture(Body body, Vector2 centre, Vector2 scale);

    /// <summary>The object or an ancestor moved, turned or was rescaled: the collider follows before the next step.</summary>
    internal void Moved()
    {
        if (_queued) return;
        _queued = true;
        Scene.Physics.Follow(this);
    }

    /// <summary>Before a step: a rescaled object or a moved child gets its shape rebuilt, an own body its place.</summary>
    internal void FollowTransform()
    {
        _queued = false;
        if (_fixture == null || Transform.Version == _syncedVersion) return;
        var (scale, centre) = Geometry();
        if (Vector2.DistanceSquared(scale, _builtScale) > Tolerance * Tolerance
            || Vector2.DistanceSquared(centre, _builtCentre) > Tolerance * Tolerance)
            Rebuild();
        if (_ownBody != null)
        {
            Scene.Physics.WakeAround(_fixture!);
            Scene.Physics.Place(_ownBody, Transform);
            Scene.Physics.WakeAround(_fixture!);
        }
        _syncedVersion = Transform.Version;
    }

    private void EnsureFixture(Body? body = null)
    {
        if (_fixture != null) return;
        _rigidBody ??= Object.GetComponentInParent<RigidBody>();
        body ??= _rigidBody?.Body ?? (_ownBody ??= CreateOwnBody());
        (_builtScale, _builtCentre) = Geometry();
        _fixture = CreateFixture(body, _builtCentre, _builtScale);
        _fixture.IsSensor = isTrigger;
        _fixture.Friction = friction;
        _fixture.Restitution = bounciness;
        _fixture.Tag = this;
        _rigidBody?.RestoreMass();
        Scene.Physics.WakeAround(_fixture);
        Transform.AddCollider(this);
        Moved();
    }

    /// <summary>The shape's scale (mirroring aside) and its centre in the frame of the body it sits on.</summary>
    private (Vector2 scale, Vector2 centre) Geometry()
    {
        var lossy = Transform.LossyScale;
        var scale = new Vector2(Math.Abs(lossy.X), Math.Abs(lossy.Y));
        var centre = offset * scale;
        if (_rigidBody != null && _rigidBody.Object != Object)
        {
            // A child collider sits on its parent's body at its place relative to that body.
            var rel = Transform.Position - _rigidBody.Transform.Position;
            centre += Transform.Rotate(new Vector2(rel.X, rel.Y), -_rigidBody.Transform.Rotation);
        }
        return (scale, centre);
    }

    private Body CreateOwnBody()
    {
        var body = Scene.Physics.CreateBody(Transform, BodyType.Static);
        body.Tag = this;
        _syncedVersion = Transform.Version;
        return body;
    }

    private void SetFiltered(bool filtered)
    {
        Scene.Physics.WakeAround(_fixture!);
        _fixture!.CollidesWith = filtered ? Category.None : touchesTriggers ? Category.All : Solids;
        _fixture.CollisionCategories = filtered ? Category.None : isTrigger ? Triggers : Solids;
        Scene.Physics.WakeAround(_fixture);
    }

    void IReleasable.Release()
    {
        // A collider on a parent's body leaves that body; a body removed whole takes its fixtures along,
        // and a closing world takes everything.
        if (!Scene.Physics.Closing)
        {
            if (_fixture is { Body.World: not null } && _ownBody == null)
                _fixture.Body.Remove(_fixture);
            if (_ownBody != null) Scene.Physics.World.Remove(_ownBody);
        }
        _fixture = null;
        _ownBody = null;
        Transform.RemoveCollider(this);
    }
}

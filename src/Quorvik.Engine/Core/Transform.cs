using System.Numerics;

namespace Quorvik.Engine.Core;

/// <summary>
/// Position, rotation about z (degrees) and local scale of a scene object. World values are derived
/// from the parent chain, so children follow their parent, and kept until this transform or an
/// ancestor changes. Y points up in the world.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _position;
    private float _rotation;
    private Vector3 _lossyScale = Vector3.One;
    private bool _worldKnown;
    // The colliders on this object: told of every change, so only colliders that moved are looked at before a physics step.
    private List<Physics.Collider>? _colliders;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent => Owner.Parent?.Transform;

    /// <summary>Bumped on every change of this transform or an ancestor, so bodies know when to follow.</summary>
    internal int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Touch(); }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; Touch(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Touch(); }
    }

    public Vector3 Position
    {
        get { EnsureWorld(); return _position; }
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public float Rotation
    {
        get { EnsureWorld(); return _rotation; }
        set => LocalRotation = Parent is { } p ? value - p.Rotation : value;
    }

    /// <summary>Scale in the world: the product of the local scales up the chain.</summary>
    public Vector3 LossyScale
    {
        get { EnsureWorld(); return _lossyScale; }
    }

    public int ChildCount => Owner.Children.Count;

    /// <summary>Moves along the object's own axes: the step is rotated by the object's rotation; scale does not enter.</summary>
    public void Translate(Vector3 step)
    {
        var rotated = Rotate(new Vector2(step.X, step.Y), Rotation);
        Position += new Vector3(rotated, step.Z);
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = new Vector2(local.X * LossyScale.X, local.Y * LossyScale.Y);
        var p = Rotate(scaled, Rotation);
        var origin = Position;
        return new Vector3(origin.X + p.X, origin.Y + p.Y, origin.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var origin = Position;
        var d = Rotate(new Vector2(world.X - origin.X, world.Y - origin.Y), -Rotation);
        var s = LossyScale;
        return new Vector3(Divide(d.X, s.X), Divide(d.Y, s.Y), world.Z - origin.Z);
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        var r = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static float Divide(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>Places the object in the world in one change (a body moved by the physics step).</summary>
    internal void SetWorldPose(Vector3 position, float rotation)
    {
        if (Parent is { } p)
        {
            _localPosition = p.InverseTransformPoint(position);
            _localRotation = rotation - p.Rotation;
        }
        else
        {
            _localPosition = position;
            _localRotation = rotation;
        }
        Touch();
    }

    internal void AddCollider(Physics.Collider collider)
    {
        _colliders ??= [];
        if (!_colliders.Contains(collider)) _colliders.Add(collider);
    }

    internal void RemoveCollider(Physics.Collider collider) => _colliders?.Remove(collider);

    /// <summary>The parent changed: world values are found again from the new chain.</summary>
    internal void ParentChanged() => Touch();

    private void EnsureWorld()
    {
        if (_worldKnown) return;
        if (Parent is { } p)
        {
            _position = p.TransformPoint(_localPosition);
            _rotation = p.Rotation + _localRotation;
            _lossyScale = p.LossyScale * _localScale;
        }
        else
        {
            _position = _localPosition;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        _worldKnown = true;
    }

    private void Touch()
    {
        Version++;
        _worldKnown = false;
        if (_colliders != null)
            for (var i = 0; i < _colliders.Count; i++) _colliders[i].Moved();
        var children = Owner.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].Transform.Touch();
    }
}

using System.Numerics;

namespace Quorvik.Engine.Core;

/// <summary>
/// Position, rotation about z (degrees) and local scale of a scene object. World values are derived
/// from the parent chain, so children follow their parent. Y points up in the world.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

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
        get => Parent is { } p ? p.TransformPoint(_localPosition) : _localPosition;
        set => LocalPosition = Parent is { } p ? p.InverseTransformPoint(value) : value;
    }

    public float Rotation
    {
        get => Parent is { } p ? p.Rotation + _localRotation : _localRotation;
        set => LocalRotation = Parent is { } p ? value - p.Rotation : value;
    }

    /// <summary>Scale in the world: the product of the local scales up the chain.</summary>
    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * _localScale : _localScale;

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

    private void Touch()
    {
        Version++;
        foreach (var child in Owner.Children) child.Transform.Touch();
    }
}

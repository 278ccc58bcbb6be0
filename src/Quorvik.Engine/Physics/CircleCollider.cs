using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Quorvik.Engine.Physics;

/// <summary>
/// A circle of the given radius, centred on the offset. It reaches as far whichever way its body is
/// turned, so a spinning body touches a trigger's edge the same at every angle. A circle cannot be
/// stretched: it takes the larger of its object's two scales.
/// </summary>
public sealed class CircleCollider : Collider
{
    public float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; Rebuild(); }
    }

    protected override Fixture CreateFixture(Body body, Vector2 centre, Vector2 scale) =>
        body.CreateCircle(Math.Max(radius * Math.Max(scale.X, scale.Y), 0.001f), 1f, AetherConvert.ToAether(centre));
}

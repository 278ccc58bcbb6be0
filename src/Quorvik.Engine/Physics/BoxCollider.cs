using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Quorvik.Engine.Physics;

/// <summary>An axis-aligned box (in its object's frame) of the given size, centred on the offset.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { size = value; Rebuild(); }
    }

    protected override Fixture CreateFixture(Body body, Vector2 centre, Vector2 scale) =>
        body.CreateRectangle(Math.Max(size.X * scale.X, 0.001f), Math.Max(size.Y * scale.Y, 0.001f), 1f, AetherConvert.ToAether(centre));
}

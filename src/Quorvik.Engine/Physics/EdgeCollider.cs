using System.Numerics;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Dynamics;

namespace Quorvik.Engine.Physics;

/// <summary>A chain of edges through the given points: ground without ghost bumps at the joints.</summary>
public sealed class EdgeCollider : Collider
{
    public Vector2[] points = [new(-0.5f, 0), new(0.5f, 0)];

    protected override Fixture CreateFixture(Body body, Vector2 centre, Vector2 scale)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
            vertices.Add(AetherConvert.ToAether(centre + p * scale));
        return points.Length == 2
            ? body.CreateEdge(vertices[0], vertices[1])
            : body.CreateChainShape(vertices);
    }
}

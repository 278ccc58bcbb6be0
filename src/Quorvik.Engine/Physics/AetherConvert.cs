using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quorvik.Engine.Physics;

/// <summary>Between our transforms (degrees, System.Numerics) and Aether's bodies (radians, its own vectors).</summary>
internal static class AetherConvert
{
    public static float ToRadians(float degrees) => degrees * MathF.PI / 180f;
    public static float ToDegrees(float radians) => radians * 180f / MathF.PI;

    public static AVector2 ToAether(System.Numerics.Vector2 v) => new(v.X, v.Y);
    public static System.Numerics.Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);

    /// <summary>A new body where the transform stands, set up and added as Aether's own CreateBody does.</summary>
    public static Body CreateBodyAt(World world, BodyStock stock, Core.Transform t, BodyType kind)
    {
        var p = t.Position;
        var body = stock.Take();
        body.Position = new AVector2(p.X, p.Y);
        body.Rotation = ToRadians(t.Rotation);
        body.BodyType = kind;
        world.Add(body);
        return body;
    }

    /// <summary>
    /// Moves a body to where the transform stands, without looking for the contacts it makes there: Aether's
    /// own SetTransform looks through every moved body's neighbours each time it is called, so a level whose
    /// triangles all drift paid for that once per triangle. <see cref="PhysicsWorld"/> looks once, before its step.
    /// </summary>
    public static void PlaceAt(Body body, Core.Transform t)
    {
        var p = new AVector2(t.Position.X, t.Position.Y);
        body.SetTransformIgnoreContacts(ref p, ToRadians(t.Rotation));
    }

    /// <summary>The contacts of every body placed since the last look, found at once (Aether offers that only through SetTransform).</summary>
    public static void FindContactsOfPlaced(Body placed)
    {
        var at = placed.Position;
        placed.SetTransform(ref at, placed.Rotation);
    }
}

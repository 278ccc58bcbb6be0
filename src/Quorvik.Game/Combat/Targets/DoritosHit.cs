using System.Numerics;
using Quorvik.Engine.Physics;
using Quorvik.Game.Core;

namespace Quorvik.Game.Combat.Targets;

/// <summary>What the doritos targets share: knowing a doritos shot, spending its collider, and flying off when hit.</summary>
internal static class DoritosHit
{
    public const float Knock = 1500;

    /// <summary>Whether what entered is a doritos shot.</summary>
    public static bool IsShot(Collider other) => other.Object.GetComponent<doritoscript>() != null;

    /// <summary>The shot's collider is used up (it cannot hit again); the shot itself flies on.</summary>
    public static void Spend(Collider shot) => shot.Enabled = false;

    /// <summary>Knocked up and to the right, spinning, by continuous forces over the next step.</summary>
    public static void FlyOff(RigidBody body)
    {
        body.AddForce(new Vector2(Knock, 0));
        body.AddForce(new Vector2(0, Knock));
        body.AddTorque(Knock);
    }

    public static RigidBody Body(Engine.Core.Component target) =>
        target.GetComponent<RigidBody>() ?? throw new InvalidOperationException($"{target} has no rigid body");
}

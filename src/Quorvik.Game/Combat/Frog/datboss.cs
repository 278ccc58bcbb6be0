using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;

namespace Quorvik.Game.Combat.Frog;

/// <summary>
/// The frog of the push battle: rides at the hero with a push that grows by 0.01 every frame (so its
/// pace follows the frame rate) until its health is down to 1. Enabled by the countdown.
/// </summary>
public sealed class datboss : Component, IFrameUpdate
{
    public const float Growth = 0.01f;
    /// <summary>At this health or below the frog stops pushing: the last tap finishes it.</summary>
    public const float SpentHealth = 1f;

    public float health = 50;
    public float spood;
    public float loomyspeed;

    public void Update()
    {
        if (health <= SpentHealth) return;
        Body.AddForce(new Vector2(-loomyspeed, 0));
        loomyspeed += Growth;
    }

    public RigidBody Body => GetComponent<RigidBody>() ?? throw new InvalidOperationException($"{this} has no rigid body");
}

using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core;

namespace Quorvik.Game.Combat.Frog;

/// <summary>
/// The frog's front (in the push battle, and as "loser" when he charges): whatever enters it while the
/// hero is within reach costs the hero five health, which kills him; a dead hero is laid flat, the game
/// slows to a tenth and the quickscope button goes. Nothing else it meets hurts anyone.
/// </summary>
public sealed class boidamage : Component, IFrameUpdate, ITriggerListener
{
    public const float Reach = 1.4f;
    public const int Damage = 5;
    public const float DeathSpeed = 0.1f;

    public float distance;
    public Sprite? dead;

    public void Update()
    {
        distance = Hero.DistanceTo(Scene, Transform.Position);
    }

    public void OnTriggerEnter(Collider other)
    {
        var player = Hero.Of(Scene);
        if (distance <= Reach) player.curHealth -= Damage;
        if (player.curHealth > 0) return;

        player.Die();
        Hero.LayFlat(Scene, dead);
        // After the 99th tap the tap button is already gone: there is nothing left to hide.
        if (Scene.Find(scopeboi2.ButtonName) != null) Controls.SetShown(Scene, scopeboi2.ButtonName, false);
        Host.Time.Speed = DeathSpeed;
        if (GetComponent<BoxCollider>() is { } own) own.Enabled = false;
        if (Scene.Find("doritos") is { } goal) Scene.Destroy(goal);
    }
}

using Quorvik.Game.Core.Triangles;

namespace Quorvik.Game.Bosses.Triangle;

/// <summary>Level 2's arena: one boss, one wall ("collider"), one bar; the keeper goes when the boss dies.</summary>
public sealed class protect : TriangleArena
{
    public override void Update()
    {
        var health = WatchBoss(TriangleNames.Boss, TriangleNames.Collider, TriangleNames.Bar, healthbar);
        if (health == 0) Scene.Destroy(Object);
    }
}

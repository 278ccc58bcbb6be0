using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Game.Core;

namespace Quorvik.Game.Core.Triangles;

/// <summary>
/// The keeper of a triangle arena, on "protect": it opens a boss's arena wall when the boss is one strike
/// from death and draws the boss's health bar, a tenth of a bar length per point (5 long at 50).
/// </summary>
public abstract class TriangleArena : Component, IFrameUpdate
{
    /// <summary>Show and drive the (first) boss's bar; the cutscene sets it when the fight begins.</summary>
    public bool healthbar;

    public abstract void Update();

    /// <summary>One boss's side of the arena: its wall and, while <paramref name="barShown"/>, its bar.</summary>
    protected float WatchBoss(string boss, string wall, string bar, bool barShown)
    {
        var health = Controls.Required<TriangleBoss>(Scene, boss).health;
        if (health == 1) Controls.Required<BoxCollider>(Scene, wall).Enabled = false;
        if (barShown)
        {
            var image = Controls.Image(Scene, bar);
            image.Enabled = true;
            var s = image.Transform.LocalScale;
            image.Transform.LocalScale = new Vector3(health / 10, s.Y, s.Z);
        }
        return health;
    }
}

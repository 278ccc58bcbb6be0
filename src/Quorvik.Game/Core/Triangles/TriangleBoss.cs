using Quorvik.Engine.Core;

namespace Quorvik.Game.Core.Triangles;

/// <summary>
/// A triangle boss: it glides towards the hero while it has health left. Each strike takes a point of
/// health; the strike that leaves exactly none kills it. The scene keeps it disabled until its fight begins.
/// </summary>
public sealed class TriangleBoss(float direction) : Component, IFrameUpdate
{
    /// <summary>The boss of level 2 and the first of the endless mode, coming from the right.</summary>
    public const float FromTheRight = -1;

    /// <summary>The endless mode's second boss, coming from the left.</summary>
    public const float FromTheLeft = 1;

    public float health = 50;
    public float loomyspeed;

    public void Update()
    {
        if (health > 0) Drift.Step(this, direction * loomyspeed);
    }
}

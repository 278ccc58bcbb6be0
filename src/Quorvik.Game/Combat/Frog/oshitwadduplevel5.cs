using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Game.Combat.Frog;

/// <summary>
/// The charging frog of level 15: while attacking it rides left a fixed step per frame (hundredths of a
/// unit, whatever the frame time or game speed), and it keeps its distance to the hero up to date for
/// the quickscope button.
/// </summary>
public sealed class oshitwadduplevel5 : Component, IFrameUpdate
{
    public bool attacking;
    public int spood;
    public float distance;

    protected override void Start() => attacking = true;

    public void Update()
    {
        if (attacking) Transform.Translate(new Vector3(-spood / 100f, 0, 0));
        distance = Hero.DistanceTo(Scene, Transform.Position);
    }
}

using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;

namespace Quorvik.Game.Core;

/// <summary>Something deadly: whatever touches it, the hero dies, once (the trigger disarms itself).</summary>
public sealed class dieiftouched : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (GetComponent<BoxCollider>() is { } own) own.Enabled = false;
        Hero.Of(Scene).Die();
    }
}

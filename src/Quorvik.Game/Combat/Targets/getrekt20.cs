using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Combat.Targets;

/// <summary>A small doritos target: a shot knocks it flying, and it is gone 2 s after the first hit; every hit meanwhile knocks it again.</summary>
public sealed class getrekt20 : Component, ITriggerListener
{
    public const double Lifetime = 2;

    public void OnTriggerEnter(Collider other)
    {
        if (!DoritosHit.IsShot(other)) return;
        DoritosHit.Spend(other);
        DoritosHit.FlyOff(DoritosHit.Body(this));
        StartSequence(yieldo());
    }

    public IEnumerator<Wait> yieldo()
    {
        yield return Wait.For(Lifetime);
        Scene.Destroy(Object);
    }
}

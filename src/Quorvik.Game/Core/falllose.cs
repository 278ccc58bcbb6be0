using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;

namespace Quorvik.Game.Core;

/// <summary>A pit or kill zone: the hero falling in loses all health, and his own health check shows the death screen.</summary>
public sealed class falllose : Component, ITriggerListener
{
    public bool rekt;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.GetComponent<Player>() is not { } hero) return;
        rekt = true;
        hero.curHealth = 0;
    }
}

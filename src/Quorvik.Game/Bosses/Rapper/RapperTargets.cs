using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Game.Core;

namespace Quorvik.Game.Bosses.Rapper;

/// <summary>The spot the rapper attacks: whatever reaches it costs the hero a point of health and ends the flight.</summary>
public sealed class target1 : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        Hero.Of(Scene).curHealth -= 1;
        var rapper = Controls.Required<dreggboss>(Scene, RapperNames.Rapper);
        rapper.target1done = true;
        rapper.attacking = false;
    }
}

/// <summary>The spot the rapper backs off to: reaching it sends him at the hero's spot again.</summary>
public sealed class target2 : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        var rapper = Controls.Required<dreggboss>(Scene, RapperNames.Rapper);
        rapper.attacking = true;
        rapper.target1done = false;
    }
}

using Quorvik.Engine.Core;

namespace Quorvik.Game.Combat.Frog;

/// <summary>The frog's fights (the push battle of level 12, the charges of level 15), level 20's doritos targets and level 17's eight-triangle shot.</summary>
public static class FrogComponents
{
    public static void Register(ComponentRegistry registry) => registry
        .Register<level2begin>()
        .Register<datboss>()
        .Register<boidamage>()
        .Register<scopeboi2>()
        .Register<finishboi2>()
        .Register<oshitwadduplevel5>()
        .Register<quickscopeboi5>()
        .Register<Targets.getrekt20>()
        .Register<Targets.getrekt20big>()
        .Register<Finale.lvl7quickscope>();
}

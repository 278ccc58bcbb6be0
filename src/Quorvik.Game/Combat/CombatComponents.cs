using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Game.Combat.Hitmarkers;
using Quorvik.Game.Combat.Pickups;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Props;
using Quorvik.Game.Core.Strikes;

namespace Quorvik.Game.Combat;

/// <summary>Quickscope strikes, weapon pick-ups and hitmarkers.</summary>
public static class CombatComponents
{
    public static void Register(ComponentRegistry registry)
    {
        registry
            .Register("quickscope", () => new QuickscopeStrike(new("loomynarty")))
            .Register("quickscope2", () => new QuickscopeStrike(new("loomynarty 1")))
            .Register("userpg", () => new QuickscopeStrike(new("loomynarty 5") { PopUp = PopUp.Restart, BeforeKnockBack = DropColliders }))
            .Register<quickscopelv6>()
            .Register<takesniper>()
            .Register<RpgPart>("rpgtaken")
            .Register<RpgPart>("rpgbullet")
            .Register<appearquickrpg>()
            .Register<lennygrenade>()
            .Register<stopid>("imgonnatakethisweed")
            .Register<HitmarkerSound>()
            .Register<hitmarkerasplace>();
        foreach (var (member, button) in (ReadOnlySpan<(string, string)>)
            [("quickappear", "Quickscope"), ("quickappear1", "Quickscope 1"), ("quickappear22", "Quickscope 2"),
             ("quickappear3", "Quickscope 3"), ("quickappear4", "Quickscope 4"), ("quickappear5", "Quickscope 5"), ("app5", "Quickscope 5")])
            registry.Register(member, () => new ButtonPickUp(button));
        // The second triangle of level 8 starts falling, twice as fast as usual, the moment its sniper is taken.
        registry.Register("quickappear2", () => new ButtonPickUp("Quickscope 1", s => Controls.Required<RigidBody>(s, "loomynarty 1").gravityScale = 2));
        // The level-6 line: each shot also takes down the barrier line in front of its triangle.
        foreach (var (member, target, line) in LineStrikes)
            registry.Register(member, () => new QuickscopeStrike(new(target) { PopUp = PopUp.Restart, AfterPose = s => DestroyLine(s, line) }));
    }

    private static readonly (string Member, string Target, string Line)[] LineStrikes =
    [
        ("quickscope11", "loomynarty 1", "line 5"),
        ("quickscope22", "loomynarty 2", "line 6"),
        ("quickscope33", "loomynarty 3", "line 7"),
        ("quickscope44", "loomynarty 4", "line 8"),
        ("quickscope55", "loomynarty 5", "line 9"),
    ];

    /// <summary>The rocket's target loses its edge and its box collider, so nothing stops its flight.</summary>
    private static void DropColliders(SceneObject target)
    {
        if (target.GetComponent<EdgeCollider>() is { } edge) edge.Enabled = false;
        if (target.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
    }

    private static void DestroyLine(Scene scene, string line)
    {
        if (scene.Find(line) is { } found) scene.Destroy(found);
    }
}

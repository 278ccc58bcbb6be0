using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;

namespace Quorvik.Game.Core.Wrestler;

/// <summary>
/// The trigger the knocked-away wrestler falls into: anything entering it relaunches him, under this
/// component's own sequence. It reacts to any collider, so scenes put it where the hero cannot go.
/// </summary>
public sealed class WrestlerRelaunch : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other) =>
        StartSequence(Controls.Required<WrestlerAttack>(Scene, WrestlerAttack.ObjectName).rezwip());
}

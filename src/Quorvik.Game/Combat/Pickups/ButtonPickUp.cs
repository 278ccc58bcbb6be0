using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Game.Core;

namespace Quorvik.Game.Combat.Pickups;

/// <summary>
/// A weapon lying in the level: the first thing to touch it shows the member's quickscope button, and
/// the pick-up goes. A member may do one thing more first (see <see cref="Before"/>).
/// </summary>
public sealed class ButtonPickUp(string button, Action<Scene>? before = null) : Component, ITriggerListener
{
    public string Button { get; } = button;

    public Action<Scene>? Before { get; } = before;

    public void OnTriggerEnter(Collider other)
    {
        if (Object.IsDestroyed) return;
        Before?.Invoke(Scene);
        Controls.Image(Scene, Button).Enabled = true;
        Scene.Destroy(Object);
    }
}

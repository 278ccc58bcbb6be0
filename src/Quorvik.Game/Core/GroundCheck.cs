using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;

namespace Quorvik.Game.Core;

/// <summary>The hero's feet: a trigger that tells the hero whether it stands on anything.</summary>
public sealed class GroundCheck : Component, ITriggerListener
{
    public Player? player;

    protected override void Start() => player = Object.GetComponentInParent<Player>();

    public void OnTriggerEnter(Collider other) => SetGrounded(true);

    public void OnTriggerStay(Collider other) => SetGrounded(true);

    // Leaving one of two surfaces reads as airborne until the other's next stay report.
    public void OnTriggerExit(Collider other) => SetGrounded(false);

    private void SetGrounded(bool value)
    {
        if (player != null) player.grounded = value;
    }
}

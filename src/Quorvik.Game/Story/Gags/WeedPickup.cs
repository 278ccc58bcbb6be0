using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Gags;

/// <summary>
/// A weed pick-up: whatever touches it takes it (it vanishes) and the camera's motion blur comes on. The
/// full pick-up also plays its sound and, once it kicks in 2.1 s later, starts the pulsing overlay and
/// the high's sound; the light one is only the blur. The effects stay until the high ends.
/// </summary>
public sealed class WeedPickup(bool kicksIn) : Component, ITriggerListener
{
    public const double KickInSeconds = 2.1;

    public bool KicksIn { get; } = kicksIn;

    public void OnTriggerEnter(Collider other) => StartSequence(Take());

    private IEnumerator<Wait> Take()
    {
        this.Own<BoxCollider>().Enabled = false;
        this.Own<SpriteRenderer>().Enabled = false;
        WeedEffects.Blur(Scene, true);
        if (!KicksIn) yield break;
        GetComponent<AudioSource>()?.Play();
        yield return Wait.For(KickInSeconds);
        WeedEffects.Pulse(Scene, true);
        WeedEffects.Sound(Scene).Play();
    }
}

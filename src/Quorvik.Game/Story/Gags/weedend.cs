using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Gags;

/// <summary>
/// Where the high ends: the game back at full speed, the rappers cleared from the level, the camera's
/// effects and the high's sound off, and a second later this trigger's own sound.
/// </summary>
public sealed class weedend : Component, ITriggerListener
{
    public const double SoundDelay = 1;

    /// <summary>The rappers, in the order they are cleared.</summary>
    public static readonly string[] Rappers = ["Dregg", "Dregg 2", "Dregg 3", "Dregg 4", "Dregg 5", "Dregg 1"];

    public void OnTriggerEnter(Collider other) => StartSequence(End());

    private IEnumerator<Wait> End()
    {
        Host.Time.Speed = 1;
        // A rapper may have run off the level already; the rest are cleared all the same.
        foreach (var name in Rappers)
            if (Find(name) is { } rapper) Scene.Destroy(rapper);
        this.Own<BoxCollider>().Enabled = false;
        WeedEffects.Blur(Scene, false);
        WeedEffects.Pulse(Scene, false);
        WeedEffects.Sound(Scene).FadeOut();
        yield return Wait.For(SoundDelay);
        GetComponent<AudioSource>()?.Play();
    }
}

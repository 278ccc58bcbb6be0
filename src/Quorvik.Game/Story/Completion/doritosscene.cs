/*
 * Runs level 1's ending as one timed sequence, started by the inherited OnTriggerEnter; the waits
 * of 4, 3.7 and 2.5 seconds put the shared fade 10.2 seconds after the touch and the scene load
 * two seconds later.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Completion;

/// <summary>Level 1's goal: the wrestler storms in and flattens the hero before the fade.</summary>
public sealed class doritosscene : LevelCompletion
{
    public const float BannerStop = 60;

    public SoundClip? watchout;
    public float spood = 100;
    public Sprite? zwiped;

    protected override int Level => 1;
    protected override float StopLine => BannerStop;

    protected override IEnumerator<Wait> Completion()
    {
        TakeGoal();
        yield return Wait.For(4);

        PlayOwnSound(watchout);
        Controls.Required<Animator>(Scene, "gorm").Enabled = true;
        yield return Wait.For(3.7);

        Hero.LayFlat(Scene, zwiped);
        // The minus sign pushes the hero left: a spood of 100 gives the force (-100, 0).
        Hero.Object(Scene).GetComponent<RigidBody>()!.AddForce(new Vector2(-spood, 0));
        yield return Wait.For(2.5);

        yield return Wait.For(FadeAndFinish());
    }
}

/*
 * Runs level 3's ending as one timed sequence, started by the inherited OnTriggerEnter, with the
 * banner stopping level with the hero because StopLine keeps its default.
 */
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Completion;

/// <summary>Level 3's goal: the triangle enemy comes in and knocks the hero silly before the fade.</summary>
public sealed class level3clear : LevelCompletion
{
    public const string TriangleName = "loomytri";

    public SoundClip? loomysound;
    public Sprite? loomied;

    protected override int Level => 3;

    protected override IEnumerator<Wait> Completion()
    {
        TakeGoal();
        yield return Wait.For(4);

        PlayOwnSound(loomysound);
        Controls.Required<Animator>(Scene, TriangleName).Enabled = true;
        Controls.Required<SpriteRenderer>(Scene, TriangleName).Enabled = true;
        // Goes off before the sprite is swapped below, since an animator still driving the sprite
        // would overwrite loomied.
        Controls.Required<Animator>(Scene, Hero.Name).Enabled = false;
        yield return Wait.For(3);

        Controls.Required<SpriteRenderer>(Scene, Hero.Name).sprite = loomied;
        yield return Wait.For(2.5);

        Controls.Required<SpriteRenderer>(Scene, TriangleName).Enabled = false;
        // "Lev" is raised only here, 4 + 3 + 2.5 = 9.5 seconds after the touch.
        yield return Wait.For(FadeAndFinish());
    }
}

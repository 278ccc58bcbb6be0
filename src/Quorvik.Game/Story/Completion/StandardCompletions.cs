using Quorvik.Engine.Audio;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Completion;

/// <summary>
/// A goal item with the standard ending and nothing of its own: which level it ends, how long before the
/// fade, where the banner stops (level with the hero unless given) and whether only the hero may take it.
/// </summary>
public class StandardCompletion(int level, double firstWait, float? stopLine = null, bool heroOnly = false) : LevelCompletion
{
    /// <summary>Where the part-two goal items' banners stop.</summary>
    public const float PartTwoStopLine = 97;

    protected override int Level => level;
    protected override float StopLine => stopLine ?? base.StopLine;
    protected override bool HeroOnly => heroOnly;

    protected override IEnumerator<Wait> Completion() => Standard(firstWait);
}

/// <summary>The last level's goal: the two shots sound first, and the way out is the part-two menu.</summary>
public sealed class doritoslevel20() : StandardCompletion(20, 4, PartTwoStopLine, heroOnly: true)
{
    protected override int NextScene => Scenes.PartTwoMenu;

    protected override IEnumerator<Wait> Completion()
    {
        Controls.Required<AudioSource>(Scene, "soot2").Play();
        Controls.Required<AudioSource>(Scene, "soot3").Play();
        return base.Completion();
    }
}

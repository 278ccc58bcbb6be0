using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Completion;

/// <summary>The ending that shows the banner at once and keeps the controls: levels 6 and 8.</summary>
public class BannerFirstCompletion(int level) : LevelCompletion
{
    protected override int Level => level;

    protected override IEnumerator<Wait> Completion()
    {
        PlayOwnSound();
        RemoveGoalItem();
        cleared = true;
        ApplyProgress();
        Controls.Required<SpriteRenderer>(Scene, BannerName).Enabled = true;
        yield return Wait.For(2);
        StartFade();
        yield return Wait.For(2);
        SavePoints();
        LoadNext();
    }
}

/// <summary>Level 6's goal; while the hero lies dead the goal item "doritos" is taken away.</summary>
public sealed class level6clear() : BannerFirstCompletion(6)
{
    public override void Update()
    {
        base.Update();
        if (Hero.Of(Scene).curHealth <= 0 && Find("doritos") is { } goal) Scene.Destroy(goal);
    }
}

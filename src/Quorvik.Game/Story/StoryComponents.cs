using Quorvik.Engine.Core;
using Quorvik.Game.Story.Completion;

namespace Quorvik.Game.Story;

/// <summary>Dialogues, level completions, openings and scripted scenes.</summary>
public static class StoryComponents
{
    public static void Register(ComponentRegistry registry) => registry
        .Register<doritosscene>()
        .Register<lvl2cleared>()
        .Register<level3clear>()
        .Register<retreat>()
        .Register<lvl5end>()
        .Register<level6clear>()
        .Register<lvl6end>()
        .Register("level8clear", () => new BannerFirstCompletion(8))
        .Register("level9end", () => new StandardCompletion(9, firstWait: 1))
        .Register("doritoslevel1", () => PartTwo(11))
        .Register("Doritoslevel4", () => PartTwo(14))
        .Register("Doritoslevel5", () => PartTwo(15))
        .Register("Doritos6", () => PartTwo(16))
        .Register("Doritoslevel8", () => PartTwo(18, heroOnly: true))
        .Register("doritoslevel9", () => PartTwo(19, heroOnly: true))
        .Register<doritoslevel20>();

    /// <summary>The part-two goal items: the standard ending after four seconds, the banner stopping at x 97.</summary>
    private static StandardCompletion PartTwo(int level, bool heroOnly = false) =>
        new(level, firstWait: 4, StandardCompletion.PartTwoStopLine, heroOnly);
}

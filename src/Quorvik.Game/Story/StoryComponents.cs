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
        .Register<level8clear>()
        .Register<level9end>()
        .Register<doritoslevel1>()
        .Register<Doritoslevel4>()
        .Register<Doritoslevel5>()
        .Register<Doritos6>()
        .Register<Doritoslevel8>()
        .Register<doritoslevel9>()
        .Register<doritoslevel20>();
}

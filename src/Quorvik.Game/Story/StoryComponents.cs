using Quorvik.Engine.Core;

namespace Quorvik.Game.Story;

/// <summary>Dialogues, level completions, openings and scripted scenes.</summary>
public static class StoryComponents
{
    public static void Register(ComponentRegistry registry)
    {
    }
}

using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Bosses;

/// <summary>Stepping a game until something holds, with the frames it took.</summary>
public static class Until
{
    public static int Step(TestGame game, Func<bool> condition, int limit = 1200, string? what = null)
    {
        for (var frames = 0; frames <= limit; frames++)
        {
            if (condition()) return frames;
            game.Step();
        }
        throw new Xunit.Sdk.XunitException($"not within {limit} frames: {what ?? "the condition"}");
    }
}

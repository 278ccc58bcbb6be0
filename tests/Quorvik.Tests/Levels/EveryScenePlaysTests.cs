using System.Globalization;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Levels;

/// <summary>Every scene the game ships loads and runs ten seconds headless without a single fault report.</summary>
public class EveryScenePlaysTests
{
    public static TheoryData<int> Scenes()
    {
        var data = new TheoryData<int>();
        foreach (var file in Directory.GetFiles(Path.Combine(Repo.Root, "content", "scenes"), "*.json").Order())
            data.Add(int.Parse(Path.GetFileNameWithoutExtension(file), CultureInfo.InvariantCulture));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_runs_ten_seconds_without_faults(int index)
    {
        var game = TestGame.Real(index);

        game.Step(600);

        Assert.Empty(game.Faults);
    }
}

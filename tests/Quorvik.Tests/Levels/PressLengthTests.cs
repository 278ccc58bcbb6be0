using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Levels;

/// <summary>
/// Every level finished by a keyboard player whose presses last 4, 8 or 15 frames (the shortest and
/// longest a key is held, and one between), with the jumps where the level's golden replay makes them,
/// 4 frames early or 3 late: eight frames of take-off for every jump.
/// </summary>
public class PressLengthTests
{
    public static TheoryData<int, int, int> Levels()
    {
        var data = new TheoryData<int, int, int>();
        for (var level = 1; level <= 20; level++)
        {
            data.Add(level, 4, -4);
            data.Add(level, 8, 0);
            data.Add(level, 15, 3);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_finished_with_presses_of_a_keyboard_player(int level, int pressFrames, int shift)
    {
        var player = new KeyboardPlayer(Path.Combine(Repo.Replays, $"level{level:00}.txt"), pressFrames, shift);

        Assert.Null(player.Play());
    }
}

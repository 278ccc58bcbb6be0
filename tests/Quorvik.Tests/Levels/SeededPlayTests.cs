using Quorvik.Engine.Input;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Play;

namespace Quorvik.Tests.Levels;

/// <summary>
/// Every scene the game ships holds under a minute of careless play: runs both ways of every length,
/// jumps of every press length, and taps on whatever button is shown (pause, retry, skip, menus, level
/// plates), following the game into whatever scene that leads to. Seeded, so a failure replays.
/// </summary>
public class SeededPlayTests
{
    private const int Minute = 3600;

    [Theory]
    [MemberData(nameof(EveryScenePlaysTests.Scenes), MemberType = typeof(EveryScenePlaysTests))]
    public void A_minute_of_seeded_play_reports_no_fault(int index)
    {
        var game = TestGame.Real(index);
        var random = new Random(index);
        var played = new List<string>();

        for (var frame = 0; frame < Minute;)
        {
            var length = random.Next(1, 90);
            switch (random.Next(10))
            {
                case < 4: Hold(game, random.Next(2) == 0 ? "Right" : "Left", length); break;
                case < 6: Hold(game, "Space", random.Next(1, 30)); break;
                case < 9 when game.ShownButtons().ToArray() is { Length: > 0 } shown:
                    var button = shown[random.Next(shown.Length)];
                    played.Add($"{game.Host.Time.Frame}: {button} in scene {game.Scene.Index}");
                    game.Press(button);
                    game.Step(random.Next(1, 20));
                    game.Release(button);
                    break;
                default: game.Step(length); break;
            }
            frame += length;
            Assert.True(game.Faults.Count == 0,
                $"{string.Join("\n", game.Faults)}\nafter these taps:\n{string.Join("\n", played.TakeLast(10))}");
        }
    }

    private static void Hold(TestGame game, string key, int frames)
    {
        game.Input.Add(InputEvent.Key(key, true));
        game.Step(frames);
        game.Input.Add(InputEvent.Key(key, false));
        game.Step();
    }
}

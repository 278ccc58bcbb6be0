using System.Globalization;
using Quorvik.Engine.Input;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Play;

namespace Quorvik.Tests.Levels;

/// <summary>
/// Dead is dead, in every level and both endless modes: each is played along its golden replay and the
/// hero killed early, midway and just before the level would have ended; then every key and button but
/// the death screen's own is pressed, over and over, for a minute. Nothing may complete the level, pay
/// points, save anything or load a scene, and the death screen stays on top of everything drawn.
/// </summary>
public sealed class LostLevelTests
{
    private const int AMinute = 60 * 60;
    private const int PressFrames = 6;
    private static readonly string[] DeathButtons = ["ShowAd", "Retry", "Spooky"];
    // The death screen's own way on; every other key a player could press is pressed.
    private static readonly string[] FocusPressKeys = ["Enter", "KpEnter"];
    private static readonly string[] MoreKeys = ["Q", "E", "Z", "B", "Space", "Right", "Left", "Up", "Down", "Tab", "GamepadA", "MouseRight"];

    public static TheoryData<string> LevelReplays()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Repo.Replays, "*.txt").Select(Path.GetFileName).Order())
            if (file!.StartsWith("level", StringComparison.Ordinal) || file.EndsWith("mode.txt", StringComparison.Ordinal)) data.Add(file);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelReplays))]
    public void A_dead_hero_wins_nothing_whatever_is_pressed_after(string file)
    {
        var path = Path.Combine(Repo.Replays, file);
        var (scene, end) = AliveRun(path);
        foreach (var killAt in new[] { end / 3, 2 * end / 3, end - 10 })
        {
            var game = Game(path, scene, killAt);
            game.Step(killAt);
            Assert.Equal(scene, game.Host.Scenes.CurrentIndex);
            var hero = game.Get<Player>(PlayKit.Hero);
            hero.Die();
            var saved = new Dictionary<string, int>(game.Settings.Values);
            var points = game.Get<gameMaster>(gameMaster.ObjectName).points;
            var refusal = game.Host.Scenes.LastRefusal;

            PressEverything(game);

            var at = $"{file}, killed at frame {killAt}";
            Assert.True(hero.dead, at);
            Assert.Equal(scene, game.Host.Scenes.CurrentIndex);
            Assert.Null(game.Host.Scenes.Requested);
            Assert.Same(refusal, game.Host.Scenes.LastRefusal);
            Assert.Equal(saved, game.Settings.Values);
            Assert.True(points == game.Get<gameMaster>(gameMaster.ObjectName).points, $"{at}: the points changed");
            Assert.Equal(DeathButtons.Order(), game.ShownButtons());
            AssertDeathScreenOnTop(game, at);
            Assert.Empty(game.Faults);
        }
    }

    /// <summary>The replay played through alive: its scene, and the frame in which it first asks for another.</summary>
    private static (int Scene, int End) AliveRun(string path)
    {
        var frames = ReplayFile.Load(path).Frames;
        var game = Game(path, null, frames);
        var scene = game.Host.Scenes.CurrentIndex;
        var refusal = game.Host.Scenes.LastRefusal;
        for (var frame = 1; frame <= frames; frame++)
        {
            game.Step();
            if (game.Host.Scenes.Requested != null || game.Host.Scenes.CurrentIndex != scene || !ReferenceEquals(refusal, game.Host.Scenes.LastRefusal))
                return (scene, frame);
        }
        return (scene, frames);
    }

    /// <summary>The level with its replay's saved settings and the replay's presses before <paramref name="until"/>.</summary>
    private static TestGame Game(string path, int? scene, int until)
    {
        var replay = ReplayFile.Load(path);
        var before = File.ReadLines(path).Where(l => l.StartsWith('#') || FrameOf(l) < until);
        var script = InputScript.Parse(string.Join('\n', before), path);
        return TestGame.Real(scene ?? replay.Start, replay.GivenSettings(), script, new RecordingRenderer());
    }

    private static long FrameOf(string line) =>
        long.TryParse(line.Split(' ', 2)[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) ? f : long.MaxValue;

    /// <summary>A minute of presses a few frames long: every button but the death screen's, and every key bound to none of them.</summary>
    private static void PressEverything(TestGame game)
    {
        var buttons = game.Scene.ComponentsOf<UiButton>().Select(b => b.Object.Name).Where(n => !DeathButtons.Contains(n)).Distinct().ToList();
        var deathKeys = DeathButtons.SelectMany(n => game.Get<UiButton>(n).keys).Concat(FocusPressKeys).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var keys = game.Scene.ComponentsOf<UiButton>().SelectMany(b => b.keys).Concat(MoreKeys)
            .Where(k => !deathKeys.Contains(k)).Distinct(StringComparer.OrdinalIgnoreCase).ToList();
        var actions = buttons.Select(n => (Button: (string?)n, Key: (string?)null)).Concat(keys.Select(k => (Button: (string?)null, Key: (string?)k))).ToList();
        for (var frame = 0; frame < AMinute; frame += PressFrames + 1)
        {
            var (button, key) = actions[frame / (PressFrames + 1) % actions.Count];
            if (button != null) game.Press(button);
            if (key != null) game.Input.Add(InputEvent.Key(key, true));
            game.Step(PressFrames);
            if (button != null) game.Release(button);
            if (key != null) game.Input.Add(InputEvent.Key(key, false));
            game.Step();
        }
    }

    /// <summary>After the death picture, only the death screen's own buttons, captions and focus frame are drawn.</summary>
    private static void AssertDeathScreenOnTop(TestGame game, string at)
    {
        var calls = game.Drawing!.Calls;
        var rekt = game.Get<UiImage>(DeathScreen.RektName).sprite;
        var from = calls.ToList().FindLastIndex(c => c.Kind == DrawKind.Image && c.Sprite == rekt);
        Assert.True(from >= 0, $"{at}: the death picture is not drawn");
        var own = DeathButtons.Append("req").Select(n => game.Object(n)).ToList();
        var sprites = own.SelectMany(o => new[] { o.GetComponent<UiImage>()?.sprite, o.GetComponent<UiButton>()?.pressedSprite }).ToHashSet();
        var texts = own.Select(o => o.GetComponent<UiText>()?.text).ToHashSet();
        foreach (var call in calls.Skip(from + 1))
            Assert.True(call.Text != null ? texts.Contains(call.Text) : call.Sprite == null || sprites.Contains(call.Sprite),
                $"{at}: drawn over the death screen: {call.Sprite?.Name ?? call.Text ?? "a plain rectangle"}");
    }
}

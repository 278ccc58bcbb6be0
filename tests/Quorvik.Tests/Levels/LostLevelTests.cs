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
/// points, save anything or load a scene, and the death screen stays on top of everything drawn. The
/// levels are split over three classes so that xunit plays them side by side.
/// </summary>
public sealed class PartOneLostLevelTests
{
    [Theory]
    [MemberData(nameof(LostLevelTests.Replays), "part one", MemberType = typeof(LostLevelTests))]
    public void A_dead_hero_wins_nothing_whatever_is_pressed_after(string file) => LostLevelTests.Check(file);
}

public sealed class PartTwoLostLevelTests
{
    [Theory]
    [MemberData(nameof(LostLevelTests.Replays), "part two", MemberType = typeof(LostLevelTests))]
    public void A_dead_hero_wins_nothing_whatever_is_pressed_after(string file) => LostLevelTests.Check(file);
}

public sealed class LostLevelTests
{
    private const int AMinute = 60 * 60;
    private const int PressFrames = 6;
    private static readonly string[] DeathButtons = DeathScreenNames.Buttons;
    // The death screen's own way on; every other key a player could press is pressed.
    private static readonly string[] FocusPressKeys = ["Enter", "KpEnter"];
    private static readonly string[] MoreKeys = ["Q", "E", "Z", "B", "Space", "Right", "Left", "Up", "Down", "Tab", "GamepadA", "MouseRight"];

    /// <summary>The levels' own replays and the endless modes': all of them, or those of one part ("part one", "part two") or the modes ("endless").</summary>
    public static TheoryData<string> Replays(string which)
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Repo.Replays, "*.txt").Select(Path.GetFileName).Order())
        {
            var level = file!.StartsWith("level", StringComparison.Ordinal) ? int.Parse(file[5..7], CultureInfo.InvariantCulture) : (int?)null;
            var endless = file.EndsWith("mode.txt", StringComparison.Ordinal);
            var wanted = which switch
            {
                "part one" => level <= 10,
                "part two" => level > 10,
                "endless" => endless,
                _ => level != null || endless,
            };
            if (wanted) data.Add(file);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Replays), "endless")]
    public void A_dead_hero_wins_nothing_in_an_endless_mode_whatever_is_pressed_after(string file) => Check(file);

    internal static void Check(string file)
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

    [Theory]
    [MemberData(nameof(Replays), "all")]
    public void No_key_of_the_levels_own_buttons_is_a_key_of_skip_level_or_menu(string file)
    {
        // A player hammering a strike or run key (on a pad as on a keyboard) as he dies must not leave
        // the level by it half a second later. Only the level's own buttons count, not those of the
        // screens drawn over it (death, pause, settings), which never show together with the death screen's.
        string[] leaving = ["ShowAd", "Spooky"];
        var game = TestGame.Real(ReplayFile.Load(Path.Combine(Repo.Replays, file)).Start);
        var buttons = game.Scene.ComponentsOf<UiButton>();
        var leavers = buttons.Where(b => leaving.Contains(b.Object.Name)).ToList();
        var leaveKeys = AnyKey(game).Where(k => leavers.Any(b => b.IsBoundTo(k))).ToList();
        var shared = buttons.Where(b => b.GetComponent<UiRect>() is not { onTop: true })
            .SelectMany(b => leaveKeys.Where(b.IsBoundTo).Select(k => $"{b.Object.Name}: {k}")).ToList();
        Assert.Empty(shared);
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
        var death = DeathButtons.Select(n => game.Get<UiButton>(n)).ToList();
        var keys = AnyKey(game).Where(k => !FocusPressKeys.Contains(k) && !death.Any(b => b.IsBoundTo(k))).ToList();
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

    /// <summary>Every key a button of the scene could answer: those written on the buttons and those bound to any action.</summary>
    private static IEnumerable<string> AnyKey(TestGame game)
    {
        var bindings = game.Host.Ui.Bindings;
        return game.Scene.ComponentsOf<UiButton>().SelectMany(b => b.keys)
            .Concat(bindings.Actions.SelectMany(a => bindings.KeysOf(a).Concat(bindings.PadOf(a))))
            .Concat(MoreKeys).Distinct(StringComparer.OrdinalIgnoreCase);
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

using System.Globalization;
using System.Text;
using Quorvik.Engine.Input;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Levels;

/// <summary>
/// A level's golden replay played the way a keyboard player plays it: every press held for
/// <see cref="PressFrames"/> frames instead of a tap (a press of the same button that follows sooner
/// ends one frame before it), and each jump made with the Space key <see cref="Shift"/> frames off its
/// planned frame, or, if the hero is still in the air then, as soon as he stands again.
/// </summary>
public sealed class KeyboardPlayer
{
    private const string JumpButton = "Jump";
    private const string JumpKey = "Space";

    private readonly ReplayFile _replay;
    private readonly string _others;
    private readonly List<long> _jumps = [];

    public KeyboardPlayer(string path, int pressFrames, int shift)
    {
        _replay = ReplayFile.Load(path);
        PressFrames = pressFrames;
        Shift = shift;
        _others = Rewrite(File.ReadAllLines(path));
    }

    public int PressFrames { get; }
    public int Shift { get; }

    /// <summary>The replay without its jumps, its taps made presses of the player's length; the jumps' frames kept aside.</summary>
    private string Rewrite(string[] lines)
    {
        var events = new List<(long Frame, string Verb, string Name)>();
        foreach (var raw in lines)
        {
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var parts = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
            var (frame, verb, name) = (long.Parse(parts[0], CultureInfo.InvariantCulture), parts[1], parts[2]);
            if (name == JumpButton)
            {
                if (verb is "press" or "tap") _jumps.Add(frame + Shift);
                continue;
            }
            events.Add((frame, verb, name));
        }
        var text = new StringBuilder();
        foreach (var (frame, verb, name) in events)
        {
            if (verb != "tap")
            {
                text.Append(CultureInfo.InvariantCulture, $"{frame} {verb} {name}\n");
                continue;
            }
            var next = events.Where(e => e.Name == name && e.Frame > frame && e.Verb is "tap" or "press").Select(e => e.Frame).DefaultIfEmpty(long.MaxValue).Min();
            text.Append(CultureInfo.InvariantCulture, $"{frame} press {name}\n{Math.Min(frame + PressFrames, next - 1)} release {name}\n");
        }
        return text.ToString();
    }

    /// <summary>Plays the level; returns why it was not finished as the replay expects, or null.</summary>
    public string? Play()
    {
        var start = _replay.Start;
        var game = TestGame.Real(start, _replay.GivenSettings(), InputScript.Parse(_others, _replay.Path));
        var pending = new Queue<long>(_jumps.Order());
        long releaseAt = -1;
        for (var i = 0; i < _replay.Frames; i++)
        {
            var frame = game.Host.Time.Frame + 1;
            if (frame == releaseAt) game.Input.Add(InputEvent.Key(JumpKey, false));
            if (game.Host.Scenes.CurrentIndex == start && pending.TryPeek(out var due) && frame >= due && releaseAt < frame
                && game.Scene.Find(PlayKit.Hero)?.GetComponent<Player>() is { grounded: true })
            {
                pending.Dequeue();
                game.Input.Add(InputEvent.Key(JumpKey, true));
                releaseAt = frame + PressFrames;
            }
            game.Step();
            if (game.Host.Scenes.CurrentIndex == start && game.Scene.Find(DeathScreenNames.Rekt)?.GetComponent<UiImage>() is { Enabled: true })
                return $"the hero died at frame {frame}, x {game.Object(PlayKit.Hero).Transform.Position.X:0.0}";
        }
        if (game.Faults.Count > 0) return string.Join("; ", game.Faults);
        foreach (var (key, value) in _replay.Expect)
        {
            // Coins taken on the way depend on where the jumps go: the points are not part of finishing.
            if (key is "frames" or "start" or "next" or "swagpoints") continue;
            var actual = key == "scene" ? game.Host.Scenes.CurrentIndex : game.Settings.GetInt(key, -1);
            if (actual.ToString(CultureInfo.InvariantCulture) != value) return $"{key} is {actual}, not {value}";
        }
        return null;
    }
}

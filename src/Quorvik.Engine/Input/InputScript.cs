using System.Globalization;
using System.Numerics;
using System.Text;

namespace Quorvik.Engine.Input;

/// <summary>
/// Input scripts: one event per line, "FRAME VERB ARG", where VERB is press, release or tap with a UI
/// object's name; key-down or key-up with a key; touch-down, touch-move or touch-up with screen
/// coordinates "X Y" and an optional touch id. "#" starts a comment. A tap presses in its frame and
/// releases in the next, as a finger does. The same format is written when a session is recorded.
/// </summary>
public sealed class InputScript : IInputSource
{
    private readonly SortedDictionary<long, List<InputEvent>> _byFrame = [];

    public long LastFrame => _byFrame.Count == 0 ? -1 : _byFrame.Keys.Last();

    public static InputScript Parse(string text, string fileName)
    {
        var script = new InputScript();
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw;
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            try { script.AddLine(line); }
            catch (FormatException e) { throw new InputScriptException($"{fileName}:{lineNumber}: {e.Message}: \"{raw.Trim()}\""); }
        }
        return script;
    }

    public static InputScript Load(string path)
    {
        try { return Parse(File.ReadAllText(path), path); }
        catch (IOException e) { throw new InputScriptException($"{path}: cannot be read: {e.Message}"); }
    }

    public void Poll(long frame, List<InputEvent> into)
    {
        if (_byFrame.TryGetValue(frame, out var events)) into.AddRange(events);
    }

    private void AddLine(string line)
    {
        var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3) throw new FormatException("expected FRAME VERB ARG");
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            throw new FormatException($"\"{parts[0]}\" is not a frame number");
        var arg = parts[2].Trim();
        switch (parts[1])
        {
            case "press": Add(frame, InputEvent.Button(arg, true)); break;
            case "release": Add(frame, InputEvent.Button(arg, false)); break;
            case "tap":
                Add(frame, InputEvent.Button(arg, true));
                Add(frame + 1, InputEvent.Button(arg, false));
                break;
            case "key-down": Add(frame, InputEvent.Key(SingleWord(arg), true)); break;
            case "key-up": Add(frame, InputEvent.Key(SingleWord(arg), false)); break;
            case "touch-down": Add(frame, Touch(InputKind.PointerDown, arg)); break;
            case "touch-move": Add(frame, Touch(InputKind.PointerMove, arg)); break;
            case "touch-up": Add(frame, Touch(InputKind.PointerUp, arg)); break;
            default: throw new FormatException($"unknown verb \"{parts[1]}\" (press, release, tap, key-down, key-up, touch-down, touch-move, touch-up)");
        }
    }

    private void Add(long frame, InputEvent e)
    {
        if (!_byFrame.TryGetValue(frame, out var list)) _byFrame[frame] = list = [];
        list.Add(e);
    }

    private static string SingleWord(string arg) =>
        arg.Contains(' ') ? throw new FormatException($"\"{arg}\" is not a key name") : arg;

    private static InputEvent Touch(InputKind kind, string arg)
    {
        var n = arg.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (n.Length is < 2 or > 3
            || !float.TryParse(n[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(n[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            throw new FormatException("expected screen coordinates \"X Y\" and an optional touch id");
        var id = 0;
        if (n.Length == 3 && !int.TryParse(n[2], NumberStyles.None, CultureInfo.InvariantCulture, out id))
            throw new FormatException($"\"{n[2]}\" is not a touch id");
        return new InputEvent(kind, id, new Vector2(x, y));
    }

    /// <summary>The script line of one event, as a recording writes it.</summary>
    public static string Format(long frame, InputEvent e)
    {
        var sb = new StringBuilder().Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ');
        // Shortest text that reads back as the same float, so a replay touches exactly the recorded spot.
        var point = string.Create(CultureInfo.InvariantCulture, $"{e.Position.X} {e.Position.Y}") + (e.Pointer != 0 ? $" {e.Pointer}" : "");
        sb.Append(e.Kind switch
        {
            InputKind.PointerDown => "touch-down " + point,
            InputKind.PointerMove => "touch-move " + point,
            InputKind.PointerUp => "touch-up " + point,
            InputKind.KeyDown => "key-down " + e.Name,
            InputKind.KeyUp => "key-up " + e.Name,
            InputKind.ButtonPress => "press " + e.Name,
            _ => "release " + e.Name,
        });
        return sb.ToString();
    }
}

public sealed class InputScriptException(string message) : Exception(message);

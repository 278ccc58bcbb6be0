using System.Globalization;
using System.Numerics;
using System.Text;
using Quorvik.Engine.Files;

namespace Quorvik.Engine.Input;

/// <summary>
/// Input scripts: one event per line, "FRAME VERB ARG", where VERB is press, release or tap with a UI
/// object's name; key-down or key-up with a key; touch-down, touch-move or touch-up with screen
/// coordinates "X Y" and an optional touch id. "#" starts a comment. A tap presses in its frame and
/// releases in the next, as a finger does. The same format is written when a session is recorded.
/// A malformed line is an error; a line that is well formed but cannot do anything (a key nobody
/// knows, coordinates that are not numbers, a name with control bytes, an object the scene does not
/// have) is a warning with its line, so a long script is not thrown away for one slip.
/// </summary>
public sealed class InputScript : IInputSource
{
    /// <summary>The largest frame a line may name: a run is at most this many frames.</summary>
    public const long MaxFrame = int.MaxValue - 1;
    private const int EchoLength = 60;

    /// <summary>
    /// What a script may hold: a recorded hour of busy play is some 2 MB of lines of a few dozen
    /// characters. Past these a file is not a script, and reading it on would take minutes and gigabytes.
    /// </summary>
    public const long MaxFileBytes = 16 * BoundedFile.Megabyte;
    public const int MaxLineLength = 1000;

    /// <summary>Warnings given one by one; past these the rest are counted in one line.</summary>
    public const int MaxWarnings = 100;

    private readonly SortedDictionary<long, List<(InputEvent Event, int Line)>> _byFrame = [];
    private readonly List<string> _warnings = [];
    private readonly HashSet<int> _warnedLines = [];
    private int _warningsLeftOut;
    private string _fileName = "";
    private Func<string, bool>? _objectExists;
    private Action<string>? _warn;

    public long LastFrame => _byFrame.Count == 0 ? -1 : _byFrame.Keys.Last();

    /// <summary>What was found wrong with lines that were kept or skipped, each as "FILE:LINE: problem".</summary>
    public IReadOnlyList<string> Warnings => _warnings;

    /// <param name="isKey">Whether a key name is one the game knows; null: any name is taken.</param>
    public static InputScript Parse(string text, string fileName, Func<string, bool>? isKey = null)
    {
        var script = new InputScript { _fileName = fileName };
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            if (raw.Length > MaxLineLength)
                throw new InputScriptException($"{fileName}:{lineNumber}: the line is longer than {MaxLineLength} characters: {Echo(raw)}");
            var line = raw;
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            try
            {
                if (script.AddLine(line, lineNumber, isKey) is { } warning) script.Warn($"{fileName}:{lineNumber}: {warning}: {Echo(raw)}");
            }
            catch (FormatException e) { throw new InputScriptException($"{fileName}:{lineNumber}: {e.Message}: {Echo(raw)}"); }
        }
        if (script._warningsLeftOut > 0) script._warnings.Add($"{fileName}: {script._warningsLeftOut} more lines were left out with warnings");
        return script;
    }

    public static InputScript Load(string path, Func<string, bool>? isKey = null)
    {
        try { return Parse(BoundedFile.ReadAllText(path, MaxFileBytes), path, isKey); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException($"{path}: cannot be read: {e.Message}");
        }
    }

    /// <summary>
    /// Warns, once per line, when a press, release or tap names an object the scene running at that
    /// frame does not hold (a typo, or a script played in the wrong scene).
    /// </summary>
    public void WarnOnMissingObjects(Func<string, bool> objectExists, Action<string> warn)
    {
        _objectExists = objectExists;
        _warn = warn;
    }

    /// <summary>The line of the first event at or after <paramref name="frame"/>, if any: for refusing a script longer than its run.</summary>
    public (long Frame, int Line)? FirstAtOrAfter(long frame)
    {
        foreach (var (f, events) in _byFrame)
            if (f >= frame) return (f, events.Min(e => e.Line));
        return null;
    }

    public void Poll(long frame, List<InputEvent> into)
    {
        if (!_byFrame.TryGetValue(frame, out var events)) return;
        foreach (var (e, line) in events)
        {
            if (e.Kind is InputKind.ButtonPress or InputKind.ButtonRelease && _warnedLines.Count <= MaxWarnings
                && _objectExists?.Invoke(e.Name) == false && _warnedLines.Add(line))
                _warn!(_warnedLines.Count <= MaxWarnings
                    ? $"{_fileName}:{line}: frame {frame}: the scene has no object \"{Shorten(e.Name)}\""
                    : $"{_fileName}: more lines name objects the scene does not have; no more are warned about");
            into.Add(e);
        }
    }

    private void Warn(string warning)
    {
        if (_warnings.Count < MaxWarnings) _warnings.Add(warning);
        else _warningsLeftOut++;
    }

    /// <summary>Adds a line's events, or returns why they were left out (a warning); throws on a malformed line.</summary>
    private string? AddLine(string line, int lineNumber, Func<string, bool>? isKey)
    {
        var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3) throw new FormatException("expected FRAME VERB ARG");
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame > MaxFrame)
            throw new FormatException($"\"{Shorten(parts[0])}\" is not a frame number from 0 to {MaxFrame}");
        var arg = parts[2].Trim();
        if (arg.Any(char.IsControl)) return "a control character in the name: the line is left out";
        List<InputEvent> events;
        switch (parts[1])
        {
            case "press": events = [InputEvent.Button(arg, true)]; break;
            case "release": events = [InputEvent.Button(arg, false)]; break;
            case "tap":
                Add(frame, InputEvent.Button(arg, true), lineNumber);
                Add(frame + 1, InputEvent.Button(arg, false), lineNumber);
                return null;
            case "key-down" or "key-up":
                var key = SingleWord(arg);
                if (isKey?.Invoke(key) == false) return $"no key is named \"{key}\": the line is left out";
                events = [InputEvent.Key(key, parts[1] == "key-down")];
                break;
            case "touch-down" or "touch-move" or "touch-up":
                var touch = Touch(parts[1] switch { "touch-down" => InputKind.PointerDown, "touch-move" => InputKind.PointerMove, _ => InputKind.PointerUp }, arg);
                if (!float.IsFinite(touch.Position.X) || !float.IsFinite(touch.Position.Y)) return "the coordinates are not finite numbers: the line is left out";
                events = [touch];
                break;
            default: throw new FormatException($"unknown verb \"{Shorten(parts[1])}\" (press, release, tap, key-down, key-up, touch-down, touch-move, touch-up)");
        }
        foreach (var e in events) Add(frame, e, lineNumber);
        return null;
    }

    private void Add(long frame, InputEvent e, int line)
    {
        if (!_byFrame.TryGetValue(frame, out var list)) _byFrame[frame] = list = [];
        list.Add((e, line));
    }

    private static string SingleWord(string arg) =>
        arg.Contains(' ') ? throw new FormatException($"\"{Shorten(arg)}\" is not a key name") : arg;

    private static InputEvent Touch(InputKind kind, string arg)
    {
        var n = arg.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (n.Length is < 2 or > 3
            || !float.TryParse(n[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(n[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            throw new FormatException("expected screen coordinates \"X Y\" and an optional touch id");
        var id = 0;
        if (n.Length == 3 && !int.TryParse(n[2], NumberStyles.None, CultureInfo.InvariantCulture, out id))
            throw new FormatException($"\"{Shorten(n[2])}\" is not a touch id");
        return new InputEvent(kind, id, new Vector2(x, y));
    }

    /// <summary>A line as an error message shows it: quoted, shortened, control characters as "?".</summary>
    private static string Echo(string raw) => $"\"{Shorten(raw.Trim())}\"";

    private static string Shorten(string text)
    {
        var clean = new string(text.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return clean.Length <= EchoLength ? clean : clean[..(EchoLength - 3)] + "...";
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

using System.Text.Json;

namespace Quorvik.Engine.Settings;

/// <summary>
/// Integers under string keys in one JSON file. Every write is durable at once (see <see cref="DurableFile"/>).
/// The store never strands the player and never destroys a save:
/// a file that cannot be written leaves the game running on the values in memory, says so once, and is
/// written again at the next save that works; a file that cannot be read is left alone and never
/// written over; only a file that was read and is not a settings object counts as corrupt, and it is
/// moved aside under a fresh name before anything new is written. A value that is not a whole number
/// is kept in the file as it is and reads as the default; the good keys beside it stay. Keys the store
/// is told hold text (names of keys, say) keep strings instead.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    // Values of the file that are not whole numbers: written back untouched, so nothing in the file is lost.
    private readonly Dictionary<string, JsonElement> _unusable = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Min, int Max)> _ranges = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly Func<string, bool> _holdsText;
    private readonly string? _path;
    private readonly Action<string> _log;
    // A file we could not read, or a corrupt one we could not move aside: it must not be written over.
    private bool _leaveFileAlone;
    private bool _unsaved;

    /// <summary>A store kept in memory only (tools and tests that want no file).</summary>
    public SettingsStore(Action<string>? log = null, Func<string, bool>? holdsText = null)
    {
        _log = log ?? (_ => { });
        _holdsText = holdsText ?? (_ => false);
    }

    /// <summary><paramref name="holdsText"/> says which keys hold a string rather than a whole number.</summary>
    public SettingsStore(string path, Action<string> log, Func<string, bool>? holdsText = null)
    {
        _path = path;
        _log = log;
        _holdsText = holdsText ?? (_ => false);
        Load();
    }

    public string? FilePath => _path;
    public IReadOnlyDictionary<string, int> Values => _values;

    /// <summary>Why progress is not on disk now, naming the file; null while every write has reached it.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Raised once each time saving starts to fail, with the same text as <see cref="SaveProblem"/>.</summary>
    public event Action<string>? SaveFailed;

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>A text key's string, or null when the file has none.</summary>
    public string? GetText(string key) => _texts.GetValueOrDefault(key);

    /// <summary>Writes a text key, or takes it out of the file (null).</summary>
    public void SetText(string key, string? value)
    {
        if (!_holdsText(key)) throw new ArgumentException($"{key} does not hold text");
        if (value == null ? !_texts.Remove(key) : _texts.TryGetValue(key, out var old) && old == value) return;
        if (value != null) _texts[key] = value;
        _unusable.Remove(key);
        _unsaved = true;
        Flush();
    }

    public void SetInt(string key, int value)
    {
        _values[key] = Clamp(key, value);
        _unusable.Remove(key);
        _unsaved = true;
        Flush();
    }

    /// <summary>Holds a key inside a range: a stored value outside it reads as the nearest end, and a write is clamped into it.</summary>
    public void Limit(string key, int min, int max)
    {
        if (min > max) throw new ArgumentException($"{key}: the range {min} to {max} is empty");
        _ranges[key] = (min, max);
        if (_values.TryGetValue(key, out var v)) _values[key] = Clamp(key, v);
    }

    /// <summary>Writes what is not on disk yet; a failure is kept in <see cref="SaveProblem"/>, never thrown.</summary>
    public void Flush()
    {
        if (_path == null || !_unsaved || _leaveFileAlone) return;
        try
        {
            DurableFile.Replace(_path, Serialize());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail($"progress cannot be saved to {_path} ({e.Message}); the game goes on and saves again when it can");
            return;
        }
        _unsaved = false;
        if (SaveProblem != null) _log($"progress saved again to {_path}");
        SaveProblem = null;
    }

    /// <summary>The default folder: XDG_DATA_HOME (or ~/.local/share) on Linux, the app-data folder elsewhere.</summary>
    public static string DefaultDirectory(string appName)
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = string.IsNullOrEmpty(xdg)
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : xdg;
            return Path.Combine(root, appName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), appName);
    }

    private int Clamp(string key, int value) => _ranges.TryGetValue(key, out var r) ? Math.Clamp(value, r.Min, r.Max) : value;

    private void Fail(string problem)
    {
        var first = SaveProblem == null;
        SaveProblem = problem;
        if (!first) return;
        _log(problem);
        SaveFailed?.Invoke(problem);
    }

    private void Load()
    {
        if (_path == null) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_path);
        }
        // No save yet (a link whose target is gone counts as none: the first write makes the target).
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _leaveFileAlone = true;
            Fail($"saved progress in {_path} cannot be read ({e.Message}); it is left as it is, and this session's progress is kept in memory only");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file does not hold one object of settings");
            foreach (var p in doc.RootElement.EnumerateObject()) Read(p);
        }
        catch (JsonException e)
        {
            _values.Clear();
            _texts.Clear();
            _unusable.Clear();
            KeepAside(e.Message);
        }
    }

    private void Read(JsonProperty p)
    {
        if (_holdsText(p.Name))
        {
            if (p.Value.ValueKind == JsonValueKind.String) { _texts[p.Name] = p.Value.GetString()!; return; }
            _unusable[p.Name] = p.Value.Clone();
            _log($"{_path}: \"{p.Name}\" is {Shorten(p.Value.GetRawText())}, not a text; it reads as its default and is kept in the file as it is");
            return;
        }
        if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetDouble(out var d) && d == Math.Floor(d))
        {
            // A whole number too large for an int is held at the nearest end rather than thrown away.
            _values[p.Name] = d >= int.MaxValue ? int.MaxValue : d <= int.MinValue ? int.MinValue : (int)d;
            _unusable.Remove(p.Name);
            return;
        }
        _values.Remove(p.Name);
        _unusable[p.Name] = p.Value.Clone();
        _log($"saved progress in {_path}: \"{p.Name}\" is {Shorten(p.Value.GetRawText())}, not a whole number; it reads as its default and is kept in the file as it is");
    }

    private void KeepAside(string why)
    {
        var aside = MoveAside(_path!);
        if (aside != null)
        {
            _log($"saved progress in {_path} is corrupt ({why}); kept it as {aside} and started from the defaults");
            return;
        }
        _leaveFileAlone = true;
        Fail($"saved progress in {_path} is corrupt ({why}) and could not be moved aside; it is left as it is, and this session's progress is kept in memory only");
    }

    /// <summary>Moves a corrupt file to the first free "NAME.corrupt-N" after every one kept so far; never over one.</summary>
    private static string? MoveAside(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var prefix = Path.GetFileName(path) + ".corrupt-";
        long next = 1;
        try
        {
            foreach (var kept in Directory.EnumerateFiles(dir, prefix + "*"))
                if (long.TryParse(Path.GetFileName(kept)[prefix.Length..], out var n) && n >= next) next = n + 1;
            for (var attempts = 0; attempts < 100; attempts++, next++)
            {
                var aside = $"{path}.corrupt-{next}";
                try
                {
                    // Not over an existing file: another copy of the game may have just taken this name.
                    File.Move(path, aside, overwrite: false);
                    return aside;
                }
                catch (IOException) when (File.Exists(aside)) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var key in _values.Keys.Concat(_texts.Keys).Concat(_unusable.Keys).Order(StringComparer.Ordinal))
            {
                w.WritePropertyName(key);
                if (_values.TryGetValue(key, out var v)) w.WriteNumberValue(v);
                else if (_texts.TryGetValue(key, out var text)) w.WriteStringValue(text);
                else _unusable[key].WriteTo(w);
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..37] + "...";
}

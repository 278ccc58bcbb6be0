using System.Text.Json;
using Quorvik.Engine.Files;

namespace Quorvik.Engine.Settings;

/// <summary>
/// Integers under string keys in one JSON file. Every write is durable at once (see <see cref="DurableFile"/>).
/// The store never strands the player and never destroys a save:
/// a file that cannot be written leaves the game running on the values in memory, says so once, and is
/// written again at the next save that works; a file that cannot be read is left alone and never
/// written over; only a file that was read and is not a settings object counts as corrupt, and it is
/// moved aside under a fresh name before anything new is written. A value that is not a whole number
/// is kept in the file as it is and reads as the default; the good keys beside it stay.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    // Values of the file that are not whole numbers: written back untouched, so nothing in the file is lost.
    private readonly Dictionary<string, JsonElement> _unusable = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Min, int Max)> _ranges = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Action<string> _log;
    private readonly string _subject = "progress";
    // A file we could not read, or a corrupt one we could not move aside: it must not be written over.
    private bool _leaveFileAlone;
    private bool _unsaved;

    /// <summary>A settings file holds a few short keys; anything longer is not one.</summary>
    public const long MaxFileBytes = BoundedFile.Megabyte;

    /// <summary>A store kept in memory only (tools and tests that want no file).</summary>
    public SettingsStore(Action<string>? log = null)
    {
        _log = log ?? (_ => { });
    }

    /// <param name="subject">What the file holds, as messages name it: "progress", "preferences".</param>
    public SettingsStore(string path, Action<string> log, string subject = "progress")
    {
        _subject = subject;
        _path = path;
        _log = log;
        DurableFile.RemoveAbandoned(path);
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
            Fail($"{_subject} cannot be saved to {_path} ({e.Message}); the game goes on and saves again when it can");
            return;
        }
        _unsaved = false;
        if (SaveProblem != null) _log($"{_subject} saved again to {_path}");
        SaveProblem = null;
    }

    /// <summary>The default folder of saves: XDG_DATA_HOME (or ~/.local/share) on Linux, the app-data folder elsewhere.</summary>
    public static string DefaultDirectory(string appName) => UserFolder("XDG_DATA_HOME", [".local", "share"], appName);

    /// <summary>The player's own settings: XDG_CONFIG_HOME (or ~/.config) on Linux, the app-data folder elsewhere.</summary>
    public static string ConfigDirectory(string appName) => UserFolder("XDG_CONFIG_HOME", [".config"], appName);

    /// <summary>What the program keeps about its runs (its log): XDG_STATE_HOME (or ~/.local/state) on Linux, the app-data folder elsewhere.</summary>
    public static string StateDirectory(string appName) => UserFolder("XDG_STATE_HOME", [".local", "state"], appName);

    private static string UserFolder(string variable, string[] underHome, string appName)
    {
        if (!OperatingSystem.IsLinux()) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), appName);
        var xdg = Environment.GetEnvironmentVariable(variable);
        var root = string.IsNullOrEmpty(xdg) ? Path.Combine([Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), .. underHome]) : xdg;
        return Path.Combine(root, appName);
    }

    /// <summary>Takes every value of an older store this one replaces (a file that moved), and saves them here at once.</summary>
    public void TakeOver(SettingsStore older)
    {
        foreach (var (key, value) in older.Values) _values[key] = Clamp(key, value);
        _unsaved = older.Values.Count > 0;
        Flush();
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
            bytes = BoundedFile.ReadAllBytes(_path, MaxFileBytes);
        }
        // No save yet (a link whose target is gone counts as none: the first write makes the target).
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _leaveFileAlone = true;
            Fail($"saved {_subject} in {_path} cannot be read ({e.Message}); it is left as it is, and this session's {_subject} stays in memory only");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file does not hold one object of settings");
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var twice = new List<string>();
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!seen.Add(p.Name) && !twice.Contains(p.Name)) twice.Add(p.Name);
                Read(p);
            }
            if (twice.Count > 0) KeepCopyOfDuplicates(twice);
        }
        catch (JsonException e)
        {
            _values.Clear();
            _unusable.Clear();
            KeepAside(e.LineNumber != null ? $"{Content.JsonRead.Place(e)}: {Content.JsonRead.Reason(e)}" : e.Message);
        }
    }

    private void Read(JsonProperty p)
    {
        if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetDouble(out var d) && d == Math.Floor(d))
        {
            // A whole number too large for an int is held at the nearest end rather than thrown away.
            _values[p.Name] = d >= int.MaxValue ? int.MaxValue : d <= int.MinValue ? int.MinValue : (int)d;
            _unusable.Remove(p.Name);
            return;
        }
        _values.Remove(p.Name);
        _unusable[p.Name] = p.Value.Clone();
        _log($"saved {_subject} in {_path}: \"{Shorten(p.Name)}\" is {Shorten(p.Value.GetRawText())}, not a whole number; it reads as its default and is kept in the file as it is");
    }

    /// <summary>
    /// A key written twice reads as its last value, as JSON readers take it; the next save writes each key
    /// once, so the file as it was is copied aside first and the earlier values stay there.
    /// </summary>
    private void KeepCopyOfDuplicates(List<string> keys)
    {
        var names = string.Join(", ", keys.Select(k => $"\"{Shorten(k)}\""));
        var copy = MoveAside(_path!, copy: true);
        if (copy != null)
        {
            _log($"saved {_subject} in {_path}: {names} written more than once; the last value of each is used, and the file as it was is kept as {copy}");
            return;
        }
        _leaveFileAlone = true;
        Fail($"saved {_subject} in {_path}: {names} written more than once, and the file could not be copied aside; it is left as it is, and this session's {_subject} stays in memory only");
    }

    private void KeepAside(string why)
    {
        var aside = MoveAside(_path!);
        if (aside != null)
        {
            _log($"saved {_subject} in {_path} is corrupt ({why}); kept it as {aside} and started from the defaults");
            return;
        }
        _leaveFileAlone = true;
        Fail($"saved {_subject} in {_path} is corrupt ({why}) and could not be moved aside; it is left as it is, and this session's {_subject} stays in memory only");
    }

    /// <summary>Moves (or copies) a file to the first free "NAME.corrupt-N" after every one kept so far; never over one.</summary>
    private static string? MoveAside(string path, bool copy = false)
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
                    if (copy) File.Copy(path, aside, overwrite: false);
                    else File.Move(path, aside, overwrite: false);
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
            foreach (var key in _values.Keys.Concat(_unusable.Keys).Order(StringComparer.Ordinal))
            {
                w.WritePropertyName(key);
                if (_values.TryGetValue(key, out var v)) w.WriteNumberValue(v);
                else _unusable[key].WriteTo(w);
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>A key or value as a message shows it: shortened, control characters as "?".</summary>
    private static string Shorten(string text)
    {
        var clean = string.Concat(text.Take(41).Select(c => char.IsControl(c) ? '?' : c));
        return clean.Length <= 40 ? clean : clean[..37] + "...";
    }
}

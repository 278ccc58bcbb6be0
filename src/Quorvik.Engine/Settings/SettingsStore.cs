using System.Text.Json;

namespace Quorvik.Engine.Settings;

/// <summary>
/// Integers under string keys in one JSON file. Every write is durable at once: a temporary file is
/// written, flushed to disk and renamed over the old one, so a crash leaves the old or the new file,
/// never half of one. A corrupt file is moved aside and the game starts from the defaults.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Action<string> _log;

    /// <summary>A store kept in memory only (tools and tests that want no file).</summary>
    public SettingsStore(Action<string>? log = null)
    {
        _log = log ?? (_ => { });
    }

    public SettingsStore(string path, Action<string> log)
    {
        _path = path;
        _log = log;
        Load();
    }

    public string? FilePath => _path;
    public IReadOnlyDictionary<string, int> Values => _values;

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        Save();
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

    private void Load()
    {
        if (_path == null || !File.Exists(_path)) return;
        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(_path));
            if (parsed == null) throw new JsonException("the file holds null");
            foreach (var (k, v) in parsed) _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _values.Clear();
            var aside = MoveAside(_path);
            _log(aside != null
                ? $"saved settings in {_path} could not be read ({e.Message}); kept them as {aside} and started from the defaults"
                : $"saved settings in {_path} could not be read ({e.Message}) nor moved aside; started from the defaults");
        }
    }

    private static string? MoveAside(string path)
    {
        for (var n = 1; n < 1000; n++)
        {
            var aside = $"{path}.corrupt-{n}";
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(path, aside);
                return aside;
            }
            catch (IOException) { return null; }
            catch (UnauthorizedAccessException) { return null; }
        }
        return null;
    }

    private void Save()
    {
        if (_path == null) return;
        var dir = Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = _path + ".tmp";
        var bytes = JsonSerializer.SerializeToUtf8Bytes(new SortedDictionary<string, int>(_values, StringComparer.Ordinal),
            new JsonSerializerOptions { WriteIndented = true });
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, _path, overwrite: true);
    }
}

using System.Globalization;
using Quorvik.Engine.Settings;

namespace Quorvik.Tests.Harness;

/// <summary>
/// A golden replay's own lines: the "# expect" line (where the run ends, "frames" to run, an optional
/// "start" scene) and the "# given" line (saved settings written before the run), each as KEY=VALUE pairs.
/// </summary>
public sealed class ReplayFile
{
    private ReplayFile(string path, Dictionary<string, string> expect, Dictionary<string, string> given)
    {
        Path = path;
        Expect = expect;
        Given = given;
    }

    public string Path { get; }
    public IReadOnlyDictionary<string, string> Expect { get; }
    public IReadOnlyDictionary<string, string> Given { get; }
    public int Frames => int.Parse(Expect["frames"], CultureInfo.InvariantCulture);
    public int Start => int.Parse(Expect.TryGetValue("start", out var s) ? s : Expect["scene"], CultureInfo.InvariantCulture);

    public static ReplayFile Load(string path)
    {
        var expect = Pairs(path, "# expect ", required: true);
        if (!expect.ContainsKey("frames")) throw new InvalidDataException($"{path}: the expect line needs frames=N");
        return new ReplayFile(path, expect, Pairs(path, "# given ", required: false));
    }

    /// <summary>A fresh settings store holding the "# given" values.</summary>
    public SettingsStore GivenSettings()
    {
        var settings = new SettingsStore();
        foreach (var (key, value) in Given) settings.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
        return settings;
    }

    /// <summary>The KEY=VALUE pairs of the script's first line that starts with <paramref name="prefix"/>.</summary>
    private static Dictionary<string, string> Pairs(string path, string prefix, bool required)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        var line = File.ReadLines(path).FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
        if (line == null) return required ? throw new InvalidDataException($"{path}: no \"{prefix.Trim()}\" line") : result;
        foreach (var pair in line[prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=');
            if (eq <= 0) throw new InvalidDataException($"{path}: \"{pair}\" in the {prefix.Trim()[2..]} line is not KEY=VALUE");
            result[pair[..eq]] = pair[(eq + 1)..];
        }
        return result;
    }
}

using System.Text.Json;

namespace Quorvik.Game.Core.Subtitles;

/// <summary>The words of each voice line, by its clip's name, from content/subtitles.json (which the asset tool writes with the lines).</summary>
public sealed class SubtitleTable(IReadOnlyDictionary<string, string> lines)
{
    public const string FileName = "subtitles.json";

    public IReadOnlyDictionary<string, string> Lines { get; } = lines;

    public string? For(string clip) => Lines.GetValueOrDefault(clip);

    /// <summary>Reads the table; a file that is not an object of texts stops the start, naming the file and the entry.</summary>
    public static SubtitleTable Load(string path)
    {
        var lines = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path)) return new SubtitleTable(lines);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{path}: not an object of clip names and their words");
            foreach (var p in doc.RootElement.EnumerateObject())
                lines[p.Name] = p.Value.ValueKind == JsonValueKind.String
                    ? p.Value.GetString()!
                    : throw new InvalidDataException($"{path}: \"{p.Name}\" is not a text");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}");
        }
        return new SubtitleTable(lines);
    }
}

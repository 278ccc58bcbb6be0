using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvik.Engine.Files;

namespace Quorvik.Engine.Content;

/// <summary>Reading our JSON files: comments and trailing commas allowed, a syntax error names its line.</summary>
public static class JsonRead
{
    // A key written twice is an error in the file (a node built with it would throw at first use, far from the parse).
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>Far above the largest scene or template the game has (some 14 KB), far below what would strain memory.</summary>
    public const long MaxFileBytes = 8 * BoundedFile.Megabyte;

    /// <summary>How much of a name or a value a message echoes.</summary>
    private const int EchoLength = 60;

    public static JsonObject ObjectFile(string path) => ObjectText(Text(path), path);

    public static string Text(string path)
    {
        try
        {
            return BoundedFile.ReadAllText(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: cannot be read: {e.Message}");
        }
    }

    /// <summary>The text of the file at <paramref name="path"/> as one JSON object.</summary>
    public static JsonObject ObjectText(string text, string path)
    {
        try
        {
            return JsonNode.Parse(text, null, Options) as JsonObject
                ?? throw new InvalidDataException($"{path}: the file must hold one JSON object");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(string.IsNullOrWhiteSpace(text) ? $"{path}: the file is empty"
                : IsDuplicateKey(e) && DuplicateKeyLine(text) is { } line ? $"{path}: line {line}: {Reason(e)}"
                : e.LineNumber == null ? $"{path}: {Reason(e)}" : $"{path}: {Place(e)}: {Reason(e)}");
        }
    }

    /// <summary>
    /// A number that fits a float: the game keeps positions, sizes and times as floats, and a value past
    /// float's range would turn into infinity there and spread through physics, drawing and reports.
    /// </summary>
    public static bool TryNumber(JsonNode? node, out double value)
    {
        value = 0;
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.Number) return false;
        // Values parsed from text read as double; values built in code keep the type they were made with.
        if (v.TryGetValue(out value)) return float.IsFinite((float)value);
        if (v.TryGetValue(out float f)) { value = f; return float.IsFinite(f); }
        if (v.TryGetValue(out int i)) { value = i; return true; }
        return false;
    }

    public static bool TryString(JsonNode? node, out string value)
    {
        value = "";
        return node is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.TryGetValue(out value!);
    }

    public static bool TryBool(JsonNode? node, out bool value)
    {
        value = false;
        return node is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False && v.TryGetValue(out value);
    }

    /// <summary>Where a syntax error is, 1-based as editors count.</summary>
    public static string Place(JsonException e) => $"line {(e.LineNumber ?? 0) + 1}, column {(e.BytePositionInLine ?? 0) + 1}";

    /// <summary>
    /// The reader's own words without the parts meant for programmers: its 0-based position (the message
    /// gives the 1-based one), the JSON path and how it was called ("while isFinalBlock is true").
    /// </summary>
    public static string Reason(JsonException e)
    {
        var message = e.Message;
        foreach (var tail in (string[])[" LineNumber:", " Path:", ", while isFinalBlock", ", when isFinalBlock", " isFinalBlock", " encountered during deserialization"])
        {
            var cut = message.IndexOf(tail, StringComparison.Ordinal);
            if (cut > 0) message = message[..cut];
        }
        return message.TrimEnd().TrimEnd('.', ',');
    }

    private static bool IsDuplicateKey(JsonException e) => e.Message.StartsWith("Duplicate property", StringComparison.Ordinal);

    /// <summary>The reader finds a key written twice only once its object is read, and says no place: the line of the second one.</summary>
    private static int? DuplicateKeyLine(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var keys = new Stack<HashSet<string>>();
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.StartObject) keys.Push([]);
                else if (reader.TokenType == JsonTokenType.EndObject) keys.Pop();
                else if (reader.TokenType == JsonTokenType.PropertyName && !keys.Peek().Add(reader.GetString()!))
                    return 1 + bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n');
            }
        }
        catch (JsonException) { }
        return null;
    }

    /// <summary>A name or value as a message shows it, inside quotes: shortened, control characters as "?".</summary>
    public static string Quote(string text)
    {
        var clean = string.Concat(text.Take(EchoLength + 1).Select(c => char.IsControl(c) ? '?' : c));
        return clean.Length <= EchoLength ? clean : clean[..(EchoLength - 3)] + "...";
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;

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

    public static JsonObject ObjectFile(string path) => ObjectText(Text(path), path);

    public static string Text(string path)
    {
        try
        {
            return File.ReadAllText(path);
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
            throw new InvalidDataException($"{path}: line {(e.LineNumber ?? 0) + 1}, column {(e.BytePositionInLine ?? 0) + 1}: {FirstSentence(e.Message)}");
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

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}

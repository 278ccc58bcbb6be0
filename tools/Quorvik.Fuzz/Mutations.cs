/*
 * Turns a file's text into a damaged copy, drawing its choices from the caller's Random, so the
 * same text and random state give the same damage. JSON goes through a few steps, each editing the
 * parsed tree or the raw characters, while input scripts are damaged line by line. Each step works
 * on the result of the one before, and text that no longer parses gets raw damage instead. Adding
 * a draw or a list entry changes what an existing seed makes.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quorvik.Fuzz;

/// <summary>
/// Ways to damage a file as a hand edit, a bad disk or a hostile download would: bytes flipped, the file cut
/// short, NUL and control characters, keys written twice; and, for JSON, fields deleted or given another
/// type, numbers huge or past a float, values nested deep.
/// </summary>
internal static partial class Mutations
{
    /// <summary>
    /// Refusing duplicate keys makes Parse throw a JsonException at once, which Structured catches;
    /// a raw step may have doubled a key just before.
    /// </summary>
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false };

    /// <summary>Values a field may be given in the place of its own.</summary>
    private static readonly string[] Values =
    [
        "null", "true", "false", "0", "-1", "1", "0.5", "-0", "1e39", "-1e39", "3.4028235e38", "1e308", "-1e308", "1e-45",
        "2147483647", "2147483648", "-2147483649", "9223372036854775808", "\"\"", "\"x\"", "\"\\u0000\\u0001\"", "\"../../etc/passwd\"",
        "\"Spooky player\"", "\"GameMaster\"", "[]", "{}", "[1, 2]", "[1e39, 0]", "[0, 0, 0, 0]", "{\"type\": \"BoxCollider\"}",
        "\"" + new string('x', 10_000) + "\"", "{\"count\": 100000, \"step\": [0, 0]}",
    ];

    private static readonly string[] Controls = ["\u0000", "\u0001", "\u001b", "\u007f", "\r", "\t", "\uFFFF", "\uFFFD"];

    public static string Json(string text, Random rng)
    {
        // One to three steps, each with six chances in ten of a tree edit.
        var steps = 1 + rng.Next(3);
        for (var i = 0; i < steps; i++) text = rng.Next(10) < 6 ? Structured(text, rng) : Raw(text, rng);
        return text;
    }

    public static string Script(string text, Random rng)
    {
        var lines = text.Split('\n').ToList();
        var steps = 1 + rng.Next(4);
        // Removing lines can empty the list, and there would then be no line to pick.
        for (var i = 0; i < steps && lines.Count > 0; i++)
        {
            var at = rng.Next(lines.Count);
            // Split gives at least one word even for an empty line, so words[0] exists.
            var words = lines[at].Split(' ');
            switch (rng.Next(9))
            {
                case 0: lines.RemoveAt(at); break;
                case 1: lines.Insert(at, lines[at]); break;
                case 2: words[0] = Pick(rng, ["-1", "99999999999", "2147483646", "1e3", "", "0x10", "5"]); lines[at] = string.Join(' ', words); break;
                case 3 when words.Length > 1: words[1] = Pick(rng, ["tap", "press", "release", "key-down", "key-up", "touch-down", "touch-move", "touch-up", "jump", ""]); lines[at] = string.Join(' ', words); break;
                case 4: lines[at] = $"{words[0]} tap {new string('x', rng.Next(2) == 0 ? 900 : 5000)}"; break;
                case 5: lines[at] = $"{words[0]} touch-down {Pick(rng, ["NaN", "1e39", "-5", "640", "Infinity"])} {Pick(rng, ["NaN", "360", "-1e39"])} {Pick(rng, ["", "0", "1", "2147483647", "-1"])}"; break;
                case 6: lines[at] = lines[at].Insert(rng.Next(lines[at].Length + 1), Pick(rng, Controls)); break;
                case 7: lines[at] = $"{words[0]} key-down {Pick(rng, ["Right", "Space", "GamepadA", "Nope", "Right Left"])}"; break;
                // Reached by 8, and by 3 when the line has a single word. It damages the whole
                // script and skips the steps left.
                default: return Raw(string.Join('\n', lines), rng);
            }
        }
        return string.Join('\n', lines);
    }

    private static string Raw(string text, Random rng)
    {
        // An earlier cut can leave nothing, and the cases below index into the text.
        if (text.Length == 0) return Pick(rng, Controls);
        switch (rng.Next(5))
        {
            case 0:
                var bytes = Encoding.UTF8.GetBytes(text);
                for (var i = 1 + rng.Next(4); i > 0; i--) bytes[rng.Next(bytes.Length)] ^= (byte)(1 << rng.Next(8));
                // Flips can break the UTF-8; decoding puts U+FFFD there instead of throwing.
                return Encoding.UTF8.GetString(bytes);
            // The cut falls before the last character, so at least one is lost, and at 0 all are.
            case 1: return text[..rng.Next(text.Length)];
            case 2: return text.Insert(rng.Next(text.Length + 1), Pick(rng, Controls));
            case 3:
                // A key written twice, before one of the file's own.
                var keys = Key().Matches(text);
                if (keys.Count == 0) goto case 1;
                var key = keys[rng.Next(keys.Count)];
                // The match includes the colon: {"name": 1} can become {"name": null, "name": 1}.
                return text.Insert(key.Index, $"{key.Value} {Pick(rng, Values)}, ");
            default:
                var from = rng.Next(text.Length);
                var length = Math.Min(text.Length - from, 1 + rng.Next(200));
                return text.Insert(rng.Next(text.Length + 1), text.Substring(from, length));
        }
    }

    private static string Structured(string text, Random rng)
    {
        JsonNode? root;
        try { root = JsonNode.Parse(text, null, Lenient); }
        catch (JsonException) { return Raw(text, rng); }
        // A file holding just null parses to a null reference, which has no nodes to pick.
        if (root == null) return Raw(text, rng);
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var target = nodes[rng.Next(nodes.Count)];
        // A case whose guard fails, as the first three do for the root, falls to the default.
        switch (rng.Next(4))
        {
            case 0 when target.Parent is JsonObject parent:
                parent.Remove(target.GetPropertyName());
                break;
            case 1 when target.Parent is JsonArray list:
                list.Remove(target);
                break;
            case 2 when target.Parent != null:
                var deep = Pick(rng, Values);
                // One time in three the value is wrapped in 20 to 99 arrays or objects.
                for (var depth = rng.Next(3) == 0 ? 20 + rng.Next(80) : 0; depth > 0; depth--) deep = rng.Next(2) == 0 ? $"[{deep}]" : $"{{\"a\": {deep}}}";
                Replace(target, deep);
                break;
            default:
                // Adds the field, or overwrites it if the object has it already.
                if (target is JsonObject obj) obj[Pick(rng, ["zzz", "name", "type", "components", "children", "template", "repeat", "with", "enabled", "position", "objects"])] = JsonNode.Parse(Pick(rng, Values));
                else if (target.Parent != null) Replace(target, Pick(rng, Values));
                break;
        }
        return root.ToJsonString();
    }

    private static void Replace(JsonNode target, string json)
    {
        // The default limit of 64 levels would reject the deepest values built above. A later step
        // still parses with that default, so it falls back to Raw on them.
        var value = JsonNode.Parse(json, null, new JsonDocumentOptions { MaxDepth = 256 });
        switch (target.Parent)
        {
            case JsonObject o: o[target.GetPropertyName()] = value; break;
            case JsonArray a: a[target.GetElementIndex()] = value; break;
        }
    }

    private static void Collect(JsonNode node, List<JsonNode> into)
    {
        // The root goes in first, so the list is never empty. JSON nulls are null references
        // without a parent, so they are left out: {"a": [1, null]} gives three nodes.
        into.Add(node);
        if (node is JsonObject o) foreach (var (_, child) in o) { if (child != null) Collect(child, into); }
        else if (node is JsonArray a) foreach (var child in a) { if (child != null) Collect(child, into); }
    }

    private static string Pick(Random rng, string[] from) => from[rng.Next(from.Length)];

    /// <summary>
    /// Matches keys made only of ASCII letters, together with the colon that Raw reuses.
    /// </summary>
    [GeneratedRegex("\"[A-Za-z]+\"\\s*:")]
    private static partial Regex Key();
}

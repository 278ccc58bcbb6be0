/*
 * Turns one animation JSON file into an AnimatorController. Load reads parameters, then clips,
 * then states, and that order matters: a state finds its clip, and each condition its parameter,
 * by name among what was read before. The helpers report a bad value by throwing the
 * FormatException that Bad makes; Load catches it per clip or per state, adds the name and goes
 * on, so one run lists the problems of many entries. Clip passes its events to a list shared by
 * the whole file. AssetStore passes itself in, so the sprites fetched here are noted as this
 * controller's frames.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Content;

/// <summary>
/// Reads an animator file: parameters ("Grounded": "bool"), clips (sprite frames at a rate, or keyframes
/// of position, scale, rotation and colour, and events: [time or "end", "Object/Component/action"]) and
/// states with conditions such as "Speed &gt; 0.1". Parameters get their slots here, conditions refer to them.
/// </summary>
internal static class AnimationLoader
{
    /// <summary>
    /// Throws InvalidDataException when anything was wrong; AssetStore wraps this call and turns
    /// that into an AssetException. A section that is missing or of the wrong JSON kind is read as
    /// empty.
    /// </summary>
    public static AnimatorController Load(string path, AssetStore assets)
    {
        var root = JsonRead.ObjectFile(path);
        var errors = new List<string>();
        // A parameter's slot is its index in this list, so file order decides it. A rejected
        // parameter shifts the slots after it, but no controller is made then, because its error
        // ends the load below.
        var parameters = new List<(string, ParameterKind)>();
        foreach (var (name, kind) in root["parameters"] as JsonObject ?? [])
        {
            if (JsonRead.TryString(kind, out var k) && k is "bool" or "float")
                parameters.Add((name, k == "bool" ? ParameterKind.Bool : ParameterKind.Float));
            else errors.Add($"parameter \"{name}\": the kind must be \"bool\" or \"float\"");
        }

        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        var events = new List<ClipEvent>();
        foreach (var (name, node) in root["clips"] as JsonObject ?? [])
        {
            // A clip that fails is left out of the dictionary, so a state that uses it reports a
            // second error, "names no clip of this file".
            try { clips[name] = Clip(name, node as JsonObject ?? throw Bad("must be an object"), assets, events); }
            catch (FormatException e) { errors.Add($"clip \"{name}\": {e.Message}"); }
            catch (AssetException e) { errors.Add($"clip \"{name}\": {e.Message}"); }
        }

        var states = new List<AnimatorState>();
        foreach (var node in root["states"] as JsonArray ?? [])
        {
            var state = node as JsonObject;
            var name = JsonRead.TryString(state?["name"], out var n) ? n : "?";
            try
            {
                // Once the clip name has been read, state cannot be null, which is what the
                // "state!" below relies on.
                if (!JsonRead.TryString(state?["clip"], out var clipName) || !clips.TryGetValue(clipName, out var clip))
                    throw Bad("names no clip of this file");
                var when = new List<Condition>();
                // Without a "when" list the state simply gets no conditions.
                foreach (var c in state!["when"] as JsonArray ?? [])
                    when.Add(ParseCondition(c, parameters));
                states.Add(new AnimatorState(name, clip, [.. when]));
            }
            catch (FormatException e) { errors.Add($"state \"{name}\": {e.Message}"); }
        }
        if (states.Count == 0) errors.Add("no states");
        if (errors.Count > 0) throw new InvalidDataException($"{path}: {string.Join("; ", errors)}");
        return new AnimatorController(Path.GetFileNameWithoutExtension(path), parameters, [.. states], events);
    }

    /// <summary>
    /// A key outside this set fails the clip, so a misspelt key is reported instead of being
    /// ignored. A new clip key must be added here as well as read in Clip; the error message lists
    /// the set.
    /// </summary>
    private static readonly HashSet<string> ClipKeys = ["loop", "fps", "sprites", "position", "relative", "scale", "rotation", "color", "length", "events"];

    private static AnimationClip Clip(string name, JsonObject o, AssetStore assets, List<ClipEvent> events)
    {
        foreach (var key in o.Select(p => p.Key))
            if (!ClipKeys.Contains(key)) throw Bad($"unknown key \"{key}\" (a clip has {string.Join(", ", ClipKeys.Select(k => $"\"{k}\""))})");
        var loop = JsonRead.TryBool(o["loop"], out var l) && l;
        var relative = JsonRead.TryBool(o["relative"], out var r) && r;
        Track<Sprite>? sprites = null;
        var length = 0f;
        if (o["sprites"] is JsonArray frames)
        {
            // "fps" is needed only when there are sprite frames; zero or a negative rate is
            // refused here, before it is divided by.
            var fps = JsonRead.TryNumber(o["fps"], out var f) && f > 0 ? (float)f : throw Bad("sprite frames need a positive \"fps\"");
            var list = new List<Sprite>();
            foreach (var frame in frames)
                list.Add(assets.Sprite(JsonRead.TryString(frame, out var s) ? s : throw Bad("sprite frames are names")));
            if (list.Count == 0) throw Bad("no sprite frames");
            sprites = Track<Sprite>.Frames(list, fps);
            // 6 frames at 12 fps last 0.5 seconds.
            length = list.Count / fps;
        }
        var position = Keys(o["position"], ReadVector3, AnimationClip.Lerp);
        var scale = Keys(o["scale"], ReadVector3, AnimationClip.Lerp);
        var rotation = Keys(o["rotation"], n => JsonRead.TryNumber(n, out var d) ? (float)d : throw Bad("rotation keys are numbers"), AnimationClip.Lerp);
        var color = Keys(o["color"], ReadColor, AnimationClip.Lerp);
        // The longest track decides: with 0.5 seconds of sprites and a position track of 0.8, the
        // clip lasts 0.8.
        foreach (var t in new float?[] { position?.Length, scale?.Length, rotation?.Length, color?.Length })
            if (t is { } len) length = Math.Max(length, len);
        // An explicit "length" replaces the computed one, even where it is shorter than the
        // tracks.
        if (o["length"] is { } lengthNode)
            length = JsonRead.TryNumber(lengthNode, out var l2) && l2 >= 0 && double.IsFinite(l2) ? (float)l2 : throw Bad("\"length\" must be a number of seconds");
        // Events are read last because "end" and the range check need the final length. Nothing
        // after this can fail, so a rejected clip leaves no events in the shared list.
        var own = Events(name, o["events"], length, events.Count);
        events.AddRange(own);
        return new AnimationClip { Name = name, Loop = loop, Sprite = sprites, Position = position, RelativePosition = relative, Scale = scale, Rotation = rotation, Color = color, Length = length, Events = own };
    }

    /// <summary>The clip's events in time order (those at one time in file order), numbered on from <paramref name="firstIndex"/>.</summary>
    private static ClipEvent[] Events(string clip, JsonNode? node, float length, int firstIndex)
    {
        if (node == null) return [];
        var read = new List<ClipEvent>();
        foreach (var item in node as JsonArray ?? throw Bad("\"events\" is a list of [time, \"Object/Component/action\"]"))
        {
            if (item is not JsonArray { Count: 2 } pair || !JsonRead.TryString(pair[1], out var call))
                throw Bad("an event is [time, \"Object/Component/action\"] (time in seconds, or \"end\")");
            // Exactly three parts, none empty: "Door/Audio/play" passes, "Door/play" and
            // "Door//play" do not.
            if (call.Split('/') is not { Length: 3 } parts || parts.Any(p => p.Length == 0))
                throw Bad($"event \"{call}\" is not \"Object/Component/action\"");
            float time;
            var atEnd = JsonRead.TryString(pair[0], out var word) && word == "end";
            if (atEnd) time = length;
            else if (JsonRead.TryNumber(pair[0], out var t) && t >= 0 && t <= length) time = (float)t;
            else throw Bad($"event \"{call}\": the time must be \"end\" or seconds from 0 to the clip's length ({length:0.###})");
            // The index 0 only holds the place until the events are sorted.
            read.Add(new ClipEvent(clip, time, atEnd, call, 0));
        }
        // OrderBy is stable, which keeps events of equal time in file order. Numbering after the
        // sort makes Index the event's position in the file-wide list: if earlier clips added 2
        // events, this clip's are 2, 3 and so on.
        return [.. read.OrderBy(e => e.Time).Select((e, i) => e with { Index = firstIndex + i })];
    }

    /// <summary>
    /// Null means the clip has no such track, while an empty list is an error. Each value goes
    /// through the given reader, which throws for a value it does not take, null included.
    /// </summary>
    private static Track<T>? Keys<T>(JsonNode? node, Func<JsonNode?, T> read, Func<T, T, float, T> blend)
    {
        if (node == null) return null;
        var keys = new List<(float, T)>();
        foreach (var key in node as JsonArray ?? throw Bad("keyframes are a list of [time, value]"))
        {
            if (key is not JsonArray { Count: 2 } pair || !JsonRead.TryNumber(pair[0], out var time))
                throw Bad("a keyframe is [time, value]");
            if (keys.Count > 0 && time < keys[^1].Item1) throw Bad("keyframes must be in time order");
            keys.Add(((float)time, read(pair[1])));
        }
        return keys.Count == 0 ? throw Bad("no keyframes") : Track<T>.Keys(keys, blend);
    }

    private static Vector3 ReadVector3(JsonNode? n) => FieldValues.TryVector3(n, out var v) ? v : throw Bad("expected [x, y] or [x, y, z]");

    private static Color ReadColor(JsonNode? n) => FieldValues.TryColor(n, out var c) ? c : throw Bad("expected a colour \"#RRGGBB(AA)\" or [r, g, b, a]");

    /// <summary>
    /// The text is split at spaces, so "Speed&gt;0.1" is one part and is refused, and a parameter
    /// with a space in its name cannot be used in a condition.
    /// </summary>
    private static Condition ParseCondition(JsonNode? node, List<(string name, ParameterKind kind)> parameters)
    {
        var text = JsonRead.TryString(node, out var s) ? s : throw Bad("conditions are strings such as \"Speed > 0.1\"");
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3) throw Bad($"condition \"{text}\" is not \"parameter op value\"");
        var slot = parameters.FindIndex(p => p.name == parts[0]);
        if (slot < 0) throw Bad($"condition \"{text}\" names no parameter of this file");
        var kind = parameters[slot].kind;
        var op = parts[1] switch
        {
            "==" => Comparison.Equal,
            "!=" => Comparison.NotEqual,
            ">" => Comparison.Greater,
            "<" => Comparison.Less,
            _ => throw Bad($"condition \"{text}\": the operator must be ==, !=, > or <"),
        };
        // Conditions hold their value as a float whatever the parameter's kind: "Grounded == true"
        // becomes the slot of Grounded, Equal and 1. The invariant culture makes "0.1" read the
        // same on every system.
        float value = kind == ParameterKind.Bool
            ? parts[2] switch { "true" => 1, "false" => 0, _ => throw Bad($"condition \"{text}\": a bool is true or false") }
            : float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : throw Bad($"condition \"{text}\": not a number");
        return new Condition(slot, op, value);
    }

    /// <summary>
    /// FormatException is the type Load catches per clip and per state; another type thrown from a
    /// helper would end the load without the collected errors.
    /// </summary>
    private static FormatException Bad(string message) => new(message);
}

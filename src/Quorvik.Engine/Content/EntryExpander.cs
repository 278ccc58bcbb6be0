/*
 * Turns one raw scene entry into the plain JSON objects it stands for. Expand calls itself for
 * each object of a named template, lays the entry's own keys over the outcome and passes
 * everything through Repeat last. It edits deep clones, so the entry and the nodes the template
 * library returned stay unchanged. Children are carried along as written, not expanded here.
 * Problems are collected in LoadErrors, and ObjectBudget bounds the copies.
 */
using System.Text.Json.Nodes;

namespace Quorvik.Engine.Content;

/// <summary>
/// Resolves what a scene entry stands for before objects are built:
/// "template" merges the entry over a template's object (fields of a component merge by its type;
/// a template of several objects takes only "with" and "position"); "with" merges partial objects into
/// named descendants; "repeat" {"count", "step"} makes numbered copies: "Coin", "Coin (1)", "Coin (2)"...
/// </summary>
internal sealed class EntryExpander(TemplateLibrary templates)
{
    /// <summary>
    /// The objects an entry stands for, each with how deep it nests (<paramref name="depth"/> plus one
    /// for every template taken on the way) and the templates it came from, for messages about it. Past
    /// <see cref="SceneBuilder.MaxNesting"/>, or past the room left in <paramref name="budget"/>, the
    /// entry is an error instead.
    /// </summary>
    public List<Expanded> Expand(JsonObject entry, LoadErrors errors, string where, int depth, ObjectBudget budget)
    {
        var result = new List<Expanded>();
        if (entry["template"] is { } templateNode)
        {
            if (!JsonRead.TryString(templateNode, out var name)) { errors.Add(where, "\"template\" must be a template name"); return result; }
            // Checked before the template is fetched, which is what ends a template that names
            // itself. Each level passes depth + 1, so an entry starting at 0 can go through 32
            // templates and the next is refused.
            if (depth >= SceneBuilder.MaxNesting)
            {
                errors.Add(where, $"objects nest deeper than {SceneBuilder.MaxNesting} levels through children and templates (a template that uses itself?)");
                return result;
            }
            JsonArray roots;
            try { roots = templates.Objects(name); }
            catch (AssetException e) { errors.Add(where, e.Message); return result; }
            var origin = $"template {name} ({templates.FileLabel(name)})";
            var expandedRoots = new List<Expanded>();
            // From reads outermost first: when template a takes template b, it becomes "template a
            // (...) > template b (...)". Depth stays as the innermost call set it, 2 in that case
            // if the entry started at 0.
            foreach (var root in roots)
                if (root is JsonObject o)
                    expandedRoots.AddRange(Expand(o, errors, $"{where} (template {name})", depth + 1, budget)
                        .Select(r => r with { From = r.From is { } inner ? $"{origin} > {inner}" : origin }));
            // Counted after inner repeats, so a template of one object repeated three times goes
            // to the other branch. Here the entry's own "repeat" is merged into the object, and
            // the Repeat call at the end acts on it.
            if (expandedRoots.Count == 1)
            {
                MergeInto(expandedRoots[0].Entry, entry, errors, where);
            }
            else
            {
                foreach (var key in entry.Select(p => p.Key))
                    if (key is not ("template" or "with" or "position"))
                        errors.Add(where, $"\"{key}\" cannot be set on template \"{name}\", which holds several objects: use \"with\"");
                // Shifts each root so their layout holds: roots at x 5 and 7 with a "position" of
                // [1, 0] end at 6 and 8. For a single-object template the merge replaces the
                // position instead, giving 1.
                if (entry["position"] is { } offset)
                    foreach (var root in expandedRoots) root.Entry["position"] = Offset(root.Entry["position"], offset, errors, where);
                // Runs after the shift, so a "position" that "with" gives a root replaces the
                // shifted one.
                ApplyWith(expandedRoots.Select(r => r.Entry).ToList(), entry["with"], errors, where);
            }
            result.AddRange(expandedRoots);
        }
        else
        {
            result.Add(new Expanded((JsonObject)entry.DeepClone(), depth, null));
        }
        return Repeat(result, errors, where, budget);
    }

    /// <summary>
    /// Changes the target in place. Values are cloned because a JsonNode has one parent, and
    /// assigning a node the entry still holds would throw. Keys apply in file order: if "name":
    /// "Boss" comes before "with", then "with" must say "Boss" to reach this object.
    /// </summary>
    private static void MergeInto(JsonObject target, JsonObject over, LoadErrors errors, string where)
    {
        foreach (var (key, value) in over.ToArray())
        {
            switch (key)
            {
                case "template": break;
                case "with": ApplyWith([target], value, errors, where); break;
                // Catches null too, and must stay above the next two cases, whose casts rely on
                // it.
                case "components" or "children" when value is not JsonArray:
                    errors.Add(where, $"\"{key}\" must be a list");
                    break;
                case "components": MergeComponents(target, (JsonArray)value, errors, where); break;
                case "children":
                    var children = target["children"] as JsonArray ?? [];
                    foreach (var c in (JsonArray)value) children.Add(c?.DeepClone());
                    target["children"] = children;
                    break;
                default: target[key] = value?.DeepClone(); break;
            }
        }
    }

    /// <summary>
    /// Matches on the first component of the same type: fields given here replace its values and
    /// the others keep theirs. An unmatched type is appended, so a second one of that type in the
    /// same list merges into the first.
    /// </summary>
    private static void MergeComponents(JsonObject target, JsonArray over, LoadErrors errors, string where)
    {
        var list = target["components"] as JsonArray ?? [];
        foreach (var node in over)
        {
            if (node is not JsonObject comp || !JsonRead.TryString(comp["type"], out var type)) { errors.Add(where, "every component needs a \"type\""); continue; }
            var existing = list.OfType<JsonObject>().FirstOrDefault(c => JsonRead.TryString(c["type"], out var t) && t == type);
            if (existing == null) { list.Add(comp.DeepClone()); continue; }
            foreach (var (field, value) in comp) existing[field] = value?.DeepClone();
        }
        target["components"] = list;
    }

    private static void ApplyWith(List<JsonObject> roots, JsonNode? with, LoadErrors errors, string where)
    {
        if (with == null) return;
        if (with is not JsonObject map) { errors.Add(where, "\"with\" maps object names to what to change in them"); return; }
        foreach (var (name, change) in map)
        {
            var target = roots.Select(r => FindByName(r, name)).FirstOrDefault(t => t != null);
            if (target == null) errors.Add(where, $"\"with\" names \"{name}\", which the template does not hold");
            else if (change is JsonObject c) MergeInto(target, c, errors, $"{where} > {name}");
            else errors.Add(where, $"\"with\" > \"{name}\" must be an object");
        }
    }

    /// <summary>
    /// Depth first, the object before its children, so the first of several equal names wins. A
    /// child that is itself a template entry is still unexpanded: its own "name" can match, but not
    /// names inside its template.
    /// </summary>
    private static JsonObject? FindByName(JsonObject o, string name)
    {
        if (JsonRead.TryString(o["name"], out var n) && n == name) return o;
        foreach (var child in o["children"] as JsonArray ?? [])
            if (child is JsonObject c && FindByName(c, name) is { } found) return found;
        return null;
    }

    private static List<Expanded> Repeat(List<Expanded> objects, LoadErrors errors, string where, ObjectBudget budget)
    {
        var result = new List<Expanded>();
        foreach (var expanded in objects)
        {
            var o = expanded.Entry;
            if (o["repeat"] is not { } repeat) { result.Add(expanded); continue; }
            // Removed before anything else, even when it is malformed. Outer Expand calls pass
            // these same objects through Repeat again, and a leftover key would multiply the
            // copies or report the error twice.
            o.Remove("repeat");
            if (repeat is not JsonObject r || !JsonRead.TryNumber(r["count"], out var count) || count < 1 || count != Math.Floor(count)
                || !FieldValues.TryVector2(r["step"], out var step))
            {
                errors.Add(where, "\"repeat\" needs a \"count\" from 1, a whole number, and a \"step\" [dx, dy]");
                result.Add(expanded);
                continue;
            }
            // Tested while count is still a double, before the cast to int below. With 10 left and
            // 4 already in the result, a count of 7 is refused and only those 4 are returned.
            if (count > budget.Left - result.Count)
            {
                budget.Overrun(errors, where);
                return result;
            }
            var baseName = JsonRead.TryString(o["name"], out var n) ? n : "";
            FieldValues.TryVector3(o["position"], out var start);
            // Start [2, 1] with step [1.5, 0] and count 3 gives x 2, 3.5 and 5; z is kept. Each
            // copy is a full clone, children included, but only the copy itself is renamed.
            for (var i = 0; i < (int)count; i++)
            {
                var copy = (JsonObject)o.DeepClone();
                copy["name"] = i == 0 ? baseName : $"{baseName} ({i})";
                copy["position"] = new JsonArray(start.X + step.X * i, start.Y + step.Y * i, start.Z);
                result.Add(expanded with { Entry = copy });
            }
        }
        return result;
    }

    private static JsonNode Offset(JsonNode? position, JsonNode offset, LoadErrors errors, string where)
    {
        FieldValues.TryVector3(position, out var p);
        if (!FieldValues.TryVector3(offset, out var d)) errors.Add(where, "\"position\" must be [x, y] or [x, y, z]");
        return new JsonArray(p.X + d.X, p.Y + d.Y, p.Z + d.Z);
    }
}

/// <summary>An object an entry stands for, how deep it nests, and the templates it came from ("template pit (content/templates/pit.json)"), if any.</summary>
internal readonly record struct Expanded(JsonObject Entry, int Depth, string? From);

/// <summary>How many more objects one build may make; the first entry that would pass the cap is the one error reported.</summary>
internal sealed class ObjectBudget(int max)
{
    /// <summary>
    /// Expansion only reads Left and does not raise this; the code that uses the expanded objects
    /// has to count them.
    /// </summary>
    public int Used { get; set; }
    public int Left => max - Used;
    public bool Spent { get; private set; }

    /// <summary>
    /// Spent stays true once set, so later overruns add no message.
    /// </summary>
    public void Overrun(LoadErrors errors, string where)
    {
        if (!Spent) errors.Add(where, $"the scene would hold more than {max} objects");
        Spent = true;
    }
}

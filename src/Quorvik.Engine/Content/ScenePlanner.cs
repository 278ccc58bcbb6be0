/*
 * Turns the JSON entries of a scene into a tree of ObjectPlan records. Plan starts PlanEntries,
 * which expands each entry through the EntryExpander and passes what comes out to PlanObject; that
 * calls PlanComponent for components and PlanEntries again for children. One LoadErrors and one
 * ObjectBudget travel through the whole recursion, so the object limit covers the tree and not
 * each list. A bad optional value is reported and left out while planning goes on, but an object
 * without a name or a component without a registered type yields no plan.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quorvik.Engine.Core;

namespace Quorvik.Engine.Content;

/// <summary>
/// Reads scene-file entries into object plans: templates merged in, names, tags, transforms, children
/// and components of registered types, every field checked by type. Every problem is collected, so one
/// load reports them all, each with its place; references to other objects are checked when built.
/// </summary>
internal sealed class ScenePlanner(ComponentRegistry registry, AssetStore assets, TemplateLibrary templates)
{
    /// <summary>
    /// PlanObject reports a key that is not in this set, so a key it learns to read must be added
    /// here too. Case counts: "Name" is an unknown key.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys =
        ["name", "tag", "active", "position", "rotation", "scale", "components", "children", "template", "with", "repeat"];

    private readonly EntryExpander _expander = new(templates);

    /// <summary>The objects a list of entries stands for, in the order they are built; problems go to <paramref name="errors"/>.</summary>
    public List<ObjectPlan> Plan(JsonArray entries, LoadErrors errors)
    {
        var roots = new List<ObjectPlan>();
        PlanEntries(roots, entries, "", errors, new ObjectBudget(SceneBuilder.MaxObjects), 0, null);
        return roots;
    }

    /// <summary>Top-level objects are what components look up by name; parts inside a template may repeat.</summary>
    public static void CheckUniqueNames(List<ObjectPlan> roots, LoadErrors errors)
    {
        // Names are grouped, so three roots called "door" give one error with the count 3, not one
        // for each.
        foreach (var group in roots.GroupBy(o => o.Name).Where(g => g.Count() > 1))
            errors.Add($"object \"{group.Key}\"", $"{group.Count()} top-level objects have this name; they must be unique in a scene");
    }

    /// <param name="from">The templates the entries' parent came from: its children came with it.</param>
    private void PlanEntries(List<ObjectPlan> into, JsonArray entries, string path, LoadErrors errors, ObjectBudget budget, int depth, string? from)
    {
        for (var i = 0; i < entries.Count && !budget.Spent; i++)
        {
            var where = EntryLabel(entries[i], path, i);
            if (entries[i] is not JsonObject entry) { errors.Add(where, "an object must be a JSON object"); continue; }
            // Checked before expansion, so a template that contains itself runs into this limit
            // instead of recursing without end.
            if (depth >= SceneBuilder.MaxNesting)
            {
                errors.Add(where, $"objects nest deeper than {SceneBuilder.MaxNesting} levels through children and templates (a template that uses itself?)");
                // The rest of this list sits at the same depth, so leaving now gives one error
                // instead of one per entry.
                return;
            }
            foreach (var (o, nesting, origin) in _expander.Expand(entry, errors, where, depth, budget))
            {
                // Running out is no error by itself; the overrun is reported here only when a
                // further object arrives.
                if (budget.Left <= 0) budget.Overrun(errors, where);
                if (budget.Spent) return;
                // An object that brings no template origin of its own takes its parent's, so
                // errors deep inside a template still tell where they came from.
                if (PlanObject(o, path, errors, budget, nesting, origin ?? from) is { } planned) into.Add(planned);
            }
        }
    }

    private ObjectPlan? PlanObject(JsonObject data, string parentPath, LoadErrors errors, ObjectBudget budget, int depth, string? from)
    {
        // The name is needed for the path in later messages, so without one, or with an empty one,
        // nothing else in the object is checked, its children included.
        if (!JsonRead.TryString(data["name"], out var name) || name.Length == 0)
        {
            errors.Add(parentPath.Length > 0 ? $"a child of \"{parentPath}\"" : "an object", "every object needs a \"name\"");
            return null;
        }
        var path = parentPath.Length == 0 ? name : $"{parentPath}/{name}";
        var where = new Where(path, From: from);
        foreach (var key in data.Select(p => p.Key))
            if (!ObjectKeys.Contains(key)) errors.Add(where.ToString(), $"unknown key \"{key}\"");
        // Counted before the children are planned, so a parent takes its place in the budget ahead
        // of them; a nameless object costs nothing.
        budget.Used++;

        // A JSON null reads as a missing key here and in the optional keys below: no error, and
        // the default stays.
        string? tag = null;
        if (data["tag"] is { } tagNode && !JsonRead.TryString(tagNode, out tag))
        {
            errors.Add(where.At("tag").ToString(), "expected a string");
            tag = null;
        }
        var position = Vector3.Zero;
        if (data["position"] is { } p && !FieldValues.TryVector3(p, out position))
            errors.Add(where.At("position").ToString(), $"expected [x, y] or [x, y, z] of {FieldValues.FiniteNumber}s");
        // Rotation, scale and active stay null when not given, so the plan can tell an absent
        // value from a given 0 or false; position falls back to zero.
        float? rotation = null;
        if (data["rotation"] is { } r)
        {
            if (JsonRead.TryNumber(r, out var deg)) rotation = (float)deg;
            else errors.Add(where.At("rotation").ToString(), $"expected degrees, a {FieldValues.FiniteNumber}");
        }
        Vector3? scale = null;
        if (data["scale"] is { } s)
        {
            // The two-number form gets a z of 1, so [2, 3] becomes (2, 3, 1) and depth is not
            // scaled to nothing.
            if (FieldValues.TryVector2(s, out var s2)) scale = new Vector3(s2, 1);
            else if (FieldValues.TryVector3(s, out var s3)) scale = s3;
            else errors.Add(where.At("scale").ToString(), $"expected [x, y] or [x, y, z] of {FieldValues.FiniteNumber}s");
        }

        var components = new List<ComponentPlan>();
        // Over the limit no component is planned, so the list gives this one error; a count equal
        // to the limit passes.
        if (data["components"] is JsonArray { Count: > SceneBuilder.MaxComponents } tooMany)
            errors.Add(where.ToString(), $"{tooMany.Count} components; an object holds at most {SceneBuilder.MaxComponents}");
        else if (data["components"] is JsonArray list)
        {
            // An item that is not a JSON object becomes null in the cast, and PlanComponent
            // reports it as lacking a type.
            foreach (var c in list)
                if (PlanComponent(c as JsonObject, where, errors) is { } planned) components.Add(planned);
        }
        else if (data["components"] != null) errors.Add(where.ToString(), "\"components\" must be a list");
        var children = new List<ObjectPlan>();
        if (data["children"] is JsonArray childEntries) PlanEntries(children, childEntries, path, errors, budget, depth + 1, from);
        else if (data["children"] != null) errors.Add(where.ToString(), "\"children\" must be a list");

        bool? active = null;
        if (data["active"] is { } activeNode)
        {
            if (JsonRead.TryBool(activeNode, out var a)) active = a;
            else errors.Add(where.At("active").ToString(), "expected true or false");
        }
        return new ObjectPlan(name, tag, position, rotation, scale, components, children, active);
    }

    private ComponentPlan? PlanComponent(JsonObject? data, Where where, LoadErrors errors)
    {
        if (data == null || !JsonRead.TryString(data["type"], out var typeName))
        {
            errors.Add(where.ToString(), "every component needs a \"type\"");
            return null;
        }
        var entry = registry.Find(typeName);
        var at = where.In(typeName);
        if (entry == null)
        {
            errors.Add(at.ToString(), $"unknown component \"{typeName}\"");
            return null;
        }
        var settings = new List<ComponentSetting>();
        foreach (var (field, value) in data)
        {
            if (field == "type") continue;
            var place = at.At(field);
            // Handled before the field lookup, so "enabled" means the component's switch whatever
            // fields its class has.
            if (field == "enabled")
            {
                if (JsonRead.TryBool(value, out var e)) settings.Add(new ComponentSetting(SettingKind.Enabled, place, e, default, null, null));
                else errors.Add(place.ToString(), "expected true or false");
                continue;
            }
            if (SceneField.Find(entry.Type, field) is not { } info)
            {
                errors.Add(place.ToString(), $"unknown field \"{field}\" of {typeName}");
                continue;
            }
            // The raw JSON is kept unconverted, as the object it refers to may stand later in the
            // scene and have no plan yet.
            if (FieldValues.IsReference(info.Type))
            {
                settings.Add(new ComponentSetting(SettingKind.Reference, place, false, info, null, value));
                continue;
            }
            // The exception's message becomes this field's error and the loop goes on, so one
            // component can report several bad values.
            try { settings.Add(new ComponentSetting(SettingKind.Value, place, false, info, FieldValues.Convert(value, info.Type, assets, templates), null)); }
            catch (FormatException e) { errors.Add(place.ToString(), e.Message); }
        }
        return new ComponentPlan(entry, at, settings);
    }

    /// <summary>
    /// Works on the entry before expansion, when a name may be missing: it falls back to the
    /// template, then to the position counted from 1. A third entry with neither, under "car", is
    /// shown as object "car/#3".
    /// </summary>
    private static string EntryLabel(JsonNode? entry, string path, int i)
    {
        var name = entry is JsonObject o && JsonRead.TryString(o["name"], out var n) ? n
            : entry is JsonObject t && JsonRead.TryString(t["template"], out var tn) ? $"template {JsonRead.Quote(tn)}" : $"#{i + 1}";
        return path.Length == 0 ? $"object \"{name}\"" : $"object \"{path}/{name}\"";
    }
}

using System.Numerics;
using System.Text.Json.Nodes;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Engine.Content;

/// <summary>
/// Builds scene objects from scene-file data: names, tags, transforms, children and components of
/// registered types, with every field checked by type. References to other objects are resolved once
/// all objects exist. Every problem is collected, so one load reports them all, each with its place.
/// </summary>
public sealed class SceneBuilder
{
    private static readonly HashSet<string> ObjectKeys =
        ["name", "tag", "active", "position", "rotation", "scale", "components", "children", "template", "with", "repeat"];

    private readonly GameHost _host;
    private readonly ComponentRegistry _registry;
    private readonly EntryExpander _expander;
    private readonly HashSet<string> _checkedTemplates = new(StringComparer.Ordinal);

    public SceneBuilder(GameHost host, AssetStore assets)
    {
        _host = host;
        _registry = host.Registry;
        Assets = assets;
        Templates = new TemplateLibrary(assets.Root) { Builder = this };
        _expander = new EntryExpander(Templates);
    }

    public AssetStore Assets { get; }
    public TemplateLibrary Templates { get; }

    private sealed record PendingReference(Component Component, SceneField Field, JsonNode? Value, Where Where);

    /// <summary>
    /// Objects may nest this deep, counting each child and each template an entry takes: deep enough
    /// for any real layout, and a template that uses itself stops here instead of exhausting the stack.
    /// </summary>
    public const int MaxNesting = 32;

    /// <summary>Objects one build may make: far above any real scene, far below what would exhaust memory.</summary>
    public const int MaxObjects = 20_000;

    private sealed class BuildContext(LoadErrors errors)
    {
        public LoadErrors Errors { get; } = errors;
        public List<PendingReference> References { get; } = [];
        public List<(Animator animator, Where where)> Animators { get; } = [];
        public List<SceneObject> Created { get; } = [];
        public ObjectBudget Budget { get; } = new(MaxObjects);
    }

    /// <summary>Builds a whole scene from its file, or throws with every problem found in it.</summary>
    public Scene BuildScene(int index, string path)
    {
        var display = Assets.Root.Display(path);
        var errors = new LoadErrors(display);
        if (!File.Exists(path)) throw new SceneLoadException($"{display}: the scene file is missing", missing: true);
        JsonObject root;
        try { root = JsonRead.ObjectFile(path); }
        catch (InvalidDataException e) { throw new SceneLoadException(e.Message.Replace(path, display)); }

        var name = JsonRead.TryString(root["name"], out var n) ? n : $"scene {index}";
        foreach (var key in root.Select(p => p.Key))
            if (key is not ("name" or "objects")) errors.AddFileProblem($"unknown key \"{key}\" (a scene has \"name\" and \"objects\")");
        var scene = new Scene(_host, index, name);
        var ctx = new BuildContext(errors);
        if (root["objects"] is JsonArray objects) BuildEntries(scene, objects, null, Vector3.Zero, "", ctx);
        else errors.AddFileProblem("a scene needs an \"objects\" list");
        CheckUniqueNames(scene, errors);
        ResolveReferences(scene, ctx);
        if (errors.Any)
        {
            scene.Unload();
            throw new SceneLoadException(errors.ToString());
        }
        return scene;
    }

    /// <summary>Copies a template's objects into a running scene at a position and returns the first of them.</summary>
    internal SceneObject Instantiate(Scene scene, string template, Vector3 position)
    {
        var ctx = new BuildContext(new LoadErrors($"template {template}"));
        var entries = new JsonArray(new JsonObject { ["template"] = template });
        scene.BeginCopy();
        try
        {
            BuildEntries(scene, entries, null, position, "", ctx);
            ResolveReferences(scene, ctx);
        }
        finally
        {
            scene.EndCopy(ctx.Created);
        }
        if (ctx.Errors.Any) throw new SceneLoadException(ctx.Errors.ToString());
        return ctx.Created[0];
    }

    /// <summary>
    /// Builds a template into a scratch scene once, so a broken template fails the load of the scene that
    /// names it rather than the moment it is first copied. References are left for the real copy to resolve.
    /// </summary>
    internal void Check(string template)
    {
        if (_checkedTemplates.Contains(template)) return;
        var scratch = new Scene(_host, -1, "template check");
        var ctx = new BuildContext(new LoadErrors($"template {template}"));
        BuildEntries(scratch, new JsonArray(new JsonObject { ["template"] = template }), null, Vector3.Zero, "", ctx);
        scratch.Unload();
        if (ctx.Errors.Any) throw new AssetException(ctx.Errors.ToString());
        _checkedTemplates.Add(template);
    }

    private void BuildEntries(Scene scene, JsonArray entries, SceneObject? parent, Vector3 offset, string path, BuildContext ctx, int depth = 0)
    {
        for (var i = 0; i < entries.Count && !ctx.Budget.Spent; i++)
        {
            var where = EntryLabel(entries[i], path, i);
            if (entries[i] is not JsonObject entry) { ctx.Errors.Add(where, "an object must be a JSON object"); continue; }
            if (depth >= MaxNesting)
            {
                ctx.Errors.Add(where, $"objects nest deeper than {MaxNesting} levels through children and templates (a template that uses itself?)");
                return;
            }
            foreach (var (o, nesting) in _expander.Expand(entry, ctx.Errors, where, depth, ctx.Budget))
            {
                if (ctx.Budget.Left <= 0) ctx.Budget.Overrun(ctx.Errors, where);
                if (ctx.Budget.Spent) return;
                BuildObject(scene, o, parent, offset, path, ctx, nesting);
            }
        }
    }

    private void BuildObject(Scene scene, JsonObject data, SceneObject? parent, Vector3 offset, string parentPath, BuildContext ctx, int depth)
    {
        if (!JsonRead.TryString(data["name"], out var name) || name.Length == 0)
        {
            ctx.Errors.Add(parentPath.Length > 0 ? $"a child of \"{parentPath}\"" : "an object", "every object needs a \"name\"");
            return;
        }
        var path = parentPath.Length == 0 ? name : $"{parentPath}/{name}";
        var where = new Where(path);
        foreach (var key in data.Select(p => p.Key))
            if (!ObjectKeys.Contains(key)) ctx.Errors.Add(where.ToString(), $"unknown key \"{key}\"");

        var obj = scene.CreateObject(name, parent);
        ctx.Created.Add(obj);
        ctx.Budget.Used++;
        if (data["tag"] is { } tag)
        {
            if (JsonRead.TryString(tag, out var t)) scene.SetTag(obj, t);
            else ctx.Errors.Add(where.At("tag").ToString(), "expected a string");
        }
        Transform(obj, data, offset, where, ctx.Errors);

        if (data["components"] is JsonArray components)
            foreach (var c in components) BuildComponent(obj, c as JsonObject, where, ctx);
        else if (data["components"] != null) ctx.Errors.Add(where.ToString(), "\"components\" must be a list");
        if (data["children"] is JsonArray children) BuildEntries(scene, children, obj, Vector3.Zero, path, ctx, depth + 1);
        else if (data["children"] != null) ctx.Errors.Add(where.ToString(), "\"children\" must be a list");

        if (data["active"] is { } active)
        {
            if (JsonRead.TryBool(active, out var a)) obj.SetActive(a);
            else ctx.Errors.Add(where.At("active").ToString(), "expected true or false");
        }
    }

    private static void Transform(SceneObject obj, JsonObject data, Vector3 offset, Where where, LoadErrors errors)
    {
        var position = Vector3.Zero;
        if (data["position"] is { } p && !FieldValues.TryVector3(p, out position))
            errors.Add(where.At("position").ToString(), $"expected [x, y] or [x, y, z] of {FieldValues.FiniteNumber}s");
        obj.Transform.LocalPosition = position + offset;
        if (data["rotation"] is { } r)
        {
            if (JsonRead.TryNumber(r, out var deg)) obj.Transform.LocalRotation = (float)deg;
            else errors.Add(where.At("rotation").ToString(), $"expected degrees, a {FieldValues.FiniteNumber}");
        }
        if (data["scale"] is { } s)
        {
            if (FieldValues.TryVector2(s, out var s2)) obj.Transform.LocalScale = new Vector3(s2, 1);
            else if (FieldValues.TryVector3(s, out var s3)) obj.Transform.LocalScale = s3;
            else errors.Add(where.At("scale").ToString(), $"expected [x, y] or [x, y, z] of {FieldValues.FiniteNumber}s");
        }
    }

    private void BuildComponent(SceneObject obj, JsonObject? data, Where where, BuildContext ctx)
    {
        if (data == null || !JsonRead.TryString(data["type"], out var typeName))
        {
            ctx.Errors.Add(where.ToString(), "every component needs a \"type\"");
            return;
        }
        var entry = _registry.Find(typeName);
        var at = where.In(typeName);
        if (entry == null)
        {
            ctx.Errors.Add(at.ToString(), $"unknown component \"{typeName}\"");
            return;
        }
        var type = entry.Type;
        var component = entry.Create();
        foreach (var (field, value) in data)
        {
            if (field == "type") continue;
            if (field == "enabled")
            {
                if (JsonRead.TryBool(value, out var e)) component.Enabled = e;
                else ctx.Errors.Add(at.At(field).ToString(), "expected true or false");
                continue;
            }
            if (SceneField.Find(type, field) is not { } info)
            {
                ctx.Errors.Add(at.At(field).ToString(), $"unknown field \"{field}\" of {typeName}");
                continue;
            }
            if (FieldValues.IsReference(info.Type))
            {
                ctx.References.Add(new PendingReference(component, info, value, at.At(field)));
                continue;
            }
            try { info.Set(component, FieldValues.Convert(value, info.Type, Assets, Templates)); }
            catch (FormatException e) { ctx.Errors.Add(at.At(field).ToString(), e.Message); }
        }
        obj.Scene.Attach(obj, component);
        if (component is Animator animator) ctx.Animators.Add((animator, at));
    }

    private static void ResolveReferences(Scene scene, BuildContext ctx)
    {
        foreach (var r in ctx.References)
        {
            try { r.Field.Set(r.Component, Reference(scene, ctx, r.Value, r.Field.Type)); }
            catch (FormatException e) { ctx.Errors.Add(r.Where.ToString(), e.Message); }
        }
        BindClipEvents(scene, ctx);
    }

    /// <summary>Clip events name their targets like buttons do, so they are found, and checked, the same way.</summary>
    private static void BindClipEvents(Scene scene, BuildContext ctx)
    {
        foreach (var (animator, where) in ctx.Animators)
        {
            if (animator.controller is not { Events.Count: > 0 } controller) continue;
            var targets = new ActionBinding?[controller.Events.Count];
            foreach (var e in controller.Events)
            {
                try { targets[e.Index] = ActionBinding.Resolve(e.Call, name => animator.FindInOwnCopy(name) ?? Named(scene, ctx, name)); }
                catch (FormatException x) { ctx.Errors.Add(where.At("controller").ToString(), $"animation {controller.Name}: {e}: {x.Message}"); }
            }
            animator.BindEvents(controller, targets);
        }
    }

    private static object? Reference(Scene scene, BuildContext ctx, JsonNode? value, Type type)
    {
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            if (value is not JsonArray items) throw new FormatException("expected a list");
            var array = Array.CreateInstanceFromArrayType(type, items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                try { array.SetValue(Reference(scene, ctx, items[i], element), i); }
                catch (FormatException e) { throw new FormatException($"item {i}: {e.Message}"); }
            }
            return array;
        }
        if (value == null) return null;
        if (!JsonRead.TryString(value, out var text)) throw new FormatException("expected the name of an object");
        if (type == typeof(ActionBinding)) return ActionBinding.Resolve(text, name => Named(scene, ctx, name));
        var obj = Named(scene, ctx, text) ?? throw new FormatException($"no object named \"{text}\"");
        if (type == typeof(SceneObject)) return obj;
        return obj.Components.FirstOrDefault(type.IsInstanceOfType)
            ?? throw new FormatException($"object \"{text}\" has no {type.Name}");
    }

    /// <summary>Objects made in this build come first (a template's own parts), then the rest of the scene.</summary>
    private static SceneObject? Named(Scene scene, BuildContext ctx, string name) =>
        ctx.Created.FirstOrDefault(o => o.Name == name) ?? scene.FindIncludingInactive(name);

    private static void CheckUniqueNames(Scene scene, LoadErrors errors)
    {
        // Top-level objects are what components look up by name; parts inside a template may repeat.
        foreach (var group in scene.Objects.Where(o => o.Parent == null).GroupBy(o => o.Name).Where(g => g.Count() > 1))
            errors.Add($"object \"{group.Key}\"", $"{group.Count()} top-level objects have this name; they must be unique in a scene");
    }

    private static string EntryLabel(JsonNode? entry, string path, int i)
    {
        var name = entry is JsonObject o && JsonRead.TryString(o["name"], out var n) ? n
            : entry is JsonObject t && JsonRead.TryString(t["template"], out var tn) ? $"template {tn}" : $"#{i + 1}";
        return path.Length == 0 ? $"object \"{name}\"" : $"object \"{path}/{name}\"";
    }
}

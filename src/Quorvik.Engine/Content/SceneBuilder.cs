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
/// A file is read and checked once (and again only when its text changes); building it again, as a
/// retry or a restart does, makes the same objects in the same order from that reading.
/// </summary>
public sealed class SceneBuilder
{
    private readonly GameHost _host;
    private readonly ScenePlanner _planner;
    private readonly Dictionary<string, ScenePlan> _scenePlans = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<ObjectPlan>> _templatePlans = new(StringComparer.Ordinal);

    public SceneBuilder(GameHost host, AssetStore assets)
    {
        _host = host;
        Assets = assets;
        Templates = new TemplateLibrary(assets.Root) { Builder = this };
        _planner = new ScenePlanner(host.Registry, assets, Templates);
    }

    public AssetStore Assets { get; }
    public TemplateLibrary Templates { get; }

    /// <summary>A scene file's objects as its text read, kept while the file holds the same text.</summary>
    private sealed record ScenePlan(string Text, string Name, List<ObjectPlan> Roots);

    private sealed record PendingReference(Component Component, SceneField Field, JsonNode? Value, Where Where);

    /// <summary>
    /// Objects may nest this deep, counting each child and each template an entry takes: deep enough
    /// for any real layout, and a template that uses itself stops here instead of exhausting the stack.
    /// </summary>
    public const int MaxNesting = 32;

    /// <summary>Objects one build may make: far above any real scene, far below what would exhaust memory.</summary>
    public const int MaxObjects = 20_000;

    /// <summary>
    /// Components one object may hold: several times what any object of the game has, and far below the
    /// thousands of colliders on one body that the physics engine's broad phase overflows on.
    /// </summary>
    public const int MaxComponents = 64;

    private sealed class BuildContext(LoadErrors errors)
    {
        public LoadErrors Errors { get; } = errors;
        public List<PendingReference> References { get; } = [];
        public List<(Animator animator, Where where)> Animators { get; } = [];
        public List<SceneObject> Created { get; } = [];
    }

    /// <summary>Builds a whole scene from its file, or throws with every problem found in it.</summary>
    public Scene BuildScene(int index, string path)
    {
        var display = Assets.Root.Display(path);
        if (!File.Exists(path)) throw new SceneLoadException($"{display}: the scene file is missing", missing: true);
        string text;
        try { text = JsonRead.Text(path); }
        catch (InvalidDataException e) { throw new SceneLoadException(e.Message.Replace(path, display)); }
        var errors = new LoadErrors(display);
        if (!_scenePlans.TryGetValue(path, out var plan) || plan.Text != text)
        {
            plan = PlanScene(index, path, text, errors);
            if (errors.Any) _scenePlans.Remove(path);
            else _scenePlans[path] = plan;
        }
        var scene = new Scene(_host, index, plan.Name);
        var ctx = new BuildContext(errors);
        foreach (var root in plan.Roots) Build(scene, root, null, Vector3.Zero, ctx);
        ResolveReferences(scene, ctx);
        if (errors.Any)
        {
            scene.Unload();
            throw new SceneLoadException(errors.ToString());
        }
        return scene;
    }

    private ScenePlan PlanScene(int index, string path, string text, LoadErrors errors)
    {
        JsonObject root;
        try { root = JsonRead.ObjectText(text, path); }
        catch (InvalidDataException e) { throw new SceneLoadException(e.Message.Replace(path, errors.File)); }
        var name = JsonRead.TryString(root["name"], out var n) ? n : $"scene {index}";
        foreach (var key in root.Select(p => p.Key))
            if (key is not ("name" or "objects")) errors.AddFileProblem($"unknown key \"{key}\" (a scene has \"name\" and \"objects\")");
        List<ObjectPlan> roots = [];
        if (root["objects"] is JsonArray objects) roots = _planner.Plan(objects, errors);
        else errors.AddFileProblem("a scene needs an \"objects\" list");
        ScenePlanner.CheckUniqueNames(roots, errors);
        return new ScenePlan(text, name, roots);
    }

    /// <summary>Copies a template's objects into a running scene at a position and returns the first of them.</summary>
    internal SceneObject Instantiate(Scene scene, string template, Vector3 position)
    {
        var ctx = new BuildContext(new LoadErrors(TemplateLabel(template)));
        var roots = TemplatePlan(template, ctx.Errors);
        scene.BeginCopy();
        try
        {
            foreach (var root in roots) Build(scene, root, null, position, ctx);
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
    /// Reads and checks a template once, so a broken template fails the load of the scene that names it
    /// rather than the moment it is first copied. References are left for each copy to resolve.
    /// </summary>
    internal void Check(string template)
    {
        var errors = new LoadErrors(TemplateLabel(template));
        TemplatePlan(template, errors);
        if (errors.Any) throw new AssetException(errors.ToString());
    }

    private static string TemplateLabel(string template) => $"template {template}";

    /// <summary>A template's plan, kept once it reads without problems.</summary>
    private List<ObjectPlan> TemplatePlan(string template, LoadErrors errors)
    {
        if (_templatePlans.TryGetValue(template, out var known)) return known;
        var roots = _planner.Plan(new JsonArray(new JsonObject { ["template"] = template }), errors);
        if (!errors.Any) _templatePlans[template] = roots;
        return roots;
    }

    /// <summary>Makes a planned object and its children; <paramref name="offset"/> moves top-level objects only.</summary>
    private static void Build(Scene scene, ObjectPlan plan, SceneObject? parent, Vector3 offset, BuildContext ctx)
    {
        var obj = scene.CreateObject(plan.Name, parent);
        ctx.Created.Add(obj);
        if (plan.Tag != null) scene.SetTag(obj, plan.Tag);
        obj.Transform.LocalPosition = plan.Position + offset;
        if (plan.Rotation is { } rotation) obj.Transform.LocalRotation = rotation;
        if (plan.Scale is { } scale) obj.Transform.LocalScale = scale;
        foreach (var c in plan.Components) BuildComponent(obj, c, ctx);
        foreach (var child in plan.Children) Build(scene, child, obj, Vector3.Zero, ctx);
        if (plan.Active is { } active) obj.SetActive(active);
    }

    private static void BuildComponent(SceneObject obj, ComponentPlan plan, BuildContext ctx)
    {
        var component = plan.Entry.Create();
        foreach (var setting in plan.Settings)
        {
            switch (setting.Kind)
            {
                case SettingKind.Enabled:
                    component.Enabled = setting.Enabled;
                    break;
                case SettingKind.Reference:
                    ctx.References.Add(new PendingReference(component, setting.Field, setting.Reference, setting.Where));
                    break;
                default:
                    try { setting.Field.Set(component, setting.Value!()); }
                    catch (FormatException e) { ctx.Errors.Add(setting.Where.ToString(), e.Message); }
                    break;
            }
        }
        obj.Scene.Attach(obj, component);
        if (component is Animator animator) ctx.Animators.Add((animator, plan.Where));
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
}

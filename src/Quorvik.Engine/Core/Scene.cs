using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Sequences;

namespace Quorvik.Engine.Core;

/// <summary>
/// One loaded scene: its objects, their components, physics world and timed sequences. Lookups by
/// name or tag see only active objects, exactly as spelled. Destroying is deferred to the end of the frame.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _objects = [];
    private readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _toDestroy = [];
    private readonly List<Component> _notStarted = [];
    // Set when a component may have become due to start (one was added or enabled, an object came alive),
    // so the frame loop does not look over components that wait on a disabled flag frame after frame.
    private bool _startsMayBeDue;

    public Scene(GameHost host, int index, string name)
    {
        Host = host;
        Index = index;
        Name = name;
        Sequences = new SequenceRunner(this);
        Physics = new PhysicsWorld(this);
    }

    public GameHost Host { get; }
    public int Index { get; }
    public string Name { get; }
    public SequenceRunner Sequences { get; }
    public PhysicsWorld Physics { get; }
    internal AnimationPass Animators { get; } = new();
    public IReadOnlyList<SceneObject> Objects => _objects;
    internal ComponentIndex Components { get; } = new();

    /// <summary>False while the scene is being built: enable callbacks wait until it is whole.</summary>
    public bool IsReady { get; private set; }

    private int _copiesBeingBuilt;

    /// <summary>Enable and disable callbacks run now: the scene is whole and no copy of a template is half built.</summary>
    internal bool CallbacksLive => IsReady && _copiesBeingBuilt == 0;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        obj.SetParent(parent);
        _objects.Add(obj);
        Bucket(_byName, name).Add(obj);
        return obj;
    }

    public void SetTag(SceneObject obj, string? tag)
    {
        if (obj.Tag != null) _byTag[obj.Tag].Remove(obj);
        obj.Tag = tag;
        if (tag != null) Bucket(_byTag, tag).Add(obj);
    }

    internal void Attach(SceneObject obj, Component component)
    {
        component.AttachTo(obj);
        obj.AddComponentInstance(component);
        Components.Add(component);
        _notStarted.Add(component);
        _startsMayBeDue = true;
        if (CallbacksLive && component.Enabled && obj.ActiveInHierarchy)
            RunGuarded(component, "OnEnable", component.OnEnable);
    }

    /// <summary>
    /// Holds back enable callbacks while a template's copy is built, so that, say, a collider listed before
    /// its object's rigid body still finds the body; <see cref="EndCopy"/> then enables the copy whole.
    /// </summary>
    internal void BeginCopy() => _copiesBeingBuilt++;

    internal void EndCopy(IEnumerable<SceneObject> built)
    {
        _copiesBeingBuilt--;
        if (!CallbacksLive) return;
        foreach (var o in built)
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.Components.ToArray())
                if (c.Enabled) RunGuarded(c, "OnEnable", c.OnEnable);
        }
    }

    /// <summary>Marks the scene whole and sends the first enable to every enabled component of an active object.</summary>
    public void MarkReady()
    {
        IsReady = true;
        foreach (var c in Components.All.ToArray())
            if (c.Enabled && c.Object.ActiveInHierarchy) RunGuarded(c, "OnEnable", c.OnEnable);
    }

    public SceneObject? Find(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        foreach (var o in list)
            if (o.ActiveInHierarchy) return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list)
            if (o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Finds by name whether active or not: for wiring references when a scene is built.</summary>
    public SceneObject? FindIncludingInactive(string name) =>
        _byName.TryGetValue(name, out var list) && list.Count > 0 ? list[0] : null;

    public List<T> ComponentsOf<T>() where T : class => Components.Of<T>();

    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || _toDestroy.Contains(obj)) return;
        _toDestroy.Add(obj);
    }

    /// <summary>Copies a template's objects into the scene at a position.</summary>
    public SceneObject Instantiate(IObjectTemplate template, Vector3 position) => template.Instantiate(this, position);

    /// <summary>A component was enabled or an object became active: one waiting to start may be due now.</summary>
    internal void StartsMayBeDue() => _startsMayBeDue = true;

    internal void OnHierarchyActivityChanged(SceneObject root, bool nowActive)
    {
        if (CallbacksLive) ChangeActivity(root, nowActive);
    }

    private void ChangeActivity(SceneObject o, bool nowActive)
    {
        if (!nowActive) Sequences.StopAllOf(o);
        foreach (var c in o.Components)
            if (c.Enabled) RunGuarded(c, nowActive ? "OnEnable" : "OnDisable", nowActive ? c.OnEnable : c.OnDisable);
        foreach (var child in o.Children)
            if (child.ActiveSelf) ChangeActivity(child, nowActive);
    }

    /// <summary>Starts what is due; the rest keeps its place in the list, closed up in one pass.</summary>
    internal void StartPending()
    {
        if (!_startsMayBeDue) return;
        _startsMayBeDue = false;
        var kept = 0;
        // Components a Start adds land at the end and are seen in this same pass.
        for (var i = 0; i < _notStarted.Count; i++)
        {
            var c = _notStarted[i];
            if (c.Object.IsDestroyed) continue;
            if (!c.Enabled || !c.Object.ActiveInHierarchy)
            {
                _notStarted[kept++] = c;
                continue;
            }
            c.Started = true;
            RunGuarded(c, "Start", c.Start);
        }
        _notStarted.RemoveRange(kept, _notStarted.Count - kept);
    }

    /// <summary>End of frame: objects destroyed this frame leave, children with them.</summary>
    internal void RemoveDestroyed()
    {
        for (var i = 0; i < _toDestroy.Count; i++)
        {
            var root = _toDestroy[i];
            if (root.IsDestroyed) continue;
            var subtree = root.SelfAndDescendants().Select(o => (o, active: o.ActiveInHierarchy)).ToArray();
            foreach (var (o, active) in subtree)
            {
                Sequences.StopAllOf(o);
                foreach (var c in o.Components)
                {
                    if (active && c.Enabled) RunGuarded(c, "OnDisable", c.OnDisable);
                    if (c is IReleasable r) r.Release();
                    Components.Remove(c);
                }
                o.IsDestroyed = true;
                _objects.Remove(o);
                _byName[o.Name].Remove(o);
                if (o.Tag != null) _byTag[o.Tag].Remove(o);
            }
            root.SetParent(null);
        }
        _toDestroy.Clear();
    }

    /// <summary>The scene is unloaded: every sequence ends, every sound stops, and the physics world goes with the scene at once.</summary>
    internal void Unload()
    {
        Sequences.StopAll();
        Physics.Closing = true;
        foreach (var c in Components.All)
            if (c is IReleasable r) r.Release();
    }

    internal void RunGuarded(Component c, string routine, Action action)
    {
        try { action(); }
        catch (Exception e) { Host.Faults.Report(c, routine, e); }
    }

    private static List<SceneObject> Bucket(Dictionary<string, List<SceneObject>> map, string key)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = [];
        return list;
    }
}

/// <summary>Components that hold an engine resource (a physics body, a sound) and give it back when their object goes.</summary>
internal interface IReleasable
{
    void Release();
}

/// <summary>Something that can be copied into a scene at a position (a template from the scene files).</summary>
public interface IObjectTemplate
{
    string Name { get; }
    SceneObject Instantiate(Scene scene, Vector3 position);
}

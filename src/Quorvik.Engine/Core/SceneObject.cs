namespace Quorvik.Engine.Core;

/// <summary>A named entity of the loaded scene: tag, active flag, transform, children and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private readonly List<SceneObject> _children = [];
    private bool _activeSelf = true;
    private bool _destroyed;
    // Kept up to date whenever this object or an ancestor changes, as the frame loop asks it of every component.
    private bool _activeInHierarchy = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }
    public string Name { get; }
    public string? Tag { get; internal set; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    /// <summary>The children as a list, for the engine's loops that run every frame.</summary>
    internal List<SceneObject> ChildList => _children;
    public IReadOnlyList<Component> Components => _components;
    /// <summary>How many components the object has, read without going through the list's interface (drawing asks every frame).</summary>
    internal int ComponentCount => _components.Count;
    public bool IsDestroyed
    {
        get => _destroyed;
        internal set
        {
            _destroyed = value;
            RefreshActivity();
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active and every ancestor active too: only such objects are found, updated and drawn.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var wasLive = ActiveInHierarchy;
        _activeSelf = active;
        RefreshActivity();
        if (wasLive != ActiveInHierarchy) Scene.OnHierarchyActivityChanged(this, ActiveInHierarchy);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } found) return found;
        return null;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Scene.Attach(this, component);
        return component;
    }

    /// <summary>Adds the component a registered name stands for, as a scene file naming it would.</summary>
    public Component AddComponent(string registeredName)
    {
        var entry = Scene.Host.Registry.Find(registeredName)
            ?? throw new ArgumentException($"no component is registered as \"{registeredName}\"", nameof(registeredName));
        var component = entry.Create();
        Scene.Attach(this, component);
        return component;
    }

    internal void AddComponentInstance(Component component) => _components.Add(component);

    internal void SetParent(SceneObject? parent)
    {
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Transform.ParentChanged();
        RefreshActivity();
    }

    private void RefreshActivity()
    {
        var was = _activeInHierarchy;
        _activeInHierarchy = _activeSelf && !_destroyed && (Parent?._activeInHierarchy ?? true);
        if (_activeInHierarchy && !was) Scene.StartsMayBeDue();
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActivity();
    }

    /// <summary>This object and all its descendants, parents before children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in _children)
            foreach (var d in child.SelfAndDescendants())
                yield return d;
    }

    public override string ToString() => $"\"{Name}\"";
}

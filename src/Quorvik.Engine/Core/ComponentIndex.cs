using System.Collections;

namespace Quorvik.Engine.Core;

/// <summary>
/// The scene's components, with a list per kind that the frame loop asks for (per-frame routines,
/// physics steps, renderers...), so each pass visits only the components that take part in it.
/// </summary>
internal sealed class ComponentIndex
{
    private readonly List<Component> _all = [];
    private readonly Dictionary<Type, IList> _byKind = [];

    public IReadOnlyList<Component> All => _all;

    /// <summary>Bumped whenever a component comes or goes, so passes that keep their own lists know to rebuild them.</summary>
    public int Version { get; private set; }

    public List<T> Of<T>() where T : class
    {
        if (_byKind.TryGetValue(typeof(T), out var list)) return (List<T>)list;
        var created = new List<T>();
        foreach (var c in _all)
            if (c is T t) created.Add(t);
        _byKind[typeof(T)] = created;
        return created;
    }

    public void Add(Component c)
    {
        Version++;
        _all.Add(c);
        foreach (var (kind, list) in _byKind)
            if (kind.IsInstanceOfType(c)) list.Add(c);
    }

    public void Remove(Component c)
    {
        Version++;
        _all.Remove(c);
        foreach (var (kind, list) in _byKind)
            if (kind.IsInstanceOfType(c)) list.Remove(c);
    }
}

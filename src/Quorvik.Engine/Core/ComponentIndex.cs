using System.Collections;
using System.Runtime.CompilerServices;

namespace Quorvik.Engine.Core;

/// <summary>
/// The scene's components, with a list per kind that the frame loop asks for (per-frame routines,
/// physics steps, renderers...), so each pass visits only the components that take part in it. The
/// frame loop asks for its lists many times a frame: each kind has a number of its own, so finding a
/// list is one array read.
/// </summary>
internal sealed class ComponentIndex
{
    private static int s_kinds;

    private readonly List<Component> _all = [];
    private readonly List<(Type kind, IList list)> _kinds = [];
    private IList?[] _bySlot = [];

    public IReadOnlyList<Component> All => _all;

    /// <summary>Bumped whenever a component comes or goes, so passes that keep their own lists know to rebuild them.</summary>
    public int Version { get; private set; }

    public List<T> Of<T>() where T : class
    {
        var slot = Slot<T>.Number;
        if (slot < _bySlot.Length && _bySlot[slot] is { } known) return Unsafe.As<List<T>>(known);
        var created = new List<T>();
        foreach (var c in _all)
            if (c is T t) created.Add(t);
        if (slot >= _bySlot.Length) Array.Resize(ref _bySlot, Math.Max(slot + 1, _bySlot.Length * 2));
        _bySlot[slot] = created;
        _kinds.Add((typeof(T), created));
        return created;
    }

    public void Add(Component c)
    {
        Version++;
        _all.Add(c);
        foreach (var (kind, list) in _kinds)
            if (kind.IsInstanceOfType(c)) list.Add(c);
    }

    public void Remove(Component c)
    {
        Version++;
        _all.Remove(c);
        foreach (var (kind, list) in _kinds)
            if (kind.IsInstanceOfType(c)) list.Remove(c);
    }

    /// <summary>A number for each kind asked for, the same in every scene.</summary>
    private static class Slot<T>
    {
        public static readonly int Number = Interlocked.Increment(ref s_kinds) - 1;
    }
}

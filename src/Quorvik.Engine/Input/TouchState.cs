/*
 * Turns each frame's pointer events into a list of touches with phases. Update carries the last
 * list into a scratch list, applies the events in order and copies the result back. It should run
 * once per frame, since another run turns Began into Stationary and drops Ended touches.
 */
using System.Numerics;

namespace Quorvik.Engine.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended }

public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);

/// <summary>The touches on the screen this frame, in the order they went down, with their phases.</summary>
public sealed class TouchState
{
    private readonly List<Touch> _touches = [];
    private readonly List<Touch> _next = [];

    public int Count => _touches.Count;
    public Touch this[int i] => _touches[i];
    public IReadOnlyList<Touch> All => _touches;

    /// <summary>Builds this frame's touches from the last frame's and this frame's pointer events.</summary>
    internal void Update(List<InputEvent> events)
    {
        _next.Clear();
        // An Ended touch is dropped here, one update after its release, which frees its id for a
        // new press.
        foreach (var t in _touches)
            if (t.Phase != TouchPhase.Ended) _next.Add(t with { Phase = TouchPhase.Stationary });
        foreach (var e in events)
        {
            var i = IndexOf(e.Pointer);
            switch (e.Kind)
            {
                case InputKind.PointerDown:
                    if (i < 0) _next.Add(new Touch(e.Pointer, e.Position, TouchPhase.Began));
                    break;
                case InputKind.PointerMove when i >= 0:
                    // Down and move in one frame stay Began, at the moved position, so readers
                    // still see the start.
                    var phase = _next[i].Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                    _next[i] = new Touch(e.Pointer, e.Position, phase);
                    break;
                case InputKind.PointerUp when i >= 0:
                    _next[i] = new Touch(e.Pointer, e.Position, TouchPhase.Ended);
                    break;
            }
        }
        _touches.Clear();
        _touches.AddRange(_next);
    }

    internal void Clear() => _touches.Clear();

    /// <summary>
    /// Searches the list being built, so a move finds a touch begun earlier in the same frame; -1
    /// makes Update ignore moves and ups without a press.
    /// </summary>
    private int IndexOf(int id)
    {
        for (var i = 0; i < _next.Count; i++)
            if (_next[i].Id == id) return i;
        return -1;
    }
}

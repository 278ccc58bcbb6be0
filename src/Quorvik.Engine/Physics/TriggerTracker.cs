using Quorvik.Engine.Core;

namespace Quorvik.Engine.Physics;

/// <summary>
/// Builds enter, stay and leave reports from per-pair counts of Aether's begin and end events (a pair of
/// colliders can touch through several contacts, e.g. a box on a chain of ground edges).
/// </summary>
internal sealed class TriggerTracker
{
    private sealed class PairState
    {
        public int Contacts;
        public bool Reported;
    }

    private readonly Dictionary<(Collider, Collider), PairState> _pairs = [];
    private readonly List<((Collider, Collider) key, PairState state)> _snapshot = [];

    public void Began(Collider a, Collider b)
    {
        var key = Key(a, b);
        if (!_pairs.TryGetValue(key, out var state)) _pairs[key] = state = new PairState();
        state.Contacts++;
    }

    public void Ended(Collider a, Collider b)
    {
        if (_pairs.TryGetValue(Key(a, b), out var state)) state.Contacts--;
    }

    /// <summary>Reports every pair once per step. Listeners may change the world: nothing here is iterated live.</summary>
    public void Deliver(Scene scene)
    {
        if (_pairs.Count == 0) return;
        _snapshot.Clear();
        foreach (var (key, state) in _pairs) _snapshot.Add((key, state));
        foreach (var ((a, b), state) in _snapshot)
        {
            if (state.Contacts > 0)
            {
                // A collider switched off by an earlier report of this step (a trigger that disarms itself)
                // takes no more reports; its leave follows once the world has dropped the contact.
                if (!a.IsSwitchedOn || !b.IsSwitchedOn) continue;
                var kind = state.Reported ? TriggerKind.Stay : TriggerKind.Enter;
                state.Reported = true;
                Send(scene, a, b, kind);
                Send(scene, b, a, kind);
            }
            else
            {
                _pairs.Remove((a, b));
                if (!state.Reported) continue;
                Send(scene, a, b, TriggerKind.Exit);
                Send(scene, b, a, TriggerKind.Exit);
            }
        }
    }

    private static void Send(Scene scene, Collider to, Collider other, TriggerKind kind)
    {
        var obj = to.Object;
        if (obj.IsDestroyed) return;
        // By index over the components there were: a listener may add a component to its own object.
        var components = obj.Components;
        for (int i = 0, count = components.Count; i < count; i++)
        {
            var c = components[i];
            if (c is not ITriggerListener listener || !c.IsLive) continue;
            try
            {
                switch (kind)
                {
                    case TriggerKind.Enter: listener.OnTriggerEnter(other); break;
                    case TriggerKind.Stay: listener.OnTriggerStay(other); break;
                    default: listener.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                scene.Host.Faults.Report(c, "OnTrigger" + kind, e);
            }
        }
    }

    private static (Collider, Collider) Key(Collider a, Collider b) => a.Id < b.Id ? (a, b) : (b, a);

    private enum TriggerKind { Enter, Stay, Exit }
}

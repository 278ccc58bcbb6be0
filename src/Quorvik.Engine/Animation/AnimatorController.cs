namespace Quorvik.Engine.Animation;

public enum ParameterKind { Bool, Float }

public enum Comparison { Equal, NotEqual, Greater, Less }

/// <summary>One test of a parameter, by its slot: "Grounded == false", "Speed &gt; 0.1".</summary>
public sealed record Condition(int Slot, Comparison Op, float Value)
{
    public bool Holds(float actual) => Op switch
    {
        Comparison.Equal => actual == Value,
        Comparison.NotEqual => actual != Value,
        Comparison.Greater => actual > Value,
        _ => actual < Value,
    };
}

/// <summary>A state plays its clip while all its conditions hold; the first such state in order wins.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, Condition[] When);

/// <summary>
/// The states and parameters of an animator, shared by every object that uses it. Parameters are
/// numbered in the order the file lists them; each animator keeps its values in an array by that number.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> _slots;

    public AnimatorController(string name, IReadOnlyList<(string name, ParameterKind kind)> parameters, AnimatorState[] states, IReadOnlyList<ClipEvent> events)
    {
        Name = name;
        Parameters = parameters;
        States = states;
        _slots = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < parameters.Count; i++) _slots[parameters[i].name] = i;
        Events = events;
    }

    public string Name { get; }
    public IReadOnlyList<(string name, ParameterKind kind)> Parameters { get; }
    public AnimatorState[] States { get; }
    /// <summary>Every clip event of the controller, by <see cref="ClipEvent.Index"/>.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }

    /// <summary>The slot of a parameter, or -1 when the controller has none of that name.</summary>
    public int SlotOf(string parameter) => _slots.GetValueOrDefault(parameter, -1);

    public override string ToString() => Name;
}

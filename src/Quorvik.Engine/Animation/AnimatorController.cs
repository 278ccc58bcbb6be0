namespace Quorvik.Engine.Animation;

public enum ParameterKind { Bool, Float }

public enum Comparison { Equal, NotEqual, Greater, Less }

/// <summary>One test of a parameter: "Grounded == false", "Speed &gt; 0.1".</summary>
public sealed record Condition(string Parameter, Comparison Op, float Value)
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
public sealed record AnimatorState(string Name, AnimationClip Clip, IReadOnlyList<Condition> When);

/// <summary>The states and parameters of an animator, shared by every object that uses it.</summary>
public sealed class AnimatorController(string name, IReadOnlyDictionary<string, ParameterKind> parameters, IReadOnlyList<AnimatorState> states)
{
    public string Name { get; } = name;
    public IReadOnlyDictionary<string, ParameterKind> Parameters { get; } = parameters;
    public IReadOnlyList<AnimatorState> States { get; } = states;

    public override string ToString() => Name;
}

namespace Quorvik.Engine.Content;

/// <summary>Every problem found while loading one file, each with where it is: file, object, component and field.</summary>
public sealed class LoadErrors(string file)
{
    private readonly List<string> _messages = [];

    public string File { get; } = file;
    public bool Any => _messages.Count > 0;
    public IReadOnlyList<string> Messages => _messages;

    public void Add(string where, string problem) => _messages.Add($"{File}: {where}: {problem}");

    public void AddFileProblem(string problem) => _messages.Add($"{File}: {problem}");

    public override string ToString() => string.Join(Environment.NewLine, _messages);
}

/// <summary>Names a place inside a scene file for error messages.</summary>
public readonly record struct Where(string ObjectPath, string? Component = null, string? Field = null, string? From = null)
{
    public Where In(string component) => this with { Component = component, Field = null };
    public Where At(string field) => this with { Field = field };

    public override string ToString()
    {
        var s = $"object \"{ObjectPath}\"";
        if (From != null) s += $" from {From}";
        if (Component != null) s += $", component {Component}";
        if (Field != null) s += $", field \"{Field}\"";
        return s;
    }
}

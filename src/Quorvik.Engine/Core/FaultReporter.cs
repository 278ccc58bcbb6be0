namespace Quorvik.Engine.Core;

/// <summary>
/// Catches what a component throws: the call ends, the frame goes on. Each component routine is
/// reported once, with its object and component names, in one line; repeats are only counted. Whoever
/// keeps a log for the player (with the stack, which is for us, not for the console) listens to
/// <see cref="Faulted"/>.
/// </summary>
public sealed class FaultReporter
{
    private readonly HashSet<(Component, string)> _seen = [];
    private readonly List<string> _reports = [];
    private readonly Action<string> _log;

    public FaultReporter(Action<string> log) => _log = log;

    public IReadOnlyList<string> Reports => _reports;
    public int Count { get; private set; }

    /// <summary>Raised with the report's line and what was thrown, once per component routine.</summary>
    public event Action<string, Exception>? Faulted;

    public void Report(Component component, string routine, Exception error)
    {
        Count++;
        if (!_seen.Add((component, routine))) return;
        var objectName = component.Object.Name;
        var message = $"fault in {component.RegisteredName}.{routine} on \"{objectName}\": {error.GetType().Name}: {error.Message}";
        _reports.Add(message);
        _log(message);
        Faulted?.Invoke(message, error);
    }
}

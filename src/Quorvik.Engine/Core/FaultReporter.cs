namespace Quorvik.Engine.Core;

/// <summary>
/// Catches what a component throws: the call ends, the frame goes on. Each component routine is
/// reported once, with its object and component names; repeats are only counted.
/// </summary>
public sealed class FaultReporter
{
    private readonly HashSet<(Component, string)> _seen = [];
    private readonly List<string> _reports = [];
    private readonly Action<string> _log;

    public FaultReporter(Action<string> log) => _log = log;

    public IReadOnlyList<string> Reports => _reports;
    public int Count { get; private set; }

    public void Report(Component component, string routine, Exception error)
    {
        Count++;
        if (!_seen.Add((component, routine))) return;
        var objectName = component.Object.Name;
        var message = $"fault in {component.RegisteredName}.{routine} on \"{objectName}\": {error.GetType().Name}: {error.Message}";
        _reports.Add(message);
        _log(message + Environment.NewLine + error.StackTrace);
    }
}

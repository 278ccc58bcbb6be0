using Quorvik.Engine.Input;

namespace Quorvik.Tests.Harness;

/// <summary>Input that a test queues for the next frame it runs.</summary>
public sealed class QueuedInput : IInputSource
{
    private readonly List<InputEvent> _next = [];

    public void Add(InputEvent e) => _next.Add(e);

    public void Poll(long frame, List<InputEvent> into)
    {
        into.AddRange(_next);
        _next.Clear();
    }
}

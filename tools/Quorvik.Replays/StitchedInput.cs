using Quorvik.Engine.Input;

namespace Quorvik.Replays;

/// <summary>
/// Feeds each scene the script planned for it, shifted to the frame the scene started in, and keeps
/// every event it gave with its frame in the whole run. A scene visited again may have another script.
/// </summary>
public sealed class StitchedInput(Func<int, int, InputScript?> scriptFor) : IInputSource
{
    private readonly Dictionary<int, int> _visits = [];
    private readonly List<InputEvent> _frameEvents = [];
    private InputScript? _current;
    private long _offset;
    private int? _startedScene;

    public List<(long Frame, InputEvent Event)> Given { get; } = [];

    /// <summary>The frame the running scene started in.</summary>
    public long CurrentSceneStart => _offset;
    public List<(long Frame, int Scene, int Visit)> Starts { get; } = [];

    /// <summary>Tells the input that a scene has just loaded: its first frame is the next one polled.</summary>
    public void SceneLoaded(int scene) => _startedScene = scene;

    public void Poll(long frame, List<InputEvent> into)
    {
        if (_startedScene is { } scene)
        {
            var visit = _visits[scene] = _visits.GetValueOrDefault(scene) + 1;
            _current = scriptFor(scene, visit);
            _offset = frame;
            _startedScene = null;
            Starts.Add((frame, scene, visit));
        }
        if (_current == null) return;
        _frameEvents.Clear();
        _current.Poll(frame - _offset, _frameEvents);
        foreach (var e in _frameEvents) Given.Add((frame, e));
        into.AddRange(_frameEvents);
    }
}

namespace Quorvik.Engine.Core;

/// <summary>Builds the scene of a build index; throws <see cref="SceneLoadException"/> when it cannot.</summary>
public interface ISceneSource
{
    int SceneCount { get; }
    Scene Build(GameHost host, int index);
}

public sealed class SceneLoadException(string message) : Exception(message);

/// <summary>
/// Scenes by build index. A load asked for during a frame happens at the end of that frame; a load
/// that cannot happen (an index out of range, a missing or broken file) leaves the current scene running
/// and says why.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost _host;
    private readonly ISceneSource _source;
    private int? _requested;

    internal SceneManager(GameHost host, ISceneSource source)
    {
        _host = host;
        _source = source;
    }

    public Scene? Current { get; private set; }
    public int CurrentIndex => Current?.Index ?? -1;
    public int SceneCount => _source.SceneCount;
    public int? Requested => _requested;

    /// <summary>The last load that was refused, and why.</summary>
    public string? LastRefusal { get; private set; }

    public event Action<Scene>? Loaded;

    /// <summary>Replaces the current scene with scene <paramref name="index"/> at the end of this frame.</summary>
    public void Load(int index) => _requested = index;

    /// <summary>Builds and enters a scene now (at start-up, or at the end of a frame).</summary>
    public bool LoadNow(int index)
    {
        _requested = null;
        if (index < 0 || index >= _source.SceneCount)
            return Refuse($"scene {index} does not exist (the game has scenes 0 to {_source.SceneCount - 1}){Staying()}");
        Scene next;
        try
        {
            next = _source.Build(_host, index);
        }
        catch (SceneLoadException e)
        {
            return Refuse($"scene {index} cannot be loaded{Staying()}:{Environment.NewLine}{e.Message}");
        }
        Current?.Unload();
        Current = next;
        _host.OnSceneEntered(next);
        next.MarkReady();
        Loaded?.Invoke(next);
        return true;
    }

    internal void CarryOutRequest()
    {
        if (_requested is { } index) LoadNow(index);
    }

    /// <summary>What happens instead of a refused load; at start-up nothing is running to stay in.</summary>
    private string Staying() => Current != null ? $"; staying in scene {CurrentIndex}" : "";

    private bool Refuse(string why)
    {
        LastRefusal = why;
        _host.Log(why);
        return false;
    }
}

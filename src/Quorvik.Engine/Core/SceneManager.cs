namespace Quorvik.Engine.Core;

/// <summary>Builds the scene of a build index; throws <see cref="SceneLoadException"/> when it cannot.</summary>
public interface ISceneSource
{
    int SceneCount { get; }
    Scene Build(GameHost host, int index);
}

/// <summary>A scene that cannot be built; <see cref="Missing"/> when its file is not there at all.</summary>
public sealed class SceneLoadException(string message, bool missing = false) : Exception(message)
{
    public bool Missing { get; } = missing;
}

public enum SceneRefusalReason
{
    /// <summary>The index is outside the scene table.</summary>
    NoSuchScene,
    /// <summary>The scene's file is not there.</summary>
    Missing,
    /// <summary>The scene's file has problems; <see cref="SceneRefusal.Problems"/> lists them.</summary>
    Broken,
}

/// <summary>A load that did not happen: which scene was asked for, which one kept running, and why.</summary>
public sealed record SceneRefusal(int Scene, int StayedIn, SceneRefusalReason Reason, string Problems)
{
    public string Message => Reason == SceneRefusalReason.NoSuchScene
        ? $"scene {Scene} does not exist ({Problems}){Staying}"
        : $"scene {Scene} cannot be loaded{Staying}:{Environment.NewLine}{Problems}";

    // At start-up nothing is running to stay in.
    private string Staying => StayedIn >= 0 ? $"; staying in scene {StayedIn}" : "";

    public override string ToString() => Message;
}

/// <summary>
/// Scenes by build index. A load asked for during a frame happens at the end of that frame; a load
/// that cannot happen (an index out of range, a missing or broken file) leaves the current scene running,
/// logs why and reports it as a <see cref="SceneRefusal"/>, so the game can take the player somewhere sensible.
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
    public SceneRefusal? LastRefusal { get; private set; }

    public event Action<Scene>? Loaded;

    /// <summary>Raised after a refused load, with the current scene still running.</summary>
    public event Action<SceneRefusal>? Refused;

    /// <summary>Replaces the current scene with scene <paramref name="index"/> at the end of this frame.</summary>
    public void Load(int index) => _requested = index;

    /// <summary>Builds and enters a scene now (at start-up, or at the end of a frame).</summary>
    public bool LoadNow(int index)
    {
        _requested = null;
        if (index < 0 || index >= _source.SceneCount)
            return Refuse(new SceneRefusal(index, CurrentIndex, SceneRefusalReason.NoSuchScene, $"the game has scenes 0 to {_source.SceneCount - 1}"));
        Scene next;
        try
        {
            next = _source.Build(_host, index);
        }
        catch (SceneLoadException e)
        {
            return Refuse(new SceneRefusal(index, CurrentIndex, e.Missing ? SceneRefusalReason.Missing : SceneRefusalReason.Broken, e.Message));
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

    private bool Refuse(SceneRefusal refusal)
    {
        LastRefusal = refusal;
        _host.Log(refusal.Message);
        Refused?.Invoke(refusal);
        return false;
    }
}

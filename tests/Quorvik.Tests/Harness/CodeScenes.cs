using Quorvik.Engine.Core;

namespace Quorvik.Tests.Harness;

/// <summary>Scenes built by test code instead of files, by build index; an index without a builder fails to load.</summary>
public sealed class CodeScenes(int sceneCount = 25) : ISceneSource
{
    private readonly Dictionary<int, Action<Scene>> _builders = [];

    public int SceneCount { get; } = sceneCount;

    public CodeScenes Add(int index, Action<Scene> build)
    {
        _builders[index] = build;
        return this;
    }

    public Scene Build(GameHost host, int index)
    {
        if (!_builders.TryGetValue(index, out var build)) throw new SceneLoadException($"no test scene {index}");
        var scene = new Scene(host, index, $"test scene {index}");
        build(scene);
        return scene;
    }
}

using Quorvik.Engine.Core;

namespace Quorvik.Engine.Content;

/// <summary>Scenes from content/scenes, one file per build index ("02.json" is scene 2).</summary>
public sealed class SceneFileSource : ISceneSource
{
    private readonly SceneBuilder _builder;
    private readonly ContentRoot _root;

    public SceneFileSource(GameHost host, AssetStore assets, int sceneCount)
    {
        _root = assets.Root;
        _builder = new SceneBuilder(host, assets);
        SceneCount = sceneCount;
    }

    public int SceneCount { get; }

    public Scene Build(GameHost host, int index) => _builder.BuildScene(index, _root.SceneFile(index));
}

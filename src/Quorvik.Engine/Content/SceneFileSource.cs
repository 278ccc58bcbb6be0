using Quorvik.Engine.Core;

namespace Quorvik.Engine.Content;

/// <summary>Scenes from content/scenes, one file per build index ("02.json" is scene 2).</summary>
public sealed class SceneFileSource : ISceneSource
{
    private readonly SceneBuilder _builder;
    private readonly ContentRoot _root;
    private readonly AssetStore _assets;

    public SceneFileSource(GameHost host, AssetStore assets, int sceneCount)
    {
        _root = assets.Root;
        _assets = assets;
        _builder = new SceneBuilder(host, assets);
        SceneCount = sceneCount;
    }

    public int SceneCount { get; }

    /// <summary>Builds a scene; once it is whole, the textures only the scene before used are given back.</summary>
    public Scene Build(GameHost host, int index)
    {
        _assets.BeginScene();
        var scene = _builder.BuildScene(index, _root.SceneFile(index));
        _assets.ReleaseUnused();
        return scene;
    }
}

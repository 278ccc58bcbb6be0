using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Platform;
using Quorvik.Engine.Settings;

namespace Quorvik.Game;

/// <summary>Puts the game together on a platform: its components, its scenes and its saved settings.</summary>
public static class GameSetup
{
    /// <summary>Build indices 0 to 24.</summary>
    public const int SceneCount = 25;

    public const string AppName = "Quorvik";

    public static GameHost CreateHost(IPlatform platform, ContentRoot content, SettingsStore settings, Action<string>? log = null)
    {
        var assets = new AssetStore(content, platform.Assets);
        return new GameHost(platform, GameComponents.CreateRegistry(), settings,
            host => new SceneFileSource(host, assets, SceneCount), log);
    }
}

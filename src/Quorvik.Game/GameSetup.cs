using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Platform;
using Quorvik.Engine.Services;
using Quorvik.Engine.Settings;
using Quorvik.Game.Core.Ads;
using Quorvik.Game.Core;

namespace Quorvik.Game;

/// <summary>Puts the game together on a platform: its components, scenes, saved settings and services.</summary>
public static class GameSetup
{
    public const string AppName = "Quorvik";
    public const string ConfigFile = "config.json";

    /// <summary>
    /// <paramref name="preferences"/> is the store of the player's own settings, a file beside the progress;
    /// without one (tests, tools) they live in memory.
    /// </summary>
    public static GameHost CreateHost(IPlatform platform, ContentRoot content, SettingsStore settings,
        INetworkStatus? network = null, Action<string>? log = null, SettingsStore? preferences = null)
    {
        SavedKeys.HoldInRange(settings);
        var assets = new AssetStore(content, platform.Assets);
        var host = new GameHost(platform, GameComponents.CreateRegistry(), settings,
            h => new SceneFileSource(h, assets, Core.Scenes.Count), log);
        var saveDir = settings.FilePath is { } path ? Path.GetDirectoryName(path) : null;
        var config = GameConfig.Load(Path.Combine(content.Directory, ConfigFile), saveDir != null ? Path.Combine(saveDir, ConfigFile) : null,
            assets.CheckSprite, warning => host.Log($"warning: {warning}"));
        RefusedLoads.Install(host);
        var prefs = new Preferences(preferences ?? new SettingsStore(), host);
        prefs.CarryOverFrom(settings);
        prefs.ApplyAtStart();
        host.Services.Add(prefs);
        host.Note.Font = assets.Font("BebasNeue-Bold");
        network ??= new SystemNetwork();
        host.Services.Add(assets);
        host.Services.Add(config);
        host.Services.Add(network);
        // Headless runs have nobody to close an advertisement: it counts as shown and closes at once.
        host.Services.Add<IInterstitialAds>(new HouseAds(network, config.HouseAds,
            picture => Path.Combine(content.Sprites, picture + ".png"), closeAtOnce: platform.Renderer == null, host.Log));
        return host;
    }
}

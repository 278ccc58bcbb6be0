using Quorvik.Engine.Core;
using Quorvik.Engine.Services;
using Quorvik.Game.Core.Ads;
using Quorvik.Game.Core;

namespace Quorvik.Tests.Play;

/// <summary>
/// The network and the house advertisements as a headless app has them, with the reachability a test
/// chooses. Installed before a scene's first frame, they replace what the game was set up with.
/// </summary>
public static class AdServices
{
    /// <param name="adsLoad">False: requests are made but no advertisement ever finishes loading.</param>
    public static IInterstitialAds Install(GameHost host, Reachability reachability, bool adsLoad = true)
    {
        var network = new ForcedNetwork(reachability);
        var ads = new HouseAds(network, adsLoad ? ["ad_0"] : [], picture => picture, closeAtOnce: true, host.Log);
        host.Services.Add<INetworkStatus>(network);
        host.Services.Add<IInterstitialAds>(ads);
        if (host.Services.Find<GameConfig>() == null) host.Services.Add(new GameConfig { AdUnit = "test-ad-unit" });
        return ads;
    }
}

using Quorvik.Engine.Core;
using Quorvik.Engine.Services;

namespace Quorvik.Game.Core.Ads;

/// <summary>
/// The "Ads" object's advertisement: it holds the interstitial most recently requested in this scene.
/// Showing never waits and does nothing when nothing has loaded.
/// </summary>
public sealed class AdManager : Component
{
    public const string ObjectName = "Ads";

    private IInterstitial? _interstitial;

    /// <summary>A fresh interstitial for the ad unit, replacing the one held; it loads in the background.</summary>
    public void RequestInterstitial()
    {
        _interstitial = Host.Services.Get<IInterstitialAds>().Create(Host.Services.Get<GameConfig>().AdUnit);
        _interstitial.Load();
    }

    public void showpp()
    {
        if (_interstitial == null)
        {
            Host.Log("no advertisement was requested in this scene; nothing shown");
            return;
        }
        _interstitial.Show();
    }

    public void ShowInterstitial() => showpp();

    /// <summary>The scene's "Ads" object's advertisement.</summary>
    public static AdManager Of(Scene scene) => Controls.Required<AdManager>(scene, ObjectName);
}

using Quorvik.Engine.Core;
using Quorvik.Game.Core.Ads;

namespace Quorvik.Game.Menus;

/// <summary>Requests an interstitial as the scene starts, so one has loaded by the time it is wanted.</summary>
public class loadadlevelstart : Component
{
    protected override void Start() => AdManager.Of(Scene).RequestInterstitial();
}

using Quorvik.Engine.Core;
using Quorvik.Game.Core.Ads;

namespace Quorvik.Game.Menus;

/// <summary>
/// The menus' "Exit" button, with its two actions: <see cref="exitt"/> shows an interstitial and sends the
/// app to the background, <see cref="exit"/> quits. Neither makes a sound. (C# will not let a type share
/// its action's name, hence the underscore.)
/// </summary>
public sealed class _exit : Component
{
    public void exitt()
    {
        AdManager.Of(Scene).ShowInterstitial();
        Host.Platform.System.MoveToBack();
    }

    public void exit() => Host.Platform.System.Quit();
}

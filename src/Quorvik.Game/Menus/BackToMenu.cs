using Quorvik.Engine.Core;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Ads;

namespace Quorvik.Game.Menus;

/// <summary>
/// The death and pause screens' menu button: normal speed again (a pause or a boss's death blow may have
/// changed it), an interstitial, then the part's menu. Registered as "3spooky5me" for part one's scenes
/// and the endless modes and "3spooky5mepart2" for part two's.
/// </summary>
public sealed class _3spooky5me(int menuScene) : Component
{
    public void spooky()
    {
        Host.Time.Speed = 1;
        AdManager.Of(Scene).showpp();
        Host.Scenes.Load(menuScene);
    }
}

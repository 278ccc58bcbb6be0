using Quorvik.Engine.Core;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Ads;

namespace Quorvik.Game.Menus;

/// <summary>
/// The death and pause screens' menu button of part one: normal speed again (a pause or a boss's death
/// blow may have changed it), an interstitial, then the part's menu.
/// </summary>
public class _3spooky5me : Component
{
    protected virtual int MenuScene => Scenes.PartOneMenu;

    public void spooky()
    {
        Host.Time.Speed = 1;
        AdManager.Of(Scene).showpp();
        Host.Scenes.Load(MenuScene);
    }
}

/// <summary>The same button in part two, back to the part-two menu.</summary>
public sealed class _3spooky5mepart2 : _3spooky5me
{
    protected override int MenuScene => Scenes.PartTwoMenu;
}

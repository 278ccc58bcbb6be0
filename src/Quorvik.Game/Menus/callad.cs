using Quorvik.Engine.Core;
using Quorvik.Game.Core.Ads;

namespace Quorvik.Game.Menus;

/// <summary>A button that shows the scene's interstitial. (C# will not let a type share its action's name, hence the underscore.)</summary>
public sealed class _callad : Component
{
    public void callad() => AdManager.Of(Scene).showpp();
}

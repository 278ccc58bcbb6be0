using Quorvik.Engine.Core;

namespace Quorvik.Game.Menus;

/// <summary>The intro, menu panels, level select, loaders and advertisement hooks.</summary>
public static class MenuComponents
{
    public static void Register(ComponentRegistry registry) => registry
        .Register<AdManager>()
        .Register<loadadlevelstart>()
        .Register<_callad>("callad")
        .Register<_3spooky5me>("3spooky5me")
        .Register<_3spooky5mepart2>("3spooky5mepart2")
        .Register<_showadthenskip>("showadthenskip");
}

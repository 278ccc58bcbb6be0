/*
 * Register adds the wrestler's components to the registry in one chain; "rezwip" alone is given a
 * name and a factory, because its class is called differently, WrestlerRelaunch.
 */
using Quorvik.Engine.Core;
using Quorvik.Game.Core.Wrestler;

namespace Quorvik.Game.Bosses.Wrestler;

/// <summary>The wrestler's surprise attack and his three fights.</summary>
public static class WrestlerComponents
{
    public static void Register(ComponentRegistry registry) => registry
        .Register<gormfirstwar>()
        .Register<scopebossgorm>()
        .Register("rezwip", () => new WrestlerRelaunch())
        .Register<gormsecondwar>()
        .Register<quickscopesecond>()
        .Register<finishgorm>()
        .Register<zwiplevel3>()
        .Register<quickscopegormtwo>()
        .Register<vaskodanger>()
        .Register<quickscopegorm>();
}

/*
 * Adds the endless mode's three components to the registry in one chained call, "rezwipmode"
 * through a factory that builds a WrestlerRelaunch.
 */
using Quorvik.Engine.Core;
using Quorvik.Game.Core.Wrestler;

namespace Quorvik.Game.Modes.Wrestler;

/// <summary>The wrestler's endless mode.</summary>
public static class WrestlerModeComponents
{
    public static void Register(ComponentRegistry registry) => registry
        .Register<gormmode>()
        .Register<scopemodegorm>()
        .Register("rezwipmode", () => new WrestlerRelaunch());
}

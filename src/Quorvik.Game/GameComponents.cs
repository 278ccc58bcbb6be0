/*
 * Builds the table of component names that scenes can use: CreateRegistry fills one registry from
 * the engine and then from each game folder, and GameSetup.CreateHost gives the result to the
 * GameHost.
 */
using Quorvik.Engine.Content;
using Quorvik.Engine.Core;

namespace Quorvik.Game;

/// <summary>Every component type scene files may name: the engine's and the game's own, folder by folder.</summary>
public static class GameComponents
{
    public static ComponentRegistry CreateRegistry()
    {
        var registry = EngineComponents.Register(new ComponentRegistry());
        // Return values are dropped from here on, so each Register must add to this same instance.
        Core.CoreComponents.Register(registry);
        Menus.MenuComponents.Register(registry);
        Story.StoryComponents.Register(registry);
        Story.Gags.GagComponents.Register(registry);
        Core.Triangles.TriangleComponents.Register(registry);
        Bosses.BossComponents.Register(registry);
        Modes.ModeComponents.Register(registry);
        Combat.CombatComponents.Register(registry);
        Bosses.Wrestler.WrestlerComponents.Register(registry);
        Modes.Wrestler.WrestlerModeComponents.Register(registry);
        Combat.Frog.FrogComponents.Register(registry);
        return registry;
    }
}

using Quorvik.Engine.Input;

namespace Quorvik.Game.Core.Bindings;

/// <summary>One thing the player does with a key: its name in scenes, its caption on the CONTROLS page, its default keys and pad buttons.</summary>
/// <param name="Together">Where it acts: two actions that act in one place may not share a key.</param>
/// <param name="PadTogether">Where its pad side acts, when that is fewer places than its keys.</param>
public sealed record PlayerAction(string Name, string Caption, string[] Keys, string[] Pad, string[] Together, string[]? PadTogether = null)
{
    /// <summary>Where a key of the one side or the other acts.</summary>
    public string[] Where(bool pad) => pad ? PadTogether ?? Together : Together;
}

/// <summary>
/// Every action the player can rebind, in the CONTROLS page's order. Actions that never act in the same
/// place may share a key, as the defaults do: Space jumps in a level and presses in a menu, E is the
/// quickscope and level 9's boost, which has no quickscope.
/// </summary>
public static class PlayerActions
{
    public const string Left = "left", Right = "right", Jump = "jump", Quickscope = "quickscope", LeftQuickscope = "leftquickscope";
    public const string Boost = "boost", Rocket = "rocket", Pause = "pause", Retry = "retry", Skip = "skip", Menu = "menu";
    public const string Screenshot = "screenshot", Fullscreen = "fullscreen", ReduceFlashing = "reduceflashing";

    // The places: the story's levels, the triangles' endless mode, level 6 (the rocket), level 9 (the boost),
    // the death screen, the pause screen, and the menus and panels.
    private const string Story = "story", Triangles = "triangles", RocketLevel = "rocketlevel", BoostLevel = "boostlevel";
    private const string DeathScreen = "deathscreen", PauseScreen = "pausescreen", Menus = "menus";
    private static readonly string[] Levels = [Story, Triangles, RocketLevel, BoostLevel];
    private static readonly string[] Everywhere = [.. Levels, DeathScreen, PauseScreen, Menus];

    public static readonly PlayerAction[] All =
    [
        new(Left, "RUN LEFT", ["Left", "A"], ["GamepadDpadLeft", "GamepadLeftStickLeft"], Levels),
        new(Right, "RUN RIGHT", ["Right", "D"], ["GamepadDpadRight", "GamepadLeftStickRight"], Levels),
        new(Jump, "JUMP", ["Space", "W", "Up"], ["GamepadA"], Levels),
        new(Quickscope, "QUICKSCOPE", ["Q", "E"], ["GamepadX"], [Story, Triangles, RocketLevel]),
        new(LeftQuickscope, "LEFT QUICKSCOPE", ["Z"], ["GamepadY"], [Triangles]),
        new(Boost, "BOOST (LEVEL 9)", ["B", "E"], ["GamepadX"], [BoostLevel]),
        new(Rocket, "ROCKET (LEVEL 6)", ["R"], ["GamepadY"], [RocketLevel]),
        // The pause screen's RESTART takes retry's keys alone, so Start there resumes and only resumes.
        new(Pause, "PAUSE", ["Escape", "P"], ["GamepadStart"], [.. Levels, PauseScreen]),
        new(Retry, "RETRY", ["R"], ["GamepadStart"], [DeathScreen, PauseScreen], PadTogether: [DeathScreen]),
        new(Skip, "SKIP LEVEL", ["S"], ["GamepadBack"], [DeathScreen]),
        new(Menu, "MENU", ["M"], ["GamepadB"], [DeathScreen]),
        new(KeyBindings.MenuUp, "MENU UP", ["Up"], ["GamepadDpadUp", "GamepadLeftStickUp"], [Menus]),
        new(KeyBindings.MenuDown, "MENU DOWN", ["Down"], ["GamepadDpadDown", "GamepadLeftStickDown"], [Menus]),
        new(KeyBindings.MenuLeft, "MENU LEFT", ["Left"], ["GamepadDpadLeft", "GamepadLeftStickLeft"], [Menus]),
        new(KeyBindings.MenuRight, "MENU RIGHT", ["Right"], ["GamepadDpadRight", "GamepadLeftStickRight"], [Menus]),
        new(KeyBindings.MenuPress, "MENU PRESS", ["Enter", "KpEnter", "Space"], ["GamepadA"], [Menus]),
        new(KeyBindings.MenuBack, "MENU BACK", ["Escape", "Backspace"], ["GamepadB"], [Menus]),
        new(Screenshot, "SCREENSHOT", ["F12"], [], Everywhere),
        new(Fullscreen, "FULLSCREEN", ["F11"], [], Everywhere),
        new(ReduceFlashing, "REDUCE FLASHING", ["F8"], [], Everywhere),
    ];

    public static PlayerAction Named(string name) =>
        Array.Find(All, a => string.Equals(a.Name, name, StringComparison.OrdinalIgnoreCase))
        ?? throw new ArgumentException($"no action named \"{name}\"");

    /// <summary>Gives the engine's binding table every action with its defaults.</summary>
    public static void DefineAll(KeyBindings bindings)
    {
        foreach (var a in All) bindings.Define(a.Name, a.Keys, a.Pad);
    }

    /// <summary>The other action that acts where this one does and already has the key, if any.</summary>
    public static PlayerAction? Conflict(KeyBindings bindings, string action, string key)
    {
        var mine = Named(action);
        var pad = KeyBindings.IsPadName(key);
        foreach (var other in All)
        {
            if (other == mine || !other.Where(pad).Intersect(mine.Where(pad)).Any()) continue;
            if (bindings.IsBound(other.Name, key)) return other;
        }
        return null;
    }
}

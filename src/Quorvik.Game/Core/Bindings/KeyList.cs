using Quorvik.Engine.Input;

namespace Quorvik.Game.Core.Bindings;

/// <summary>The settings panel's list of keys, written from the bindings so it names the keys the player chose.</summary>
public static class KeyList
{
    public static string Describe(KeyBindings b, PadStyle style)
    {
        string K(string action) => KeyNames.KeysOf(b, action);
        // The menus' line names each move by its first key, to stay on one line.
        string F(string action) => b.KeysOf(action) is [var first, ..] ? KeyNames.Of(first) : "NONE";
        string P(string action) => KeyNames.PadOf(b, action, style);
        return $"KEYS: run {K(PlayerActions.Left)} and {K(PlayerActions.Right)}, jump {K(PlayerActions.Jump)}, pause {K(PlayerActions.Pause)}\n"
            + $"quickscope {K(PlayerActions.Quickscope)} (left {K(PlayerActions.LeftQuickscope)}), boost {K(PlayerActions.Boost)}, retry {K(PlayerActions.Retry)}, skip {K(PlayerActions.Skip)}, menu {K(PlayerActions.Menu)}\n"
            + $"fullscreen F11, reduce flashing F8, screenshot {K(PlayerActions.Screenshot)}, right mouse button jumps\n"
            + $"MENUS: {F(KeyBindings.MenuUp)} {F(KeyBindings.MenuDown)} {F(KeyBindings.MenuLeft)} {F(KeyBindings.MenuRight)} or Tab move, {F(KeyBindings.MenuPress)} press, {F(KeyBindings.MenuBack)} back\n"
            + $"PAD: {P(PlayerActions.Jump)} jump, {P(PlayerActions.Quickscope)} quickscope, {P(KeyBindings.MenuBack)} back, {P(PlayerActions.Pause)} pause, {P(PlayerActions.Left)} {P(PlayerActions.Right)}";
    }
}

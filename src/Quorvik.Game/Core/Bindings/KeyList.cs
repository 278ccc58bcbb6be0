using Quorvik.Engine.Input;

namespace Quorvik.Game.Core.Bindings;

/// <summary>
/// The settings panel's list of keys, written from the bindings so it names the keys the player chose.
/// In larger text the whole list would run over the panel: it then names the keys a level is played with
/// and leaves the rest to the CONTROLS page.
/// </summary>
public static class KeyList
{
    public const string RestOnControlsPage = "MENUS, PAD AND THE REST: SEE CONTROLS";

    public static string Describe(KeyBindings b, PadStyle style, bool whole = true)
    {
        string K(string action) => KeyNames.KeysOf(b, action);
        // The menus' line names each move by its first key, to stay on one line.
        string F(string action) => b.KeysOf(action) is [var first, ..] ? KeyNames.Of(first) : "NONE";
        string P(string action) => KeyNames.PadOf(b, action, style);
        var play = $"KEYS: run {K(PlayerActions.Left)} and {K(PlayerActions.Right)}, jump {K(PlayerActions.Jump)}, pause {K(PlayerActions.Pause)}\n"
            + $"quickscope {K(PlayerActions.Quickscope)} (left {K(PlayerActions.LeftQuickscope)}), boost {K(PlayerActions.Boost)}, retry {K(PlayerActions.Retry)}, skip {K(PlayerActions.Skip)}, menu {K(PlayerActions.Menu)}\n";
        if (!whole) return play + RestOnControlsPage;
        return play + $"fullscreen {K(PlayerActions.Fullscreen)}, reduce flashing {K(PlayerActions.ReduceFlashing)}, screenshot {K(PlayerActions.Screenshot)}, right mouse button jumps\n"
            + $"MENUS: {F(KeyBindings.MenuUp)} {F(KeyBindings.MenuDown)} {F(KeyBindings.MenuLeft)} {F(KeyBindings.MenuRight)} or Tab move, {F(KeyBindings.MenuPress)} press, {F(KeyBindings.MenuBack)} back\n"
            + $"PAD: {P(PlayerActions.Jump)} jump, {P(PlayerActions.Quickscope)} quickscope, {P(KeyBindings.MenuBack)} back, {P(PlayerActions.Pause)} pause, {P(PlayerActions.Left)} {P(PlayerActions.Right)}";
    }
}

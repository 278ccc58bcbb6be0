using System.Numerics;

namespace Quorvik.Engine.Input;

/// <summary>
/// Named actions and the keys and pad buttons that do them, so a player can move an action to other
/// keys and everything bound to it follows. Each action has its keyboard keys and its pad buttons
/// ("Gamepad…" names) apart, so either can be changed alone. A button refers to an action by its name,
/// or to its keyboard keys only by "name:keys". The engine's own focus uses the menu actions defined here.
/// </summary>
public sealed class KeyBindings
{
    public const string MenuUp = "menuup", MenuDown = "menudown", MenuLeft = "menuleft", MenuRight = "menuright";
    public const string MenuPress = "menupress", MenuBack = "menuback";
    public const string KeysOnlySuffix = ":keys";

    private readonly Dictionary<string, (string[] Keys, string[] Pad)> _defaults = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, (string[] Keys, string[] Pad)> _bound = new(StringComparer.OrdinalIgnoreCase);

    public KeyBindings()
    {
        Define(MenuUp, ["Up"], ["GamepadDpadUp", "GamepadLeftStickUp"]);
        Define(MenuDown, ["Down"], ["GamepadDpadDown", "GamepadLeftStickDown"]);
        Define(MenuLeft, ["Left"], ["GamepadDpadLeft", "GamepadLeftStickLeft"]);
        Define(MenuRight, ["Right"], ["GamepadDpadRight", "GamepadLeftStickRight"]);
        Define(MenuPress, ["Enter", "KpEnter", "Space"], ["GamepadA"]);
        Define(MenuBack, ["Escape", "Backspace"], ["GamepadB"]);
    }

    /// <summary>Raised after any binding changes: texts that name keys follow it.</summary>
    public event Action? Changed;

    public IEnumerable<string> Actions => _defaults.Keys;

    public static bool IsPadName(string key) => key.StartsWith("Gamepad", StringComparison.OrdinalIgnoreCase);

    /// <summary>Adds an action (or gives an existing one new defaults) bound to its defaults.</summary>
    public void Define(string action, string[] keys, string[] pad)
    {
        _defaults[action] = (keys, pad);
        _bound[action] = (keys, pad);
    }

    public bool IsDefined(string reference) => _defaults.ContainsKey(ActionOf(reference));

    public IReadOnlyList<string> KeysOf(string action) => Get(action).Keys;

    public IReadOnlyList<string> PadOf(string action) => Get(action).Pad;

    public IReadOnlyList<string> DefaultKeysOf(string action) => _defaults[action].Keys;

    public IReadOnlyList<string> DefaultPadOf(string action) => _defaults[action].Pad;

    /// <summary>Whether a key does what the reference ("jump", or "jump:keys" for the keyboard alone) names.</summary>
    public bool IsBound(string reference, string key)
    {
        var keysOnly = reference.EndsWith(KeysOnlySuffix, StringComparison.OrdinalIgnoreCase);
        if (!_bound.TryGetValue(ActionOf(reference), out var b)) return false;
        return Contains(b.Keys, key) || (!keysOnly && Contains(b.Pad, key));
    }

    private static readonly (string Action, Vector2 Direction)[] MenuMoves =
    [
        (MenuUp, -Vector2.UnitY), (MenuDown, Vector2.UnitY), (MenuLeft, -Vector2.UnitX), (MenuRight, Vector2.UnitX),
    ];

    /// <summary>Which way a key moves a menu's focus (screen down is +Y): none for a key no menu move is bound to.</summary>
    public Vector2 MenuDirection(string key)
    {
        foreach (var (action, direction) in MenuMoves)
            if (IsBound(action, key)) return direction;
        return Vector2.Zero;
    }

    /// <summary>A menu move, or Tab, which walks the focus through every button and is no action of its own.</summary>
    public bool IsMenuMove(string key) => MenuDirection(key) != Vector2.Zero || string.Equals(key, "Tab", StringComparison.OrdinalIgnoreCase);

    /// <summary>Gives an action new keyboard keys (a keyboard key given) or new pad buttons (a pad name given).</summary>
    public void Bind(string action, string key)
    {
        var b = Get(action);
        _bound[action] = IsPadName(key) ? (b.Keys, [key]) : ([key], b.Pad);
        Changed?.Invoke();
    }

    /// <summary>Puts one side of an action back to its defaults.</summary>
    public void Restore(string action, bool pad)
    {
        var b = Get(action);
        var d = _defaults[action];
        _bound[action] = pad ? (b.Keys, d.Pad) : (d.Keys, b.Pad);
        Changed?.Invoke();
    }

    public void RestoreAll()
    {
        foreach (var (action, d) in _defaults) _bound[action] = d;
        Changed?.Invoke();
    }

    /// <summary>Whether an action is on its default keys (pad false) or pad buttons (pad true).</summary>
    public bool IsDefault(string action, bool pad) =>
        ReferenceEquals(pad ? Get(action).Pad : Get(action).Keys, pad ? _defaults[action].Pad : _defaults[action].Keys);

    private (string[] Keys, string[] Pad) Get(string action) =>
        _bound.TryGetValue(action, out var b) ? b : throw new ArgumentException($"no action named \"{action}\"");

    private static string ActionOf(string reference) =>
        reference.EndsWith(KeysOnlySuffix, StringComparison.OrdinalIgnoreCase) ? reference[..^KeysOnlySuffix.Length] : reference;

    private static bool Contains(string[] keys, string key)
    {
        foreach (var k in keys)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}

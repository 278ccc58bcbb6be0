using Quorvik.Engine.Input;

namespace Quorvik.Game.Core.Bindings;

/// <summary>How keys and pad buttons are named on screen: "SPACE", "ESC", "D-PAD LEFT", "A" (or "CROSS", by the pad).</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, string> Special = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Escape"] = "ESC", ["KpEnter"] = "KP ENTER", ["LeftShift"] = "LEFT SHIFT", ["RightShift"] = "RIGHT SHIFT",
        ["LeftControl"] = "LEFT CTRL", ["RightControl"] = "RIGHT CTRL", ["LeftAlt"] = "LEFT ALT", ["RightAlt"] = "RIGHT ALT",
        ["PageUp"] = "PAGE UP", ["PageDown"] = "PAGE DOWN", ["CapsLock"] = "CAPS LOCK",
        ["GamepadDpadUp"] = "D-PAD UP", ["GamepadDpadDown"] = "D-PAD DOWN", ["GamepadDpadLeft"] = "D-PAD LEFT", ["GamepadDpadRight"] = "D-PAD RIGHT",
        ["GamepadLeftStickUp"] = "STICK UP", ["GamepadLeftStickDown"] = "STICK DOWN",
        ["GamepadLeftStickLeft"] = "STICK LEFT", ["GamepadLeftStickRight"] = "STICK RIGHT",
        ["MouseRight"] = "RIGHT MOUSE BUTTON",
    };

    private static readonly string[] Digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>A key's name, a pad's face button named as <paramref name="style"/>'s pads name it.</summary>
    public static string Of(string key, PadStyle style = PadStyle.Xbox)
    {
        if (Special.TryGetValue(key, out var name)) return name;
        if (PadStyles.FaceName(key, style) is { } face) return face;
        if (key.StartsWith("Gamepad", StringComparison.OrdinalIgnoreCase)) return key["Gamepad".Length..].ToUpperInvariant();
        var digit = Array.FindIndex(Digits, d => string.Equals(d, key, StringComparison.OrdinalIgnoreCase));
        if (digit >= 0) return digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (key.StartsWith("Kp", StringComparison.OrdinalIgnoreCase)) return "KP " + Of(key[2..]);
        return key.ToUpperInvariant();
    }

    /// <summary>An action's keyboard keys as one caption, "SPACE / W / UP", or "NONE".</summary>
    public static string KeysOf(KeyBindings bindings, string action) => Join(bindings.KeysOf(action));

    /// <summary>An action's pad buttons as one caption: the first, the others being the same move on the stick.</summary>
    public static string PadOf(KeyBindings bindings, string action, PadStyle style) => bindings.PadOf(action) is [var first, ..] ? Of(first, style) : "NONE";

    /// <summary>
    /// A text with "{action}" in it naming that action's first key: "(tap or press {menupress})" reads
    /// "(tap or press Enter)", the name in capitals where the placeholder is ("{MENUPRESS}").
    /// </summary>
    public static string Fill(string text, KeyBindings bindings) => Placeholder.Replace(text, m =>
    {
        var action = m.Groups[1].Value;
        if (!bindings.IsDefined(action)) return m.Value;
        var name = bindings.KeysOf(action) is [var first, ..] ? Of(first) : "NONE";
        return char.IsUpper(action[0]) ? name : System.Globalization.CultureInfo.InvariantCulture.TextInfo.ToTitleCase(name.ToLowerInvariant());
    });

    private static readonly System.Text.RegularExpressions.Regex Placeholder = new(@"\{([A-Za-z]+)\}");

    private static string Join(IReadOnlyList<string> keys) => keys.Count == 0 ? "NONE" : string.Join(" / ", keys.Select(k => Of(k)));
}

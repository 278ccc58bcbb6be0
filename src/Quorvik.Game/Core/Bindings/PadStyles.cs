using Quorvik.Engine.Core;

namespace Quorvik.Game.Core.Bindings;

/// <summary>The three families of pads, told apart by the names of their face buttons.</summary>
public enum PadStyle { Xbox, PlayStation, Nintendo }

/// <summary>
/// Which pad's buttons the prompts show: the player's choice, or else the family the pad's name tells
/// (Xbox's names where it tells none). The face buttons are named by place: the pad's "GamepadA" is the
/// bottom one, which is Xbox's A, PlayStation's cross and Nintendo's B.
/// </summary>
public static class PadStyles
{
    public const int Auto = 0;

    private static readonly string[] Faces = ["GamepadA", "GamepadB", "GamepadX", "GamepadY"];
    private static readonly string[] Places = ["down", "right", "left", "up"];
    private static readonly string[][] Names =
    [
        ["A", "B", "X", "Y"],
        ["CROSS", "CIRCLE", "SQUARE", "TRIANGLE"],
        ["B", "A", "Y", "X"],
    ];
    private static readonly string[] SpritePrefixes = ["pad_xbox_", "pad_ps_", "pad_nintendo_"];

    private static readonly string[] PlayStationWords = ["playstation", "sony", "dualshock", "dualsense", "ps3", "ps4", "ps5"];
    private static readonly string[] NintendoWords = ["nintendo", "switch", "joy-con", "pro controller"];

    public static PadStyle FromName(string padName)
    {
        var name = padName.ToLowerInvariant();
        if (PlayStationWords.Any(name.Contains)) return PadStyle.PlayStation;
        if (NintendoWords.Any(name.Contains)) return PadStyle.Nintendo;
        return PadStyle.Xbox;
    }

    /// <summary>The style the prompts show now: the setting (1 to 3), or the pad's own (0).</summary>
    public static PadStyle Current(GameHost host) =>
        host.Services.Find<Preferences>()?.PadGlyphs is { } chosen and > Auto ? (PadStyle)(chosen - 1) : FromName(host.Ui.PadName);

    /// <summary>A face button's name in a style ("CROSS"), or null for any other button.</summary>
    public static string? FaceName(string key, PadStyle style) => Face(key) is var i and >= 0 ? Names[(int)style][i] : null;

    /// <summary>A face button's sprite in a style ("pad_ps_down"), or null for any other button.</summary>
    public static string? FaceSprite(string key, PadStyle style) => Face(key) is var i and >= 0 ? SpritePrefixes[(int)style] + Places[i] : null;

    private static int Face(string key) => Array.FindIndex(Faces, f => string.Equals(f, key, StringComparison.OrdinalIgnoreCase));
}

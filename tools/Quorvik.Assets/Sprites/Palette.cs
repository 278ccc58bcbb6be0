/*
 * Holds the shared colours, parsed from hex text once when the class is first used. A malformed
 * string makes that first use throw, which stops any drawing that needs the palette. The values
 * have six digits, so Rgba.Hex makes them fully opaque; callers derive see-through or lighter
 * versions with WithAlpha and Lighter, which return new values and leave these untouched.
 */
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites;

/// <summary>The game's colours; content/STYLE.md lists the same values.</summary>
public static class Palette
{
    /// <summary>
    /// Near-black and not pure black. It is the default caption outline and the outline in the Ink
    /// class, so changing it alters both.
    /// </summary>
    public static readonly Rgba Ink = Rgba.Hex("#121018");
    public static readonly Rgba White = Rgba.Hex("#FFFFFF");

    public static readonly Rgba Bone = Rgba.Hex("#F6F1DE");
    public static readonly Rgba BoneShade = Rgba.Hex("#C9BF9D");
    public static readonly Rgba Socket = Rgba.Hex("#1B1426");

    public static readonly Rgba Gold = Rgba.Hex("#FFD21F");
    public static readonly Rgba GoldShade = Rgba.Hex("#E8940C");
    public static readonly Rgba GoldShine = Rgba.Hex("#FFF6B0");

    public static readonly Rgba Grass = Rgba.Hex("#4CD137");
    public static readonly Rgba GrassShade = Rgba.Hex("#2A9A2A");
    public static readonly Rgba Dirt = Rgba.Hex("#B8651F");
    public static readonly Rgba DirtShade = Rgba.Hex("#7E3F12");
    public static readonly Rgba Pebble = Rgba.Hex("#E0A55E");

    public static readonly Rgba SkyTop = Rgba.Hex("#2F8CFF");
    public static readonly Rgba SkyBottom = Rgba.Hex("#A6E8FF");
    /// <summary>
    /// Equal to White but a separate field, so clouds can be tinted without touching lettering.
    /// </summary>
    public static readonly Rgba Cloud = Rgba.Hex("#FFFFFF");
    public static readonly Rgba CloudShade = Rgba.Hex("#CFE3FF");

    /// <summary>
    /// Lighter(0.15f) moves each channel 15% of the way to white: red 155 becomes 155 + 0.15 * 100
    /// = 170.
    /// </summary>
    public static readonly Rgba MlgPurple = Rgba.Hex("#9B30FF");
    public static readonly Rgba HotPink = Rgba.Hex("#FF2BD6");
    public static readonly Rgba Cyan = Rgba.Hex("#00E5FF");
    public static readonly Rgba Toxic = Rgba.Hex("#FFF200");
    public static readonly Rgba Orange = Rgba.Hex("#FF7A00");
    public static readonly Rgba Red = Rgba.Hex("#FF1E3C");
    public static readonly Rgba DewGreen = Rgba.Hex("#7CFC00");
    public static readonly Rgba DewDark = Rgba.Hex("#0B6E2E");

    public static readonly Rgba ChipOrange = Rgba.Hex("#FF9A1F");
    public static readonly Rgba ChipDust = Rgba.Hex("#E0441A");
    public static readonly Rgba BagRed = Rgba.Hex("#E4202A");

    public static readonly Rgba Steel = Rgba.Hex("#8C96A8");
    public static readonly Rgba SteelDark = Rgba.Hex("#4A5263");
    public static readonly Rgba Gunmetal = Rgba.Hex("#2B2F3A");

    public static readonly Rgba DogeFur = Rgba.Hex("#E8B04F");
    public static readonly Rgba DogeCream = Rgba.Hex("#F8E7C2");
}

using System.Globalization;

namespace Quorvik.Assets.Sprites.Raster;

/// <summary>A straight (not premultiplied) colour with channels from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; the palette is written this way so it matches the style guide.</summary>
    public static Rgba Hex(string hex)
    {
        var digits = hex.TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new FormatException($"colour \"{hex}\" is not #RRGGBB or #RRGGBBAA");
        if (digits.Length == 6) v = (v << 8) | 0xFF;
        return new((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>Mixes towards another colour; t = 0 keeps this one.</summary>
    public Rgba Mix(Rgba other, float t) =>
        new(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t, A + (other.A - A) * t);

    public Rgba Darker(float t) => Mix(new Rgba(0, 0, 0, A), t);
    public Rgba Lighter(float t) => Mix(new Rgba(1, 1, 1, A), t);
}

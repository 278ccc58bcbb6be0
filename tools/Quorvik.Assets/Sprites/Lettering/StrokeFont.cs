/*
 * Stores each character as text describing strokes on a grid, and hands it out as parsed points. G
 * and Point parse the whole table once, when the class is first used, so a malformed entry breaks
 * all lettering and not just its own character. Letters then calls Get for each character, scales
 * the points to pixels and thickens them into shapes. X grows to the right and Y downwards, with 0
 * at the top of a capital and 6 at its foot.
 */
using System.Globalization;

namespace Quorvik.Assets.Sprites.Lettering;

/// <summary>
/// Our own block letters, drawn as thick strokes on a grid 6 units tall. Corners are cut at 45
/// degrees so the letters read as chunky poster type at any size.
/// </summary>
public static class StrokeFont
{
    /// <summary>
    /// Letters divides the wanted cap height by this to get pixels per grid unit: 300 / 6 = 50. The
    /// coordinates in the table assume the same 6.
    /// </summary>
    public const float CapUnits = 6f;

    /// <summary>
    /// Width is in grid units and leaves out the space between letters, which Letters adds. Each
    /// inner array is one connected line; a space has a width but no lines.
    /// </summary>
    public sealed record Glyph(float Width, (float X, float Y)[][] Strokes);

    /// <summary>
    /// Repeats its first point at the end to close the ring. Q and 0 add a stroke to it, so a
    /// change here alters them too.
    /// </summary>
    private const string O = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0";
    /// <summary>
    /// Runs up the stem and round the bowl, back to the stem at half height; R adds its leg to
    /// this.
    /// </summary>
    private const string P = "0,6 0,0 3,0 4,1 4,2 3,3 0,3";

    /// <summary>
    /// Points are "x,y" split by single spaces, and "|" lifts the pen to start a new stroke. Dots
    /// are strokes 0.05 units long that get their size from the stroke weight. Some marks leave the
    /// 0 to 6 band, such as the comma, which reaches down to 7.
    /// </summary>
    private static readonly Dictionary<char, Glyph> Glyphs = new()
    {
        ['A'] = G(4, "0,6 0,1.5 1.5,0 2.5,0 4,1.5 4,6|0,3.6 4,3.6"),
        ['B'] = G(4, "0,0 3,0 4,1 4,2 3,3 0,3|3,3 4,4 4,5 3,6 0,6 0,0"),
        ['C'] = G(4, "4,0.4 3.6,0 1,0 0,1 0,5 1,6 3.6,6 4,5.6"),
        ['D'] = G(4, "0,0 2.8,0 4,1.2 4,4.8 2.8,6 0,6 0,0"),
        ['E'] = G(3.6f, "3.6,0 0,0 0,6 3.6,6|0,3 3,3"),
        ['F'] = G(3.6f, "3.6,0 0,0 0,6|0,3 3,3"),
        ['G'] = G(4, "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,3.2 2.2,3.2"),
        ['H'] = G(4, "0,0 0,6|4,0 4,6|0,3 4,3"),
        ['I'] = G(2.4f, "0,0 2.4,0|1.2,0 1.2,6|0,6 2.4,6"),
        ['J'] = G(4, "4,0 4,5 3,6 1,6 0,5"),
        ['K'] = G(4, "0,0 0,6|4,0 0,3.6|1.4,2.6 4,6"),
        ['L'] = G(3.6f, "0,0 0,6 3.6,6"),
        ['M'] = G(5, "0,6 0,0 2.5,3 5,0 5,6"),
        ['N'] = G(4, "0,6 0,0 4,6 4,0"),
        ['O'] = G(4, O),
        ['P'] = G(4, P),
        ['Q'] = G(4, O + "|2.6,4.6 4.2,6.2"),
        ['R'] = G(4, P + "|2,3 4,6"),
        ['S'] = G(4, "4,1 3,0 1,0 0,1 0,2 1,3 3,3 4,4 4,5 3,6 1,6 0,5"),
        ['T'] = G(4, "0,0 4,0|2,0 2,6"),
        ['U'] = G(4, "0,0 0,5 1,6 3,6 4,5 4,0"),
        ['V'] = G(4, "0,0 2,6 4,0"),
        ['W'] = G(5.4f, "0,0 1.3,6 2.7,2 4.1,6 5.4,0"),
        ['X'] = G(4, "0,0 4,6|4,0 0,6"),
        ['Y'] = G(4, "0,0 2,3 4,0|2,3 2,6"),
        ['Z'] = G(4, "0,0 4,0 0,6 4,6"),
        ['0'] = G(4, O + "|3.4,1.4 0.6,4.6"),
        ['1'] = G(3, "0.3,1.3 1.6,0 1.6,6|0.2,6 3,6"),
        ['2'] = G(4, "0,1 1,0 3,0 4,1 4,2.2 0,6 4,6"),
        ['3'] = G(4, "0,0 4,0 2,2.6 3,2.6 4,3.6 4,5 3,6 1,6 0,5"),
        ['4'] = G(4, "3,6 3,0 0,4 4,4"),
        ['5'] = G(4, "4,0 0.3,0 0,2.8 3,2.8 4,3.8 4,5 3,6 0,6"),
        ['6'] = G(4, "3.6,0 1,0 0,1 0,5 1,6 3,6 4,5 4,3.8 3,2.8 0,2.8"),
        ['7'] = G(4, "0,0 4,0 1.6,6"),
        ['8'] = G(4, "1,3 0,2 0,1 1,0 3,0 4,1 4,2 3,3 1,3 0,4 0,5 1,6 3,6 4,5 4,4 3,3"),
        ['9'] = G(4, "0.4,6 3,6 4,5 4,1 3,0 1,0 0,1 0,2.2 1,3.2 4,3.2"),
        ['+'] = G(4, "0,3 4,3|2,1 2,5"),
        ['-'] = G(3, "0,3 3,3"),
        ['='] = G(4, "0,2 4,2|0,4 4,4"),
        ['!'] = G(0.2f, "0.1,0 0.1,4|0.1,5.95 0.1,6"),
        ['?'] = G(4, "0,1 1,0 3,0 4,1 4,2 2,3.4 2,4|2,5.95 2,6"),
        ['.'] = G(0.2f, "0.1,5.95 0.1,6"),
        [','] = G(0.6f, "0.6,5.6 0,7"),
        ['\''] = G(0.2f, "0.1,0 0.1,1.6"),
        [':'] = G(0.2f, "0.1,1.95 0.1,2|0.1,5.95 0.1,6"),
        ['/'] = G(3.4f, "0,6 3.4,0"),
        ['%'] = G(4, "0,0 0,1.4|4,0 0,6|4,4.6 4,6"),
        ['_'] = G(4, "0,6.6 4,6.6"),
        ['<'] = G(3, "3,0.6 0,3 3,5.4"),
        ['>'] = G(3, "0,0.6 3,3 0,5.4"),
        ['#'] = G(4.4f, "1.4,0 0.8,6|3.6,0 3,6|0,2 4.4,2|0,4 4.4,4"),
        ['$'] = G(4, "4,1 3,0.5 1,0.5 0,1.5 1,3 3,3 4,4.5 3,5.5 1,5.5 0,5|2,-0.4 2,6.4"),
        ['('] = G(1.4f, "1.4,-0.2 0,1.5 0,4.5 1.4,6.2"),
        [')'] = G(1.4f, "0,-0.2 1.4,1.5 1.4,4.5 0,6.2"),
        [' '] = G(2.2f, ""),
    };

    /// <summary>
    /// The text argument only serves the error message, so a failure shows which caption holds the
    /// unknown character.
    /// </summary>
    public static Glyph Get(char c, string text)
    {
        // Only capitals are in the table, so lower case shares their glyphs; the invariant form
        // keeps "i" mapping to "I" under a Turkish culture.
        var key = char.ToUpperInvariant(c);
        return Glyphs.TryGetValue(key, out var g)
            ? g
            : throw new ArgumentException($"letter '{c}' (U+{(int)c:X4}) in \"{text}\" is not in our lettering");
    }

    /// <summary>
    /// The empty case needs its own branch because splitting "" still yields one empty piece, which
    /// Point could not parse. "0,0 2,6 4,0" gives one stroke of three points.
    /// </summary>
    private static Glyph G(float width, string strokes) => new(width, strokes.Length == 0
        ? []
        : strokes.Split('|').Select(stroke => stroke.Split(' ').Select(Point).ToArray()).ToArray());

    private static (float, float) Point(string xy)
    {
        // The comma separates the two numbers, so decimals must use a dot, and invariant parsing
        // reads them alike under any system culture.
        var parts = xy.Split(',');
        return (float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}

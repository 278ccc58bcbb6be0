namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Where the glyphs of a font go in its atlas: in rows, tallest first, each with empty pixels round it,
/// at the width that gives the smallest texture. raylib sizes its own atlas as a power-of-two square
/// from a rough guess, and for our fonts two thirds of it stayed empty.
/// </summary>
internal sealed class AtlasLayout
{
    /// <summary>Empty pixels round each glyph, as raylib leaves: a glyph drawn small, from the smaller sizes, keeps clear of its neighbours.</summary>
    public const int Padding = 4;

    /// <summary>The height is a multiple of this, so the first smaller sizes halve it evenly and each lines up with the one above.</summary>
    public const int EvenHalvings = 32;

    private static readonly int[] Widths = [256, 512, 1024, 2048, 4096];

    private AtlasLayout(int width, int height, (int X, int Y)[] places)
    {
        Width = width;
        Height = height;
        Places = places;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Each glyph's top-left corner, in the order the sizes were given; its padding lies round it.</summary>
    public (int X, int Y)[] Places { get; }

    public static AtlasLayout For(ReadOnlySpan<(int Width, int Height)> glyphs)
    {
        var order = new int[glyphs.Length];
        var tallestFirst = new int[glyphs.Length];
        var widest = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            order[i] = i;
            tallestFirst[i] = -glyphs[i].Height;
            widest = Math.Max(widest, glyphs[i].Width + 2 * Padding);
        }
        Array.Sort(tallestFirst, order);

        var places = new (int X, int Y)[glyphs.Length];
        var width = Widths[^1];
        var area = long.MaxValue;
        foreach (var w in Widths)
        {
            if (w < widest) continue;
            var h = Place(glyphs, order, w, places);
            if (h <= w && (long)w * h < area) (width, area) = (w, (long)w * h);
        }
        var height = Place(glyphs, order, width, places);
        height = Math.Max(1, (height + EvenHalvings - 1) / EvenHalvings) * EvenHalvings;
        return new AtlasLayout(width, height, places);
    }

    /// <summary>Places the glyphs in rows of the given width and gives the height they take.</summary>
    private static int Place(ReadOnlySpan<(int Width, int Height)> glyphs, int[] order, int width, (int X, int Y)[] places)
    {
        int x = 0, top = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var w = glyphs[i].Width + 2 * Padding;
            var h = glyphs[i].Height + 2 * Padding;
            if (x + w > width)
            {
                top += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            places[i] = (x + Padding, top + Padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        return top + rowHeight;
    }
}

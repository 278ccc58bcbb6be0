namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Where the boxes of an atlas go (a font's glyphs, a picture's pieces): in rows, tallest first, each
/// with any empty pixels asked for round it, at the width that gives the smallest texture. raylib sizes
/// its own font atlas as a power-of-two square from a rough guess, and for our fonts two thirds of it
/// stayed empty.
/// </summary>
internal sealed class AtlasLayout
{
    /// <summary>Empty pixels round each glyph, as raylib leaves: a glyph drawn small, from the smaller sizes, keeps clear of its neighbours.</summary>
    public const int Padding = 4;

    /// <summary>A font atlas's height is a multiple of this, so the first smaller sizes halve it evenly and each lines up with the one above.</summary>
    public const int EvenHalvings = 32;

    private static readonly int[] Widths = [256, 512, 1024, 2048, Widest];

    /// <summary>The widest atlas made: a box must fit in it.</summary>
    public const int Widest = 4096;

    private AtlasLayout(int width, int height, (int X, int Y)[] places)
    {
        Width = width;
        Height = height;
        Places = places;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Each box's top-left corner, in the order the sizes were given; its padding lies round it.</summary>
    public (int X, int Y)[] Places { get; }

    /// <param name="padding">Empty pixels kept round each box.</param>
    /// <param name="heightStep">The atlas's height is rounded up to a multiple of this.</param>
    public static AtlasLayout For(ReadOnlySpan<(int Width, int Height)> boxes, int padding, int heightStep)
    {
        var order = new int[boxes.Length];
        var tallestFirst = new int[boxes.Length];
        var widest = 0;
        for (var i = 0; i < boxes.Length; i++)
        {
            order[i] = i;
            tallestFirst[i] = -boxes[i].Height;
            widest = Math.Max(widest, boxes[i].Width + 2 * padding);
        }
        Array.Sort(tallestFirst, order);

        var places = new (int X, int Y)[boxes.Length];
        var width = Widths[^1];
        var area = long.MaxValue;
        foreach (var w in Widths)
        {
            if (w < widest) continue;
            var h = Place(boxes, order, w, padding, places);
            if (h <= w && (long)w * h < area) (width, area) = (w, (long)w * h);
        }
        var height = Place(boxes, order, width, padding, places);
        height = Math.Max(1, (height + heightStep - 1) / heightStep) * heightStep;
        return new AtlasLayout(width, height, places);
    }

    /// <summary>Places the boxes in rows of the given width and gives the height they take.</summary>
    private static int Place(ReadOnlySpan<(int Width, int Height)> boxes, int[] order, int width, int padding, (int X, int Y)[] places)
    {
        int x = 0, top = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var w = boxes[i].Width + 2 * padding;
            var h = boxes[i].Height + 2 * padding;
            if (x + w > width)
            {
                top += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            places[i] = (x + padding, top + padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        return top + rowHeight;
    }
}

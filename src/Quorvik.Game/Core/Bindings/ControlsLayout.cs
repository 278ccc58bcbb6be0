using System.Numerics;

namespace Quorvik.Game.Core.Bindings;

/// <summary>Where a CONTROLS row goes: its page, its button's centre and size, and the glyph beside it.</summary>
public readonly record struct RowPlace(int Page, Vector2 Position, Vector2 Size, float Glyph);

/// <summary>
/// Lays the CONTROLS rows out for a text size. At 100 % every row fits on one page in two columns; larger
/// text needs taller rows and the whole width for the longer captions, so the rows go one under another
/// over as many pages as they need. The pad glyph sits beside its row's button, never on its text.
/// </summary>
public static class ControlsLayout
{
    // The band between the page's title and its note, in the panel's reference pixels (the panel's centre is 0).
    public const float Top = -168, Bottom = 130;
    private const float RowHeight = 26, Gap = 3, GlyphSize = 22, GlyphGap = 6;
    private const float ColumnSlot = 380, WideSlot = 760, ColumnX = 193;

    public static int Columns(float textSize) => textSize > 1f ? 1 : 2;

    public static int RowsPerColumn(float textSize) =>
        Math.Max(1, (int)((Bottom - Top + Gap * textSize) / ((RowHeight + Gap) * textSize)));

    public static int PerPage(float textSize) => RowsPerColumn(textSize) * Columns(textSize);

    public static int Pages(int rows, float textSize) => Math.Max(1, (rows + PerPage(textSize) - 1) / PerPage(textSize));

    public static RowPlace Place(int index, float textSize)
    {
        var perColumn = RowsPerColumn(textSize);
        var onPage = index % PerPage(textSize);
        var (column, row) = (onPage / perColumn, onPage % perColumn);
        var two = Columns(textSize) == 2;
        var slotX = two ? (column == 0 ? -ColumnX : ColumnX) : 0f;
        var glyph = GlyphSize * textSize;
        var height = RowHeight * textSize;
        var width = (two ? ColumnSlot : WideSlot) - glyph - GlyphGap;
        var y = Top + height / 2 + row * (height + Gap * textSize);
        return new(index / PerPage(textSize), new Vector2(slotX - (glyph + GlyphGap) / 2, y), new Vector2(width, height), glyph);
    }
}

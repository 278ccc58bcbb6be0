using System.Runtime.InteropServices;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Stores a big picture as the pieces of it that need pixels. A background fills the screen, but much of
/// it is sky: rows of one colour (a gradient) or nothing at all. The picture is looked at in square
/// tiles: a tile with nothing drawn is left out, a tile whose every row is one colour is held as a
/// column one pixel wide that its draw stretches back over it, and any other tile is held as it is.
/// Neighbouring tiles of a kind in a row of tiles make one piece, so a background is a few dozen quads.
/// Each tile is judged with the ring of pixels round it, which filtering reads at its edges, and each
/// piece is held with that ring: every piece draws the pixels the whole picture would have drawn there.
/// </summary>
internal static class PictureTiles
{
    public const int Size = 32;

    /// <summary>A piece, in the picture's pixels; <see cref="Rows"/> when each of its rows is one colour.</summary>
    public readonly record struct Piece(int X, int Y, int Width, int Height, bool Rows)
    {
        /// <summary>How many of its columns the texture holds: one for rows of one colour.</summary>
        public int HeldWidth => Rows ? 1 : Width;
    }

    /// <summary>Where a piece's pixels went: the picture's piece and the same pixels in the atlas, ring not counted.</summary>
    public readonly record struct Placed(Piece Piece, int AtlasX, int AtlasY);

    private enum Kind { Empty, Rows, Kept }

    /// <summary>
    /// The pieces to hold, or null when holding the whole picture costs about as much (the pieces would
    /// save less than a quarter of it, as for a small sprite) or nothing in it is drawn.
    /// </summary>
    /// <param name="pixels">Rows top to bottom, 4 bytes a pixel (RGBA) or 2 (grey and alpha): alpha last.</param>
    public static Piece[]? Split(ReadOnlySpan<byte> pixels, int width, int height, int bytesPerPixel, int tile = Size)
    {
        if (width + 2 > AtlasLayout.Widest) return null;
        var pieces = bytesPerPixel switch
        {
            // What counts as drawn is what the margins were cut to.
            4 => Split(MemoryMarshal.Cast<byte, uint>(pixels), width, height, tile, AlphaMargins.DrawnFrom32, uint.MaxValue),
            2 => Split(MemoryMarshal.Cast<byte, ushort>(pixels), width, height, tile, AlphaMargins.DrawnFrom16, ushort.MaxValue),
            _ => throw new ArgumentOutOfRangeException(nameof(bytesPerPixel), bytesPerPixel, "pictures with alpha have 2 or 4 bytes a pixel"),
        };
        var held = pieces.Sum(p => (long)(p.HeldWidth + 2) * (p.Height + 2));
        return pieces.Count > 0 && held * 4 <= (long)width * height * 3 ? [.. pieces] : null;
    }

    /// <summary>Where each piece goes in an atlas of the given layout's size, its ring round it.</summary>
    public static (AtlasLayout Layout, Placed[] Pieces) Place(Piece[] pieces)
    {
        var cells = pieces.Select(p => (p.HeldWidth + 2, p.Height + 2)).ToArray();
        var layout = AtlasLayout.For(cells, padding: 0, heightStep: 1);
        var placed = new Placed[pieces.Length];
        for (var i = 0; i < pieces.Length; i++) placed[i] = new Placed(pieces[i], layout.Places[i].X + 1, layout.Places[i].Y + 1);
        return (layout, placed);
    }

    /// <summary>
    /// Copies each piece with its ring into the atlas (the layout's size, same bytes a pixel); the ring
    /// past the picture's edge repeats the edge, as a clamped texture reads there.
    /// </summary>
    public static void Fill(ReadOnlySpan<byte> pixels, int width, int height, int bytesPerPixel, Span<byte> atlas, int atlasWidth, Placed[] pieces)
    {
        foreach (var (piece, ax, ay) in pieces)
        {
            var (left, right) = (Math.Max(piece.X - 1, 0), Math.Min(piece.X + piece.HeldWidth, width - 1));
            var inside = piece.HeldWidth * bytesPerPixel;
            for (var y = -1; y <= piece.Height; y++)
            {
                var from = Math.Clamp(piece.Y + y, 0, height - 1) * width;
                var to = ((ay + y) * atlasWidth + ax) * bytesPerPixel;
                pixels.Slice((from + left) * bytesPerPixel, bytesPerPixel).CopyTo(atlas[(to - bytesPerPixel)..]);
                pixels.Slice((from + piece.X) * bytesPerPixel, inside).CopyTo(atlas[to..]);
                pixels.Slice((from + right) * bytesPerPixel, bytesPerPixel).CopyTo(atlas[(to + inside)..]);
            }
        }
    }

    private static List<Piece> Split<T>(ReadOnlySpan<T> pixels, int width, int height, int tile, T drawnFrom, T drawnTo)
        where T : struct, IEquatable<T>, IComparable<T>
    {
        var pieces = new List<Piece>();
        for (var top = 0; top < height; top += tile)
        {
            var bottom = Math.Min(top + tile, height);
            var (kind, start) = (Kind.Empty, 0);
            for (var left = 0; left < width; left += tile)
            {
                var next = KindOf(pixels, width, height, left, Math.Min(left + tile, width), top, bottom, drawnFrom, drawnTo);
                if (next == kind) continue;
                if (kind != Kind.Empty) pieces.Add(new Piece(start, top, left - start, bottom - top, kind == Kind.Rows));
                (kind, start) = (next, left);
            }
            if (kind != Kind.Empty) pieces.Add(new Piece(start, top, width - start, bottom - top, kind == Kind.Rows));
        }
        return pieces;
    }

    /// <summary>
    /// What a tile is, its ring included. Two tiles of rows side by side always share their colours (each
    /// one's ring holds the other's edge), so a run of them is one piece.
    /// </summary>
    private static Kind KindOf<T>(ReadOnlySpan<T> pixels, int width, int height, int left, int right, int top, int bottom, T drawnFrom, T drawnTo)
        where T : struct, IEquatable<T>, IComparable<T>
    {
        var (x0, x1) = (Math.Max(left - 1, 0), Math.Min(right + 1, width));
        var (empty, rows) = (true, true);
        for (var y = Math.Max(top - 1, 0); y < Math.Min(bottom + 1, height); y++)
        {
            var row = pixels.Slice(y * width + x0, x1 - x0);
            if (rows && row.IndexOfAnyExcept(row[0]) >= 0) rows = false;
            if (empty && row.IndexOfAnyInRange(drawnFrom, drawnTo) >= 0) empty = false;
            if (!rows && !empty) return Kind.Kept;
        }
        return empty ? Kind.Empty : Kind.Rows;
    }
}

using System.Runtime.InteropServices;

namespace Quorvik.Engine.Platform;

/// <summary>
/// Finds how much of a picture lies inside its fully transparent margins. Backgrounds are drawn over
/// the whole screen but many are half empty (a strip of hills, a row of clouds); keeping only what is
/// drawn saves their memory and the renderer's filling of empty pixels. The search runs in from each
/// edge, a row at a time with the processor's vector instructions, and stops at the first drawn pixel,
/// so an opaque picture costs a few reads.
/// </summary>
public static class AlphaMargins
{
    /// <summary>
    /// The least a pixel holds when it is drawn (any alpha at all), read as a whole pixel of 4 or of 2
    /// bytes: on a little-endian machine alpha is the top byte. Anything from it up to all ones is drawn.
    /// </summary>
    internal const uint DrawnFrom32 = 0x0100_0000u;
    internal const ushort DrawnFrom16 = 0x0100;

    /// <summary>
    /// The part to keep, in pixels: what is drawn plus one transparent pixel round it, so filtering at its
    /// edges blends with the same transparent neighbours as across the whole picture. The whole picture
    /// when nothing in it is drawn.
    /// </summary>
    /// <param name="pixels">Rows top to bottom, 4 bytes a pixel (RGBA) or 2 (grey and alpha): alpha last.</param>
    public static (int X, int Y, int Width, int Height) KeptPart(ReadOnlySpan<byte> pixels, int width, int height, int bytesPerPixel) =>
        bytesPerPixel switch
        {
            4 => KeptPart(MemoryMarshal.Cast<byte, uint>(pixels), width, height, DrawnFrom32, uint.MaxValue),
            2 => KeptPart(MemoryMarshal.Cast<byte, ushort>(pixels), width, height, DrawnFrom16, ushort.MaxValue),
            _ => throw new ArgumentOutOfRangeException(nameof(bytesPerPixel), bytesPerPixel, "pictures with alpha have 2 or 4 bytes a pixel"),
        };

    private static (int, int, int, int) KeptPart<T>(ReadOnlySpan<T> pixels, int width, int height, T drawnFrom, T drawnTo) where T : IComparable<T>
    {
        var top = 0;
        while (top < height && pixels.Slice(top * width, width).IndexOfAnyInRange(drawnFrom, drawnTo) < 0) top++;
        if (top == height) return (0, 0, width, height);
        var bottom = height - 1;
        while (pixels.Slice(bottom * width, width).IndexOfAnyInRange(drawnFrom, drawnTo) < 0) bottom--;
        int left = width - 1, right = 0;
        for (var y = top; y <= bottom && (left > 0 || right < width - 1); y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = row[..left].IndexOfAnyInRange(drawnFrom, drawnTo);
            if (first >= 0) left = first;
            var last = row[(right + 1)..].LastIndexOfAnyInRange(drawnFrom, drawnTo);
            if (last >= 0) right += 1 + last;
        }
        var x0 = Math.Max(left - 1, 0);
        var y0 = Math.Max(top - 1, 0);
        var x1 = Math.Min(right + 2, width);
        var y1 = Math.Min(bottom + 2, height);
        return (x0, y0, x1 - x0, y1 - y0);
    }
}

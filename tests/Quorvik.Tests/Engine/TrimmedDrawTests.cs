using Quorvik.Engine.Platform.Raylib;
using Raylib_cs;

namespace Quorvik.Tests.Engine;

/// <summary>
/// A texture that keeps only part of its picture is drawn by narrowing each draw to that part: the piece
/// of the picture that is there lands exactly where it would have landed from the whole picture.
/// </summary>
public class TrimmedDrawTests
{
    // A 100 x 80 picture whose texture keeps x 10..60, y 20..80 (a strip of hills, say).
    private static readonly TexturePiece Part = new(new Rectangle(10, 20, 50, 60), new Rectangle(0, 0, 50, 60));

    public static TheoryData<string, Rectangle, Rectangle, Rectangle?, Rectangle?> Draws => new()
    {
        // The whole picture drawn twice its size at (200, 100): the part lands 2x inside it.
        { "whole picture, scaled", new(0, 0, 100, 80), new(200, 100, 200, 160), new(0, 0, 50, 60), new(220, 140, 100, 120) },
        // A tile that shows only the picture's right half, at its own size.
        { "right half of a tile", new(50, 0, 50, 80), new(0, 0, 50, 80), new(40, 0, 10, 60), new(0, 20, 10, 60) },
        { "a tile wholly inside the part", new(20, 30, 10, 10), new(5, 5, 20, 20), new(10, 10, 10, 10), new(5, 5, 20, 20) },
        { "a tile in the empty margin", new(70, 0, 30, 80), new(0, 0, 30, 80), null, null },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_draw_lands_on_the_same_screen_pixels_from_the_kept_part(string draw, Rectangle source, Rectangle dest, Rectangle? texSource, Rectangle? texDest)
    {
        var drawn = RaylibRenderer.OntoPiece(Part, ref source, ref dest);

        Assert.True(drawn == texSource.HasValue, draw);
        if (!drawn) return;
        Assert.Equal(texSource!.Value, source);
        Assert.Equal(texDest!.Value, dest);
    }
}

using Quorvik.Engine.Platform;

namespace Quorvik.Tests.Engine;

public class AlphaMarginsTests
{
    /// <summary>
    /// Pictures drawn as rows of characters: '.' is fully transparent, anything else has some alpha.
    /// The part kept is what is drawn plus one transparent pixel, never past the picture's edges.
    /// </summary>
    public static TheoryData<string, string[], (int, int, int, int)> Pictures => new()
    {
        { "a strip of hills low in an empty sky", ["......", "......", "......", "..##..", "######"], (0, 2, 6, 3) },
        { "a cloud in the middle", [".......", "..#....", "..###..", ".......", "......."], (1, 0, 5, 4) },
        { "drawn to every edge", ["#....", ".....", "....#"], (0, 0, 5, 3) },
        { "one faint pixel in a corner", ["....", "....", "...+"], (2, 1, 2, 2) },
        { "nothing drawn at all", ["...", "..."], (0, 0, 3, 2) },
        { "a single column", [".", "#", "."], (0, 0, 1, 3) },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Keeps_what_is_drawn_and_one_transparent_pixel_round_it(string picture, string[] rows, (int, int, int, int) kept)
    {
        var (width, height) = (rows[0].Length, rows.Length);
        // RGBA, as a picture with transparency loads: colour everywhere, alpha only where drawn.
        var rgba = new byte[width * height * 4];
        var grayAlpha = new byte[width * height * 2];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                var alpha = rows[y][x] switch { '.' => (byte)0, '+' => (byte)1, _ => (byte)255 };
                (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = ((byte)200, (byte)100, (byte)50, alpha);
                (grayAlpha[i * 2], grayAlpha[i * 2 + 1]) = ((byte)90, alpha);
            }

        Assert.True(kept == AlphaMargins.KeptPart(rgba, width, height, 4), picture);
        Assert.True(kept == AlphaMargins.KeptPart(grayAlpha, width, height, 2), picture);
    }
}

/*
 * Checks that a picture cut up by PictureTiles can stand in for the whole one. Split chooses the
 * pieces, Place assigns them positions in an atlas and Fill copies their pixels there;
 * RaylibRenderer.OntoPiece then maps a draw of the whole picture onto one piece. The main test
 * repeats this on the CPU, sampling picture and atlas with the same bilinear function and
 * comparing them pixel by pixel. A second test covers when Split declines and returns null.
 */
using Quorvik.Engine.Platform.Raylib;
using Raylib_cs;

namespace Quorvik.Tests.Engine;

/// <summary>
/// A picture held as pieces draws what the whole picture draws: every screen pixel samples the same
/// colour through bilinear filtering, at any offset and scale, and none is drawn twice or left out.
/// </summary>
public class PictureTilesTests
{
    private const int Tile = 8;

    /// <summary>
    /// A small background: a transparent sky (its empty pixels carrying stray colours, as exported art
    /// does) with two clouds, over an opaque gradient with a sun in it and a hill at the bottom.
    /// </summary>
    private static (byte[] Pixels, int Width, int Height) Background()
    {
        const int width = 160, height = 96;
        // Fixed seeds keep the random areas the same on every run, so a failing pixel can be found
        // again.
        var random = new Random(7);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                var cloud = (x is >= 6 and < 24 && y is >= 8 and < 18) || (x is >= 60 and < 82 && y is >= 4 and < 16);
                // The gradient depends on y alone, so its rows are one colour across and can be
                // held narrower than they are drawn. The sun and hill are random in both
                // directions and break that up.
                var sun = x is >= 40 and < 58 && y is >= 36 and < 54;
                var hill = y >= 88 && x < 40;
                (byte r, byte g, byte b, byte a) colour =
                    y < 32 ? cloud ? ((byte)255, (byte)255, (byte)255, (byte)random.Next(1, 256)) : ((byte)random.Next(256), (byte)random.Next(256), (byte)0, (byte)0)
                    : sun || hill ? ((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)255)
                    : ((byte)(40 + y * 2), (byte)(100 + y), (byte)250, (byte)255);
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = colour;
            }
        return (pixels, width, height);
    }

    public static TheoryData<string, float, float, float> Draws => new()
    {
        { "at its own size", 0, 0, 1 },
        { "scrolled by a fraction of a pixel", 3.37f, -1.61f, 1 },
        { "stretched to a bigger window", -2.25f, 0.5f, 1.6f },
        { "shrunk", 1.5f, 2.75f, 0.7f },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void Every_pixel_samples_what_the_whole_picture_gives(string draw, float offsetX, float offsetY, float scale)
    {
        var (pixels, width, height) = Background();
        var pieces = PictureTiles.Split(pixels, width, height, 4, Tile);
        Assert.NotNull(pieces);
        var (layout, placed) = PictureTiles.Place(pieces);
        var atlas = new byte[layout.Width * layout.Height * 4];
        PictureTiles.Fill(pixels, width, height, 4, atlas, layout.Width, placed);
        // The first rectangle is where the piece lies in the picture, the second where it lies in
        // the atlas. Their widths differ for a piece of rows, which is stored HeldWidth wide and
        // stretched to Width when drawn.
        var held = placed.Select(p => new TexturePiece(
            new Rectangle(p.Piece.X, p.Piece.Y, p.Piece.Width, p.Piece.Height),
            new Rectangle(p.AtlasX, p.AtlasY, p.Piece.HeldWidth, p.Piece.Height))).ToArray();
        var whole = new Rectangle(offsetX, offsetY, width * scale, height * scale);

        for (var py = 0; py < (int)(height * scale) + 2; py++)
            for (var px = 0; px < (int)(width * scale) + 2; px++)
            {
                // A pixel is judged at its centre. The bounds below include the left and top edges
                // but not the right and bottom, so a centre on the line between two pieces belongs
                // to just one of them.
                var (cx, cy) = (px + 0.5f, py + 0.5f);
                if (cx < whole.X || cy < whole.Y || cx >= whole.X + whole.Width || cy >= whole.Y + whole.Height) continue;
                var expected = Sample(pixels, width, height, (cx - whole.X) / scale, (cy - whole.Y) / scale);
                var covering = new List<float[]>();
                foreach (var piece in held)
                {
                    // OntoPiece narrows both rectangles in place, so every piece must begin again
                    // from the full draw. False means the piece has no part in it.
                    var (source, dest) = (new Rectangle(0, 0, width, height), whole);
                    if (!RaylibRenderer.OntoPiece(piece, ref source, ref dest)) continue;
                    if (cx < dest.X || cy < dest.Y || cx >= dest.X + dest.Width || cy >= dest.Y + dest.Height) continue;
                    // Carries the pixel's fraction across the drawn rectangle over to the same
                    // fraction of the source, which also undoes the stretching of row pieces.
                    covering.Add(Sample(atlas, layout.Width, layout.Height,
                        source.X + (cx - dest.X) / dest.Width * source.Width, source.Y + (cy - dest.Y) / dest.Height * source.Height));
                }

                var where = $"{draw}: pixel ({px}, {py})";
                Assert.True(covering.Count <= 1, $"{where} is drawn by {covering.Count} pieces");
                if (covering.Count == 0)
                {
                    // A gap is accepted only where the picture's filtered alpha is exactly zero.
                    // Next to a cloud, filtering spreads some alpha into the empty pixels, so
                    // pieces must reach far enough to cover that fringe.
                    Assert.True(expected[3] == 0, $"{where} is left out but the picture draws alpha {expected[3]} there");
                    continue;
                }
                for (var c = 0; c < 4; c++) Assert.True(Math.Abs(covering[0][c] - expected[c]) < 0.01f, $"{where}, channel {c}: {covering[0][c]} instead of {expected[c]}");
            }
    }

    [Fact]
    public void Keeps_a_picture_whole_unless_its_pieces_save_a_quarter_of_it()
    {
        var (background, width, height) = Background();
        var pieces = PictureTiles.Split(background, width, height, 4, Tile)!;
        // Each piece is charged two extra texels in both directions. The total must stay within
        // 11520 of the picture's 15360 texels.
        Assert.True(pieces.Sum(p => (p.HeldWidth + 2) * (p.Height + 2)) * 4 <= width * height * 3);
        // The gradient left and right of the sun is one piece of rows a tile high, not a tile each.
        Assert.Contains(pieces, p => p.Rows && p.Y == 40 && p.X == 0 && p.Width == 32);

        var random = new Random(3);
        var busy = new byte[32 * 32 * 2];
        random.NextBytes(busy);
        // Noise offers nothing to drop or narrow, here at two bytes a pixel. The fully transparent
        // picture after it is expected to give null as well, not an empty list.
        Assert.Null(PictureTiles.Split(busy, 32, 32, 2, Tile));
        Assert.Null(PictureTiles.Split(new byte[32 * 32 * 4], 32, 32, 4, Tile));
    }

    /// <summary>Bilinear filtering as the texture unit does it, with the texture clamped at its edges.</summary>
    private static float[] Sample(byte[] pixels, int width, int height, float u, float v)
    {
        // Texel centres lie at half units: u = 3.5 gives texel 3 alone, u = 4 an even mix of 3 and
        // 4. Floor matters left of the first centre: u = 0.2 gives x0 = -1 and fx = 0.7, and both
        // neighbours clamp to texel 0.
        var (x, y) = (u - 0.5f, v - 0.5f);
        var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - x0, y - y0);
        var result = new float[4];
        for (var c = 0; c < 4; c++)
        {
            float At(int tx, int ty) => pixels[(Math.Clamp(ty, 0, height - 1) * width + Math.Clamp(tx, 0, width - 1)) * 4 + c];
            var top = At(x0, y0) * (1 - fx) + At(x0 + 1, y0) * fx;
            var bottom = At(x0, y0 + 1) * (1 - fx) + At(x0 + 1, y0 + 1) * fx;
            result[c] = top * (1 - fy) + bottom * fy;
        }
        return result;
    }
}

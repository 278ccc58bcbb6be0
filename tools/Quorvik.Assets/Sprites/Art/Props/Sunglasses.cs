using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Props;

/// <summary>The "deal with it" shades: chunky pixel glasses drawn block by block.</summary>
public static class Sunglasses
{
    // Each row of the glasses, '#' black, 'w' white shine, '.' nothing; 16 x 4 blocks.
    private static readonly string[] Rows =
    [
        "################",
        ".#ww####..#ww###",
        "..#w###....#w##.",
        "...###......##..",
    ];

    public const int Columns = 16, RowCount = 4;

    /// <summary>Draws the glasses centred on (cx, cy), each block <paramref name="block"/> pixels wide.</summary>
    public static void Draw(Canvas c, float cx, float cy, float block)
    {
        var x0 = cx - Columns * block / 2;
        var y0 = cy - RowCount * block / 2;
        for (var row = 0; row < RowCount; row++)
        {
            for (var col = 0; col < Columns; col++)
            {
                var cell = Rows[row][col];
                if (cell == '.') continue;
                c.Fill(Shapes.Box(x0 + col * block - 0.05f, y0 + row * block - 0.05f, block + 0.1f, block + 0.1f), cell == 'w' ? Palette.White : Palette.Ink);
            }
        }
    }
}

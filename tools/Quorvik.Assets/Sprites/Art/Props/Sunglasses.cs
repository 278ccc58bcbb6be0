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
        // The black covers every block, the shine goes on top. Each box reaches a little into a
        // neighbour of its layer: boxes that only touch leave a half-covered seam between them.
        c.Fill(Layer(x0, y0, block, cell => cell != '.'), Palette.Ink);
        c.Fill(Layer(x0, y0, block, cell => cell == 'w'), Palette.White);
    }

    private static Shape Layer(float x0, float y0, float block, Func<char, bool> member)
    {
        var boxes = new List<Shape>();
        for (var row = 0; row < RowCount; row++)
        {
            for (var col = 0; col < Columns; col++)
            {
                if (!member(Rows[row][col])) continue;
                var right = col + 1 < Columns && member(Rows[row][col + 1]) ? block * 0.3f : 0;
                var down = row + 1 < RowCount && member(Rows[row + 1][col]) ? block * 0.3f : 0;
                boxes.Add(Shapes.Box(x0 + col * block, y0 + row * block, block + right, block + down));
            }
        }
        return Shapes.Union(boxes);
    }
}

using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Effects;

/// <summary>
/// The maze game the hero plays: a green-screen maze with a dot walking through it ("maze"), and
/// the handheld's frame drawn around it ("frame"), whose window fits the maze exactly.
/// </summary>
public static class MazeGame
{
    public const int MazeW = 320, MazeH = 224, FrameW = 448, FrameH = 352, Frames = 4;
    private const int Cols = 10, Rows = 7, Cell = 32;
    private static readonly Rgba Screen = Rgba.Hex("#0E3B1E");
    private static readonly Rgba Wall = Rgba.Hex("#7CFC00");

    // Walls as cell edges: 'r' a wall to the right of the cell, 'b' below it, '+' both, '.' none.
    private static readonly string[] Layout =
    [
        "r.b.r.br.b",
        "b+.r.b.+.r",
        ".r.b+r.b.r",
        "r.b.r.b+.b",
        ".+r.b.r.r.",
        "b.r+.b.b.r",
        "..r...r...",
    ];

    // The path the dot takes, one cell per step; the frames show it at four points along the way.
    private static readonly (int X, int Y)[] Path = [(0, 0), (2, 1), (4, 3), (6, 4)];

    public static void Maze(Canvas c, int frame)
    {
        c.Flood(Screen);
        for (var y = 0; y < Rows; y++)
            for (var x = 0; x < Cols; x++)
            {
                var cell = Layout[y][x];
                var (px, py) = (x * Cell, y * Cell);
                if (cell is 'r' or '+') c.Fill(Shapes.Line(px + Cell, py, px + Cell, py + Cell, 2.5f), Wall);
                if (cell is 'b' or '+') c.Fill(Shapes.Line(px, py + Cell, px + Cell, py + Cell, 2.5f), Wall);
            }
        c.Fill(Shapes.Box(1, 1, MazeW - 2, MazeH - 2).Edge(5), Wall);
        var (gx, gy) = Path[frame % Path.Length];
        c.Fill(Shapes.Circle(gx * Cell + Cell / 2f, gy * Cell + Cell / 2f, 9), Palette.Toxic);
        c.Fill(Shapes.Star((Cols - 1) * Cell + Cell / 2f, (Rows - 1) * Cell + Cell / 2f, 5, 11, 5), Palette.HotPink);
        // Scan lines, for the old-screen look.
        for (var y = 0; y < MazeH; y += 4) c.Fill(Shapes.Box(0, y, MazeW, 1), Palette.Ink.WithAlpha(0.25f));
    }

    public static void Frame(Canvas c)
    {
        var body = Shapes.Box(6, 6, FrameW - 12, FrameH - 12, 40);
        var window = Shapes.Box((FrameW - MazeW) / 2f, 40, MazeW, MazeH);
        c.Fill(body.Cut(window), Palette.Ink);
        var shell = body.Grow(-5).Cut(window.Grow(8));
        c.Fill(shell, Paint.Vertical(6, Palette.MlgPurple.Lighter(0.2f), FrameH, Palette.MlgPurple.Darker(0.25f)));
        c.Fill(Ink.Shade(shell, 6), Palette.MlgPurple.Darker(0.4f));
        c.Fill(window.Grow(8).Edge(4), Palette.Ink);
        // Buttons under the screen.
        Ink.Outlined(c, Shapes.Box(60, 290, 36, 12, 4) | Shapes.Box(72, 278, 12, 36, 4), Palette.Gunmetal, 3);
        Ink.Outlined(c, Shapes.Circle(360, 296, 11), Palette.Red, 3);
        Ink.Outlined(c, Shapes.Circle(390, 280, 11), Palette.Toxic, 3);
        Ink.Outlined(c, Shapes.Box(190, 292, 28, 8, 4) | Shapes.Box(232, 292, 28, 8, 4), Palette.Gunmetal, 2.5f);
    }
}

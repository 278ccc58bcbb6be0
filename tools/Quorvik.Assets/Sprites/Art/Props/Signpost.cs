/*
 * Paints a sign in a fixed 64 x 96 box from back to front: the post, the board that hides the
 * post's top, the nails and lettering, and last the grass tufts that overlap the post's foot.
 */
using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Props;

/// <summary>"smth", the sign that stands by the hero while the welcome is typed: a plank on a post, 64 x 96.</summary>
public static class Signpost
{
    public const int Width = 64;
    public const int Height = 96;

    public static void Draw(Canvas c)
    {
        const float outline = 2.2f;
        var post = Shapes.Box(27, 40, 10, 55, 2);
        Ink.Shaded(c, post, Palette.Dirt, Palette.DirtShade, outline, 3);
        // Turned about its own centre, (32, 26), which is also the point given to the caption, so
        // the two stay aligned.
        var board = Shapes.Box(4, 6, 56, 40, 5).Rotate(-4, 32, 26);
        Ink.Shaded(c, board, Palette.Pebble, Palette.Dirt, outline, 4);
        foreach (var y in new[] { 17f, 35f })
            c.Fill(Shapes.Line(10, y, 54, y - 2, 0.8f).Within(board), Palette.Dirt.WithAlpha(0.6f));
        c.Fill(Shapes.Circle(12, 12, 1.8f) | Shapes.Circle(52, 10, 1.8f), Palette.SteelDark);
        Letters.Caption(c, "SUP\nM8", 32, 26, 11, Palette.Toxic, 1.8f, weight: 0.8f, slant: 0.15f);
        c.Fill(Shapes.Polygon((18, 95), (24, 88), (29, 95)) | Shapes.Polygon((35, 95), (41, 86), (46, 95)), Palette.Grass);
    }
}

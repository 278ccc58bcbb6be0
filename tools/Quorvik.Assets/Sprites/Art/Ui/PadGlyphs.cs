using Quorvik.Assets.Sprites.Lettering;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>
/// The pads' face buttons as the prompts show them, one set per family, named by the button's place on
/// the pad ("pad_xbox_down" is the bottom button): Xbox's coloured letters A B X Y, PlayStation's cross,
/// circle, square and triangle, Nintendo's white letters B A Y X (its bottom button is B).
/// </summary>
public static class PadGlyphs
{
    public const int Size = 64;

    private static readonly string[] Places = ["down", "right", "left", "up"];

    public static IEnumerable<SpriteDef> All()
    {
        string[] xbox = ["A", "B", "X", "Y"];
        Rgba[] xboxColours = [Rgba.Hex("#5DD23A"), Rgba.Hex("#FF3B3B"), Rgba.Hex("#3B8BFF"), Rgba.Hex("#FFD21F")];
        string[] nintendo = ["B", "A", "Y", "X"];
        for (var i = 0; i < Places.Length; i++)
        {
            var place = i;
            yield return new($"pad_xbox_{Places[i]}", Size, Size, c => Lettered(c, xbox[place], xboxColours[place]));
            yield return new($"pad_ps_{Places[i]}", Size, Size, c => PlayStation(c, place));
            yield return new($"pad_nintendo_{Places[i]}", Size, Size, c => Lettered(c, nintendo[place], Palette.White));
        }
    }

    private const float Centre = Size / 2f, Radius = Size / 2f - 4;

    private static void Face(Canvas c)
    {
        var face = Shapes.Circle(Centre, Centre, Radius);
        c.Fill(face.Grow(3), Palette.Ink);
        c.Fill(face, Paint.Vertical(Centre - Radius, Rgba.Hex("#3A3644"), Centre + Radius, Rgba.Hex("#1E1B26")));
    }

    private static void Lettered(Canvas c, string letter, Rgba colour)
    {
        Face(c);
        c.Fill(Letters.Text(letter, Centre, Centre, 30, weight: 0.9f), colour);
    }

    private static void PlayStation(Canvas c, int place)
    {
        Face(c);
        const float r = 15, w = 4.5f;
        var (shape, colour) = place switch
        {
            0 => (Shapes.Line(Centre - r, Centre - r, Centre + r, Centre + r, w) | Shapes.Line(Centre - r, Centre + r, Centre + r, Centre - r, w), Rgba.Hex("#7FA8FF")),
            1 => (Shapes.Circle(Centre, Centre, r).Edge(2 * w), Rgba.Hex("#FF5A5A")),
            2 => (Shapes.Box(Centre - r, Centre - r, 2 * r, 2 * r).Edge(2 * w), Rgba.Hex("#FF8AD8")),
            _ => (Shapes.Polyline(w, (Centre, Centre - r - 2), (Centre + r + 2, Centre + r - 2), (Centre - r - 2, Centre + r - 2), (Centre, Centre - r - 2)), Rgba.Hex("#4FE0B0")),
        };
        c.Fill(shape, colour);
    }
}

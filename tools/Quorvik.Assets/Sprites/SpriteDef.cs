using System.Text.RegularExpressions;
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites;

/// <summary>One picture the tool makes: its file name (without .png), its size and how to draw it.</summary>
public sealed partial record SpriteDef(string Name, int Width, int Height, Action<Canvas> Draw, bool Tiles = false)
{
    /// <summary>Sprite names are lower-case ASCII words joined by underscores; frames end in _0, _1, ...</summary>
    public static bool IsValidName(string name) => NameRule().IsMatch(name);

    /// <summary>The frames of an animation: name_0 ... name_(count-1), each drawn with its frame index.</summary>
    public static IEnumerable<SpriteDef> Frames(string name, int count, int width, int height, Action<Canvas, int> draw) =>
        Enumerable.Range(0, count).Select(i => new SpriteDef($"{name}_{i}", width, height, c => draw(c, i)));

    public Canvas Render()
    {
        var canvas = new Canvas(Width, Height) { WrapX = Tiles };
        Draw(canvas);
        return canvas;
    }

    [GeneratedRegex("^[a-z0-9]+(_[a-z0-9]+)*$")]
    private static partial Regex NameRule();
}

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

    /// <summary>Full-screen pictures are drawn on a plan of this size (twice the 800 x 450 reference canvas)...</summary>
    public const int PlanWidth = 1600, PlanHeight = 900;

    /// <summary>...and saved at the screen's own size: larger would only cost memory where they are shown.</summary>
    public const int ScreenWidth = 1280, ScreenHeight = 720;

    /// <summary>A picture that covers the screen, drawn on the 1600 x 900 plan and saved at 1280 x 720.</summary>
    public static SpriteDef Screen(string name, Action<Canvas> draw, bool tiles = false) =>
        new(name, ScreenWidth, ScreenHeight, c =>
        {
            using (c.Zoom((float)ScreenWidth / PlanWidth, 0, 0)) draw(c);
        }, tiles);

    public Canvas Render()
    {
        var canvas = new Canvas(Width, Height) { WrapX = Tiles };
        Draw(canvas);
        return canvas;
    }

    [GeneratedRegex("^[a-z0-9]+(_[a-z0-9]+)*$")]
    private static partial Regex NameRule();
}

using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Lettering;

/// <summary>Lays out our block letters as shapes; captions are white with a heavy black outline.</summary>
public static class Letters
{
    private const float Gap = 1.7f;

    /// <summary>Width in pixels of one line of text at the given cap height.</summary>
    public static float Measure(string line, float capHeight)
    {
        var unit = capHeight / StrokeFont.CapUnits;
        var units = line.Sum(c => StrokeFont.Get(c, line).Width + Gap) - Gap;
        return MathF.Max(units, 0) * unit;
    }

    /// <summary>
    /// The strokes of the text as one shape, lines centred on <paramref name="cx"/>, the block
    /// centred on <paramref name="cy"/>. <paramref name="weight"/> is the stroke radius in grid units;
    /// <paramref name="slant"/> leans the letters (grid units of shift per unit of height).
    /// </summary>
    public static Shape Text(string text, float cx, float cy, float capHeight, float weight = 0.62f, float slant = 0f)
    {
        var unit = capHeight / StrokeFont.CapUnits;
        var lines = text.Split('\n');
        var lineStep = capHeight * 1.45f;
        var top = cy - (lineStep * (lines.Length - 1) + capHeight) / 2;
        var strokes = new List<Shape>();
        for (var li = 0; li < lines.Length; li++)
        {
            var line = lines[li];
            var x = cx - Measure(line, capHeight) / 2;
            var y = top + li * lineStep;
            foreach (var c in line)
            {
                var glyph = StrokeFont.Get(c, text);
                foreach (var stroke in glyph.Strokes)
                {
                    var pts = stroke.Select(p => (x + (p.X + slant * (StrokeFont.CapUnits - p.Y)) * unit, y + p.Y * unit)).ToArray();
                    strokes.Add(Shapes.Polyline(weight * unit, pts));
                }
                x += (glyph.Width + Gap) * unit;
            }
        }
        if (strokes.Count == 0) throw new ArgumentException("caption text is empty");
        return Shapes.Union(strokes);
    }

    /// <summary>
    /// A caption: fill colour letters with an outline of <paramref name="outline"/> pixels (black unless
    /// given). The letters shrink if needed so no line is wider than the canvas, less a margin.
    /// </summary>
    public static void Caption(Canvas canvas, string text, float cx, float cy, float capHeight, Paint fill,
        float outline, Rgba? outlineColour = null, float weight = 0.62f, float slant = 0f)
    {
        var (left, right) = canvas.VisibleX;
        var room = 2 * MathF.Min(cx - left, right - cx) - 2 * outline - 4;
        var widest = text.Split('\n').Max(line => Measure(line, capHeight) + slant * capHeight);
        if (widest > room && room > 0) capHeight *= room / widest;
        var shape = Text(text, cx, cy, capHeight, weight, slant);
        canvas.Fill(shape.Grow(outline), outlineColour ?? Palette.Ink);
        canvas.Fill(shape, fill);
    }
}

using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Effects;

/// <summary>The hitmarker: four white ticks around an empty centre, each with a black outline.</summary>
public static class Hitmarker
{
    public static void Draw(Canvas c, float cx, float cy, float size)
    {
        var (inner, outer, w) = (size * 0.14f, size * 0.46f, size * 0.05f);
        var ticks = new List<Shape>();
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            ticks.Add(Shapes.Line(cx + sx * inner, cy + sy * inner, cx + sx * outer * 0.72f, cy + sy * outer * 0.72f, w));
        var all = Shapes.Union(ticks);
        c.Fill(all.Grow(w * 0.8f), Palette.Ink);
        c.Fill(all, Palette.White);
    }
}

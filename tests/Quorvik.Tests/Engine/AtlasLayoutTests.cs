/*
 * Lays out sets of glyph sizes with AtlasLayout.For and checks the result by geometry, not by
 * fixed positions. One test requires each padded glyph to be inside the atlas and apart from the
 * others; the other limits the wasted area. Glyphs supplies seeded random sizes, so a failing set
 * comes back on the next run.
 */
using Quorvik.Engine.Platform.Raylib;

namespace Quorvik.Tests.Engine;

public class AtlasLayoutTests
{
    public static TheoryData<string, (int Width, int Height)[]> Fonts => new()
    {
        // About two hundred capitals and accents at the bake size, a blank space and glyphs the font lacks.
        { "a font's glyphs", [(21, 96), (0, 0), .. Glyphs(200, seed: 1, maxWidth: 80, minHeight: 60, maxHeight: 110), (0, 0)] },
        { "a glyph wider than the narrow widths", [(300, 40), .. Glyphs(20, seed: 2, maxWidth: 60, minHeight: 10, maxHeight: 96)] },
        { "rows of very mixed heights", [.. Glyphs(300, seed: 3, maxWidth: 40, minHeight: 1, maxHeight: 120)] },
        { "nothing to draw", [(0, 0), (0, 0)] },
    };

    /// <summary>
    /// The first argument is just a label that tells the rows apart in test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fonts))]
    public void Every_glyph_lies_inside_the_atlas_with_its_padding_clear_of_every_other(string _, (int Width, int Height)[] glyphs)
    {
        var layout = AtlasLayout.For(glyphs, AtlasLayout.Padding, AtlasLayout.EvenHalvings);
        var p = AtlasLayout.Padding;

        Assert.Equal(0, layout.Height % AtlasLayout.EvenHalvings);
        // A place is the corner of the glyph itself, so the padded box starts p before it and is 2
        // * p larger each way. An empty glyph still gets a box of 2 * p by 2 * p.
        var boxes = glyphs.Select((g, i) => (X: layout.Places[i].X - p, Y: layout.Places[i].Y - p, W: g.Width + 2 * p, H: g.Height + 2 * p)).ToArray();
        foreach (var b in boxes)
        {
            Assert.True(b.X >= 0 && b.Y >= 0 && b.X + b.W <= layout.Width && b.Y + b.H <= layout.Height, $"{b} is outside {layout.Width}x{layout.Height}");
        }
        for (var i = 0; i < boxes.Length; i++)
            for (var j = i + 1; j < boxes.Length; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // The comparisons are strict, so boxes may share an edge: one ending at x = 10 and
                // one starting at 10 do not overlap.
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"glyphs {i} and {j} overlap");
            }
    }

    [Fact]
    public void A_font_takes_little_more_than_its_glyphs_fill()
    {
        var glyphs = Glyphs(200, seed: 4, maxWidth: 80, minHeight: 90, maxHeight: 100);
        var padded = glyphs.Sum(g => (long)(g.Width + 2 * AtlasLayout.Padding) * (g.Height + 2 * AtlasLayout.Padding));

        var layout = AtlasLayout.For(glyphs, AtlasLayout.Padding, AtlasLayout.EvenHalvings);

        // Boxes that do not overlap cannot fill less than their summed area, the lower bound; the
        // upper bound allows a quarter more.
        Assert.InRange((long)layout.Width * layout.Height, padded, padded * 5 / 4);
    }

    /// <summary>
    /// The upper limits are exclusive: maxWidth 80 gives widths from 4 to 79.
    /// </summary>
    private static (int Width, int Height)[] Glyphs(int count, int seed, int maxWidth, int minHeight, int maxHeight)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, count).Select(_ => (random.Next(4, maxWidth), random.Next(minHeight, maxHeight)))];
    }
}

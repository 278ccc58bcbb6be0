using Quorvik.Engine.Platform;

namespace Quorvik.Tests.Engine;

/// <summary>A font is baked with ASCII alone until a label needs more, and then once more with every character.</summary>
public class FontBakesTests
{
    [Fact]
    public void Plain_labels_bake_ascii_once_and_a_label_beyond_it_bakes_the_whole_font()
    {
        var bakes = new List<string>();
        var unloads = new List<int>();
        var problems = new List<string>();
        var fonts = new FontBakes<int>((path, whole) =>
        {
            bakes.Add($"{path} {(whole ? "whole" : "ascii")}");
            return path.StartsWith("broken", StringComparison.Ordinal) && whole
                ? throw new InvalidDataException($"{path}: the font could not be read")
                : bakes.Count;
        }, unloads.Add);
        fonts.Unreadable += problems.Add;
        var title = fonts.Add("title.ttf");
        var broken = fonts.Add("broken.ttf");

        fonts.Prepare(title);
        Assert.True(fonts.TryGet(title, "SWAG POINTS: 420", out var ascii));
        Assert.True(fonts.TryGet(title, "Caf\u00e9 \u201cno scope\u201d", out var whole));
        Assert.True(fonts.TryGet(title, "Retry", out var plainAgain));
        Assert.NotEqual(ascii, whole);
        Assert.Equal(ascii, plainAgain);
        Assert.Equal(["title.ttf ascii", "title.ttf whole"], bakes);

        // A bake with every character that fails leaves the label in the ASCII bake, said once.
        Assert.True(fonts.TryGet(broken, "na\u00efve", out _));
        Assert.True(fonts.TryGet(broken, "na\u00efve", out _));
        Assert.Single(problems);
        Assert.Equal(["title.ttf ascii", "title.ttf whole", "broken.ttf whole", "broken.ttf ascii"], bakes);

        fonts.ReleaseAll();
        Assert.Equal(3, unloads.Count);
    }
}

using Quorvik.Engine.Platform.Raylib;
using Quorvik.Engine.Ui;
using Quorvik.Game.Story.Dialogue;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Levels;

namespace Quorvik.Tests.Content;

/// <summary>
/// Every text the game's scenes put in a label, and every typed dialogue, is made of characters the
/// window's fonts are baked with: raylib draws a "?" for any other, and a label would lose a letter.
/// </summary>
public sealed class LabelGlyphTests
{
    private static readonly HashSet<int> Baked = [.. RaylibAssets.Codepoints];

    [Theory]
    [MemberData(nameof(EveryScenePlaysTests.Scenes), MemberType = typeof(EveryScenePlaysTests))]
    public void A_scenes_labels_hold_only_characters_the_fonts_have(int index)
    {
        var game = TestGame.Real(index);
        game.Step();

        AssertDrawable(game.Scene.ComponentsOf<UiText>().Select(label => ($"scene {index}, \"{label.Object.Name}\"", label.text)));
    }

    [Fact]
    public void The_typed_dialogues_hold_only_characters_the_fonts_have() =>
        AssertDrawable(Dialogues.ByName.SelectMany(d =>
            d.Value.Later.Select(m => (d.Key, m.Text)).Prepend((d.Key, d.Value.First))));

    private static void AssertDrawable(IEnumerable<(string Where, string Text)> texts)
    {
        var missing = texts
            .SelectMany(t => t.Text.EnumerateRunes().Where(r => r.Value != '\n' && !Baked.Contains(r.Value)).Select(r => $"{t.Where}: U+{r.Value:X4} in \"{t.Text}\""))
            .ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}

using System.Text.Json.Nodes;
using Quorvik.Engine.Content;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Content;

/// <summary>
/// The game hides a button by hiding its picture (and its button): a label on the same object is its
/// caption and must go with it, or a hidden death-screen or menu button would leave its word floating.
/// </summary>
public sealed class ButtonCaptionTests
{
    [Fact]
    public void Every_caption_on_a_button_with_a_picture_hides_with_it()
    {
        var content = Repo.Content;
        var unmarked = new List<string>();
        foreach (var file in Directory.GetFiles(content.Scenes, "*.json").Concat(Directory.GetFiles(content.Templates, "*.json")))
            Walk(JsonRead.ObjectFile(file), content.Display(file), unmarked);
        Assert.Empty(unmarked);
    }

    private static void Walk(JsonNode? node, string file, List<string> unmarked)
    {
        if (node is JsonArray list)
            foreach (var item in list) Walk(item, file, unmarked);
        if (node is not JsonObject o) return;
        if (o["components"] is JsonArray components)
        {
            var types = components.OfType<JsonObject>().Select(c => JsonRead.TryString(c["type"], out var t) ? t : "").ToHashSet();
            if (types.Contains("UiButton") && types.Contains("UiImage"))
                foreach (var label in components.OfType<JsonObject>().Where(c => JsonRead.TryString(c["type"], out var t) && t == "UiText"))
                    if (!JsonRead.TryBool(label["hidesWithImage"], out var hides) || !hides)
                        unmarked.Add($"{file}: object \"{(JsonRead.TryString(o["name"], out var n) ? n : "?")}\"");
        }
        foreach (var (_, value) in o) Walk(value, file, unmarked);
    }
}

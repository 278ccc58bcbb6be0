using System.Text.Json.Nodes;

namespace Quorvik.Engine.Content;

/// <summary>
/// The pictures a scene file names itself for its first frame, found without building the scene: the
/// <c>sprite</c> of each enabled component of each object that starts active, children included (what
/// templates add is left out). A window reads them while it opens, before the scene can be built; it is
/// only a head start, so a file that cannot be read or a name that is not a picture gives nothing here
/// and is reported, as always, when the scene is built.
/// </summary>
public static class ScenePictures
{
    public static List<string> Named(ContentRoot root, int index)
    {
        var pictures = new List<string>();
        JsonObject scene;
        try { scene = JsonRead.ObjectFile(root.SceneFile(index)); }
        catch (InvalidDataException) { return pictures; }
        Collect(scene["objects"], root, pictures);
        return pictures;
    }

    private static void Collect(JsonNode? objects, ContentRoot root, List<string> into)
    {
        if (objects is not JsonArray list) return;
        foreach (var o in list.OfType<JsonObject>())
        {
            if (JsonRead.TryBool(o["active"], out var active) && !active) continue;
            if (o["components"] is JsonArray components)
                foreach (var c in components.OfType<JsonObject>())
                {
                    if (JsonRead.TryBool(c["enabled"], out var enabled) && !enabled) continue;
                    if (JsonRead.TryString(c["sprite"], out var name) && AssetStore.IsPlainName(name)
                        && Path.Combine(root.Sprites, name + ".png") is var path && File.Exists(path) && !into.Contains(path))
                        into.Add(path);
                }
            Collect(o["children"], root, into);
        }
    }
}

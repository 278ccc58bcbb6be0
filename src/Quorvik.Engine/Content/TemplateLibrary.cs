using System.Numerics;
using System.Text.Json.Nodes;
using Quorvik.Engine.Core;

namespace Quorvik.Engine.Content;

/// <summary>
/// Shared object templates from content/templates (the hero, the play HUD, the death screen...). A
/// template file holds "objects": a list of objects written like those of a scene.
/// </summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, JsonArray> _files = new(StringComparer.Ordinal);
    private readonly ContentRoot _root;

    internal TemplateLibrary(ContentRoot root) => _root = root;

    internal SceneBuilder? Builder { get; set; }

    /// <summary>Where a template's file is, as messages show it.</summary>
    internal string FileLabel(string name) => _root.Display(Path.Combine(_root.Templates, name + ".json"));

    /// <summary>A fresh copy of a template's objects, to merge overrides into.</summary>
    internal JsonArray Objects(string name) => (JsonArray)Read(name).DeepClone();

    private JsonArray Read(string name)
    {
        if (!_files.TryGetValue(name, out var objects))
        {
            if (!AssetStore.IsPlainName(name)) throw new AssetException($"\"{JsonRead.Quote(name)}\" is not a template name");
            var path = Path.Combine(_root.Templates, name + ".json");
            if (!File.Exists(path)) throw new AssetException($"no template named \"{JsonRead.Quote(name)}\" (looked for {_root.Display(path)})");
            try
            {
                objects = JsonRead.ObjectFile(path)["objects"] as JsonArray
                    ?? throw new AssetException($"{_root.Display(path)}: a template file needs an \"objects\" list");
            }
            catch (InvalidDataException e)
            {
                throw new AssetException(e.Message);
            }
            _files[name] = objects;
        }
        return objects;
    }

    /// <summary>A template that components copy into the scene at run time; checked now, so a broken one fails the load.</summary>
    internal IObjectTemplate Template(string name)
    {
        Read(name);
        Builder!.Check(name);
        return new ObjectTemplate(name, this);
    }

    private sealed class ObjectTemplate(string name, TemplateLibrary library) : IObjectTemplate
    {
        public string Name { get; } = name;

        public SceneObject Instantiate(Scene scene, Vector3 position) => library.Builder!.Instantiate(scene, Name, position);
    }
}

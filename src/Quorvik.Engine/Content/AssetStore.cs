using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Platform;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Content;

/// <summary>
/// Sprites, sounds, fonts and animator controllers by name, loaded once and shared by every scene.
/// A name that has no file, or a file the backend cannot read, is an <see cref="AssetException"/>.
/// </summary>
public sealed class AssetStore
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Font> _fonts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorController> _controllers = new(StringComparer.Ordinal);
    private readonly IAssetBackend _backend;

    public AssetStore(ContentRoot root, IAssetBackend backend)
    {
        Root = root;
        _backend = backend;
    }

    public ContentRoot Root { get; }

    public Sprite Sprite(string name) => Cached(_sprites, name, () =>
        _backend.LoadSprite(name, Existing(Root.Sprites, name, "sprite", ".png")));

    public SoundClip Sound(string name) => Cached(_sounds, name, () =>
        _backend.LoadSound(name, Existing(Root.Sounds, name, "sound", ".wav", ".ogg")));

    public Font Font(string name) => Cached(_fonts, name, () =>
        _backend.LoadFont(name, Existing(Root.Fonts, name, "font", ".ttf", ".otf")));

    public AnimatorController Controller(string name) => Cached(_controllers, name, () =>
        AnimationLoader.Load(Existing(Root.Animations, name, "animation", ".json"), this));

    private static T Cached<T>(Dictionary<string, T> cache, string name, Func<T> load)
    {
        if (cache.TryGetValue(name, out var found)) return found;
        try
        {
            return cache[name] = load();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new AssetException(e.Message);
        }
    }

    private static string Existing(string folder, string name, string kind, params string[] extensions)
    {
        if (name.Length == 0 || name.IndexOfAny(['/', '\\']) >= 0 || name.Contains(".."))
            throw new AssetException($"\"{name}\" is not a {kind} name");
        foreach (var ext in extensions)
        {
            var path = Path.Combine(folder, name + ext);
            if (File.Exists(path)) return path;
        }
        throw new AssetException($"no {kind} named \"{name}\" (looked for {Path.Combine(folder, name)}{string.Join(" or ", extensions)})");
    }
}

public sealed class AssetException(string message) : Exception(message);

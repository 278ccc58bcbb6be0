using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Platform;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Content;

/// <summary>
/// Sprites, sounds, fonts and animator controllers by name, loaded once and shared by every scene.
/// A name that has no file, or a file the backend cannot read, is an <see cref="AssetException"/>.
/// Sprites hold textures, the biggest part of the game's memory: a sprite's size is read from its file's
/// header when a scene asks for it, its pixels only when it is first drawn (in a window; headless never
/// reads them). When a scene has been built, the sprites it did not ask for since the last scene was built
/// are given back (with the animators whose frames they are), and loaded again if a later scene asks for them.
/// </summary>
public sealed class AssetStore
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Font> _fonts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorController> _controllers = new(StringComparer.Ordinal);
    private readonly IAssetBackend _backend;
    private readonly HashSet<string> _spritesAskedFor = new(StringComparer.Ordinal);
    private readonly HashSet<string> _controllersAskedFor = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> _controllerSprites = new(StringComparer.Ordinal);
    private List<string>? _spritesOfLoadingController;

    public AssetStore(ContentRoot root, IAssetBackend backend)
    {
        Root = root;
        _backend = backend;
    }

    public ContentRoot Root { get; }

    public Sprite Sprite(string name)
    {
        _spritesAskedFor.Add(name);
        _spritesOfLoadingController?.Add(name);
        return Cached(_sprites, name, () => _backend.LoadSprite(name, Existing(Root.Sprites, name, "sprite", ".png")));
    }

    /// <summary>
    /// Checks that a sprite of this name is there and is a picture, reading only its header: for names
    /// taken from settings at start, whose pictures are loaded when they are first shown.
    /// </summary>
    public void CheckSprite(string name) => Read(() => ImageHeader.ReadPngSize(Existing(Root.Sprites, name, "sprite", ".png")));

    public SoundClip Sound(string name) => Cached(_sounds, name, () =>
        _backend.LoadSound(name, Existing(Root.Sounds, name, "sound", ".wav", ".ogg")));

    public Font Font(string name) => Cached(_fonts, name, () =>
    {
        var path = Existing(Root.Fonts, name, "font", ".ttf", ".otf");
        FontFile.Check(path);
        return _backend.LoadFont(name, path);
    });

    public AnimatorController Controller(string name)
    {
        _controllersAskedFor.Add(name);
        if (_controllerSprites.TryGetValue(name, out var frames)) _spritesAskedFor.UnionWith(frames);
        if (_controllers.TryGetValue(name, out var known)) return known;
        var frameNames = _spritesOfLoadingController = [];
        try
        {
            var loaded = Cached(_controllers, name, () => AnimationLoader.Load(Existing(Root.Animations, name, "animation", ".json"), this));
            _controllerSprites[name] = [.. frameNames];
            return loaded;
        }
        finally
        {
            _spritesOfLoadingController = null;
        }
    }

    /// <summary>A scene is about to be built: from now on, what is asked for is what it uses.</summary>
    internal void BeginScene()
    {
        _spritesAskedFor.Clear();
        _controllersAskedFor.Clear();
    }

    /// <summary>The scene was built: textures nothing asked for since <see cref="BeginScene"/> go back to the backend.</summary>
    internal void ReleaseUnused()
    {
        foreach (var name in _controllers.Keys.Where(n => !_controllersAskedFor.Contains(n)).ToList())
        {
            _controllers.Remove(name);
            _controllerSprites.Remove(name);
        }
        foreach (var (name, sprite) in _sprites.Where(p => !_spritesAskedFor.Contains(p.Key)).ToList())
        {
            _sprites.Remove(name);
            _backend.UnloadSprite(sprite);
        }
        _backend.LoadingDone();
    }

    private static T Cached<T>(Dictionary<string, T> cache, string name, Func<T> load) =>
        cache.TryGetValue(name, out var found) ? found : cache[name] = Read(load);

    /// <summary>A file that cannot be read, or is not what it should be, is an <see cref="AssetException"/> saying why.</summary>
    private static T Read<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new AssetException(e.Message);
        }
    }

    /// <summary>Longer than any file name a file system takes.</summary>
    private const int MaxNameLength = 200;

    /// <summary>
    /// A name that stays inside its asset folder and that a file system can hold: no path separators, no
    /// "..", no control characters (a NUL cannot be part of a path at all).
    /// </summary>
    internal static bool IsPlainName(string name) =>
        name.Length is > 0 and <= MaxNameLength && name.IndexOfAny(['/', '\\']) < 0 && !name.Contains("..") && !name.Any(char.IsControl);

    private static string Existing(string folder, string name, string kind, params string[] extensions)
    {
        if (!IsPlainName(name)) throw new AssetException($"\"{JsonRead.Quote(name)}\" is not a {kind} name");
        foreach (var ext in extensions)
        {
            var path = Path.Combine(folder, name + ext);
            if (File.Exists(path)) return path;
        }
        throw new AssetException($"no {kind} named \"{JsonRead.Quote(name)}\" (looked for {Path.Combine(folder, name)}{string.Join(" or ", extensions)})");
    }
}

public sealed class AssetException(string message) : Exception(message);

using Quorvik.Engine.Content;

namespace Quorvik.Fuzz;

/// <summary>What an input damages: a content file, one of the save folder's files, or the input script.</summary>
internal enum Target { Scene, Template, Animation, Config, Settings, Preferences, SaveConfig, Script }

/// <summary>
/// A copy of the game's content the fuzzer may damage, one file at a time (the scenes, templates, animations
/// and config copied; the pictures, sounds and fonts linked), and a save folder. Each input writes its one
/// damaged file and the next puts the original back.
/// </summary>
internal sealed class Sandbox : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quorvik-fuzz-" + Guid.NewGuid().ToString("N"));
    private (string Path, string? Text)? _changed;

    public Sandbox(ContentRoot game, string replays)
    {
        Content = new ContentRoot(Path.Combine(_dir, "content"));
        foreach (var sub in new[] { game.Scenes, game.Templates, game.Animations })
        {
            var to = Path.Combine(Content.Directory, Path.GetFileName(sub));
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(sub)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
        foreach (var sub in new[] { game.Sprites, game.Sounds, game.Fonts })
            Directory.CreateSymbolicLink(Path.Combine(Content.Directory, Path.GetFileName(sub)), sub);
        File.Copy(Path.Combine(game.Directory, "config.json"), Path.Combine(Content.Directory, "config.json"));
        SaveDir = Path.Combine(_dir, "save");
        Directory.CreateDirectory(SaveDir);
        Scripts = Directory.GetFiles(replays, "level*.txt").Order(StringComparer.Ordinal).ToArray();
        Templates = Directory.GetFiles(Content.Templates, "*.json").Order(StringComparer.Ordinal).ToArray();
        Animations = Directory.GetFiles(Content.Animations, "*.json").Order(StringComparer.Ordinal).ToArray();
    }

    public ContentRoot Content { get; }
    public string SaveDir { get; }
    public string[] Scripts { get; }
    public string[] Templates { get; }
    public string[] Animations { get; }

    /// <summary>The save folder's files, which the game writes itself: the sample each damaged copy starts from.</summary>
    public static readonly Dictionary<Target, string> SaveSamples = new()
    {
        [Target.Settings] = """{ "Lev": 7, "Mod": 2, "swagpoints": 120, "highscoreloomy": 3, "highscoregorm": 4, "part": 14, "retrynum": 1 }""",
        [Target.Preferences] = """{ "musicvolume": 60, "effectsvolume": 80, "mute": 0, "fullscreen": 0, "reduceflashing": 1, "photosensitivitynotice": 1 }""",
        [Target.SaveConfig] = """{ "adUnit": "publisher-unit", "nextPartStoreUrl": "https://quorvik.example/store", "houseAds": ["ad_1", "ad_2"] }""",
    };

    public string SavePath(Target target) => Path.Combine(SaveDir, target switch
    {
        Target.Settings => "settings.json",
        Target.Preferences => "preferences.json",
        _ => "config.json",
    });

    /// <summary>Puts the damaged text in place of the file, the last input's file back first; the save folder starts empty.</summary>
    public void Write(string path, string text)
    {
        Restore();
        foreach (var file in Directory.GetFiles(SaveDir)) File.Delete(file);
        _changed = (path, File.Exists(path) ? File.ReadAllText(path) : null);
        File.WriteAllText(path, text);
    }

    private void Restore()
    {
        if (_changed is not var (path, text)) return;
        if (text == null) File.Delete(path);
        else File.WriteAllText(path, text);
        _changed = null;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}

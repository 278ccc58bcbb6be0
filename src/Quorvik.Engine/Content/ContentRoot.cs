namespace Quorvik.Engine.Content;

/// <summary>The folder of scenes, templates, animations, sprites, sounds and fonts.</summary>
public sealed class ContentRoot(string directory)
{
    public string Directory { get; } = Path.GetFullPath(directory);

    public string Scenes => Path.Combine(Directory, "scenes");
    public string Templates => Path.Combine(Directory, "templates");
    public string Animations => Path.Combine(Directory, "animations");
    public string Sprites => Path.Combine(Directory, "sprites");
    public string Sounds => Path.Combine(Directory, "sounds");
    public string Fonts => Path.Combine(Directory, "fonts");

    public string SceneFile(int index) => Path.Combine(Scenes, $"{index:00}.json");

    /// <summary>
    /// The content folder beside the program (a published copy), else the nearest one above the program's
    /// own folder or the working folder (a build in a checkout, run from anywhere).
    /// </summary>
    public static ContentRoot Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (HasScenes(beside)) return new ContentRoot(beside);
        foreach (var start in new[] { AppContext.BaseDirectory, System.IO.Directory.GetCurrentDirectory() })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (HasScenes(candidate)) return new ContentRoot(candidate);
            }
        throw new DirectoryNotFoundException($"the game's content folder was not found beside or above {AppContext.BaseDirectory} nor above {System.IO.Directory.GetCurrentDirectory()}");
    }

    private static bool HasScenes(string content) => System.IO.Directory.Exists(Path.Combine(content, "scenes"));

    /// <summary>Short form of a path for messages: relative to the content folder's parent.</summary>
    public string Display(string path) => Path.GetRelativePath(Path.GetDirectoryName(Directory)!, path);
}

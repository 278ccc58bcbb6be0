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

    /// <summary>The content folder beside the program, or the nearest one above the working folder (runs from a checkout).</summary>
    public static ContentRoot Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (System.IO.Directory.Exists(Path.Combine(beside, "scenes"))) return new ContentRoot(beside);
        for (var dir = new DirectoryInfo(System.IO.Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (System.IO.Directory.Exists(Path.Combine(candidate, "scenes"))) return new ContentRoot(candidate);
        }
        throw new DirectoryNotFoundException($"the game's content folder was not found beside {AppContext.BaseDirectory} nor above {System.IO.Directory.GetCurrentDirectory()}");
    }

    /// <summary>Short form of a path for messages: relative to the content folder's parent.</summary>
    public string Display(string path) => Path.GetRelativePath(Path.GetDirectoryName(Directory)!, path);
}

/*
 * Walks up from the current directory, that directory included, and returns the content folder of
 * the first one that also holds Directory.Packages.props.
 */
namespace Quorvik.Assets;

/// <summary>Finds the repository's content folder from wherever the tool is started.</summary>
public static class ContentPaths
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // The props file marks the repository root; a folder that merely happens to be called
            // content is passed over.
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Directory.Packages.props")))
                return candidate;
        }
        throw new DirectoryNotFoundException("no content/ folder found above " + Directory.GetCurrentDirectory());
    }
}

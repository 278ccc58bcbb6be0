using Quorvik.Engine.Content;

namespace Quorvik.Tests.Harness;

/// <summary>The checkout the tests run from: the folder that holds Directory.Packages.props.</summary>
public static class Repo
{
    public static string Root { get; } = FindRoot();

    public static ContentRoot Content => new(Path.Combine(Root, "content"));

    /// <summary>The golden replays' folder.</summary>
    public static string Replays => Path.Combine(Root, "tests", "replays");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Packages.props"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no Directory.Packages.props above {AppContext.BaseDirectory}");
    }
}

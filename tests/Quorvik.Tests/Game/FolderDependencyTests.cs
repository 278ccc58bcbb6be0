using System.Text.RegularExpressions;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Game;

/// <summary>
/// The game's folders stay free of cycles: Core uses none of the others, and each of the others uses
/// Core and nothing beside it, so a boss or a mode can be read, changed and tested on its own.
/// </summary>
public sealed class FolderDependencyTests
{
    private static readonly string[] Features = ["Menus", "Story", "Combat", "Bosses", "Modes"];

    [Fact]
    public void Each_folder_uses_core_and_nothing_beside_it()
    {
        var gameDir = Path.Combine(Repo.Root, "src", "Quorvik.Game");
        var found = new List<string>();
        foreach (var folder in Features.Append("Core"))
        {
            var dir = Path.Combine(gameDir, folder);
            if (!Directory.Exists(dir)) continue;
            var others = Features.Where(f => f != folder).ToArray();
            // "using Quorvik.Game.Story...", "Quorvik.Game.Story.X" or "Story.X" from inside the game's namespace.
            var names = string.Join("|", others);
            var mention = new Regex($@"\bQuorvik\.Game\.(?:{names})\b|(?<![\w.])(?:{names})\.[A-Z_]\w*");
            foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
            {
                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    var code = lines[i].TrimStart();
                    if (code.StartsWith("//") || code.StartsWith("namespace ")) continue;
                    if (mention.Match(code) is { Success: true } m)
                        found.Add($"{Path.GetRelativePath(gameDir, file)}:{i + 1}: {m.Value}");
                }
            }
        }
        Assert.Empty(found);
    }
}

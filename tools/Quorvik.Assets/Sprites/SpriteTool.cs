using Raylib_cs;

namespace Quorvik.Assets.Sprites;

/// <summary>Writes every sprite to content/sprites/ and draws contact sheets of what is there.</summary>
public static class SpriteTool
{
    public static int Generate(string contentDir)
    {
        var sprites = SpriteCatalog.All();
        var problems = CheckNames(sprites);
        if (problems.Count > 0)
        {
            foreach (var p in problems) Console.Error.WriteLine("sprites: " + p);
            return 1;
        }

        var dir = Path.Combine(contentDir, "sprites");
        Directory.CreateDirectory(dir);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        var exportLock = new object();
        var timer = System.Diagnostics.Stopwatch.StartNew();
        Parallel.ForEach(sprites, sprite =>
        {
            var path = Path.Combine(dir, sprite.Name + ".png");
            Image image;
            try
            {
                image = sprite.Render().ToImage();
            }
            catch (Exception e) when (e is ArgumentException or FormatException)
            {
                failed.Add($"{path}: drawing failed: {e.Message}");
                return;
            }
            // Raylib's file helpers share static buffers, so only one export may run at a time.
            lock (exportLock)
            {
                if (!Raylib.ExportImage(image, path)) failed.Add($"{path}: could not write the file");
            }
            Raylib.UnloadImage(image);
        });
        foreach (var problem in failed.Order()) Console.Error.WriteLine($"sprites: {problem}");

        // A sprite that was renamed or dropped must not linger as a stale file the game could still load.
        var wanted = sprites.Select(s => s.Name + ".png").ToHashSet();
        foreach (var stale in Directory.GetFiles(dir, "*.png").Where(f => !wanted.Contains(Path.GetFileName(f))).Order())
        {
            File.Delete(stale);
            Console.WriteLine($"sprites: removed {Path.GetFileName(stale)}, no longer made");
        }

        Console.WriteLine($"sprites: wrote {sprites.Count - failed.Count} files to {dir} in {timer.Elapsed.TotalSeconds:0.0} s");
        return failed.IsEmpty ? 0 : 1;
    }

    /// <summary>Writes a contact sheet of every sprite, or of those whose names start with one of the prefixes.</summary>
    public static int ContactSheet(string contentDir, string file, IReadOnlyList<string>? prefixes = null) =>
        Sprites.ContactSheet.Write(contentDir, file, prefixes);

    private static List<string> CheckNames(IReadOnlyList<SpriteDef> sprites)
    {
        var problems = sprites.Where(s => !SpriteDef.IsValidName(s.Name))
            .Select(s => $"name \"{s.Name}\" is not lower-case words joined by underscores").ToList();
        problems.AddRange(sprites.GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => $"name \"{g.Key}\" is made {g.Count()} times"));
        return problems;
    }
}

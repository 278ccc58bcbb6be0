using System.Diagnostics;

namespace Quorvik.Tests.Harness;

/// <summary>What a run of the real app gave back.</summary>
public sealed record AppResult(int ExitCode, string Stdout, string Stderr);

/// <summary>
/// The real app, run as a player runs it: the built quorvik.dll under the dotnet host, from the
/// repository, with the game's own content unless a test gives it a copy of its own.
/// </summary>
public static class RealApp
{
    private static readonly string[] AppFiles =
        ["quorvik.dll", "quorvik.runtimeconfig.json", "quorvik.deps.json", "Quorvik.Engine.dll", "Quorvik.Game.dll", "Aether.Physics2D.dll", "Raylib-cs.dll"];

    /// <summary>The built app: beside the tests (it is one of their references), else in its own output folder.</summary>
    public static string Dll()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "quorvik.dll");
        if (File.Exists(beside)) return beside;
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var built = Path.Combine(Repo.Root, "src", "Quorvik", "bin", configuration, "net10.0", "quorvik.dll");
        return File.Exists(built) ? built : throw new FileNotFoundException($"the app is not built: no {beside} nor {built}");
    }

    public static string DotnetHost() =>
        Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";

    public static ProcessStartInfo StartInfo(IEnumerable<string> args, string? dll = null)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            WorkingDirectory = Repo.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll ?? Dll());
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return info;
    }

    public static async Task<AppResult> Run(IEnumerable<string> args, string? dll = null)
    {
        using var process = Process.Start(StartInfo(args, dll))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return new AppResult(process.ExitCode, await stdout, await stderr);
    }

    /// <summary>
    /// A copy of the app in <paramref name="dir"/> with a content folder of its own beside it (the app
    /// takes the one beside it first): the game's scenes and templates copied, to be changed by the test,
    /// and its sprites, sounds, fonts and animations linked (the sounds file by file). Returns the copy's quorvik.dll.
    /// </summary>
    public static string CopyWithOwnContent(string dir)
    {
        var from = Path.GetDirectoryName(Dll())!;
        Directory.CreateDirectory(dir);
        foreach (var file in AppFiles) File.Copy(Path.Combine(from, file), Path.Combine(dir, file));
        var content = Path.Combine(dir, "content");
        var game = Repo.Content;
        foreach (var sub in new[] { game.Scenes, game.Templates })
        {
            var to = Path.Combine(content, Path.GetFileName(sub));
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(sub)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
        foreach (var sub in new[] { game.Sprites, game.Fonts, game.Animations })
            Directory.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(sub)), sub);
        // The sounds one by one, so a test can add a damaged one of its own beside them.
        var sounds = Path.Combine(content, Path.GetFileName(game.Sounds));
        Directory.CreateDirectory(sounds);
        foreach (var file in Directory.GetFiles(game.Sounds)) File.CreateSymbolicLink(Path.Combine(sounds, Path.GetFileName(file)), file);
        File.Copy(Path.Combine(game.Directory, "config.json"), Path.Combine(content, "config.json"));
        return Path.Combine(dir, "quorvik.dll");
    }
}

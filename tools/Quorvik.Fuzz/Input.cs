using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Engine.Platform.Raylib;
using Quorvik.Engine.Services;
using Quorvik.Engine.Settings;
using Quorvik.Game;
using Quorvik.Game.Core;

namespace Quorvik.Fuzz;

/// <summary>How one input ended: played, refused with a clear error (as the app would refuse it), or a failure.</summary>
internal enum Outcome { Played, Refused }

/// <summary>One damaged file, then the game put together on it as the app does, a scene loaded and a second of it played.</summary>
internal sealed class Input(Target target, string path, string text, int scene, string? script)
{
    public const int FramesPlayed = 60;

    public Target Target { get; } = target;
    public string Path { get; } = path;
    public string Text { get; } = text;
    public int Scene { get; } = scene;

    /// <summary>The component faults the engine caught (and reported) while it played.</summary>
    public IReadOnlyList<string> Faults { get; private set; } = [];

    /// <summary>Made from the input's own number, so any input can be made again alone.</summary>
    public static Input Make(Sandbox sandbox, Random rng)
    {
        var target = (Target)rng.Next(Enum.GetValues<Target>().Length);
        var scene = 1 + rng.Next(Scenes.Count - 1);
        switch (target)
        {
            case Target.Script:
                var replay = sandbox.Scripts[rng.Next(sandbox.Scripts.Length)];
                var level = int.Parse(System.IO.Path.GetFileNameWithoutExtension(replay)[5..7]);
                return new Input(target, replay, Mutations.Script(File.ReadAllText(replay), rng), Scenes.OfLevel(level), replay);
            case Target.Settings or Target.Preferences or Target.SaveConfig:
                return new Input(target, sandbox.SavePath(target), Mutations.Json(Sandbox.SaveSamples[target], rng), scene, null);
        }
        var file = target switch
        {
            Target.Scene => sandbox.Content.SceneFile(scene),
            Target.Template => sandbox.Templates[rng.Next(sandbox.Templates.Length)],
            Target.Animation => sandbox.Animations[rng.Next(sandbox.Animations.Length)],
            _ => System.IO.Path.Combine(sandbox.Content.Directory, "config.json"),
        };
        return new Input(target, file, Mutations.Json(File.ReadAllText(file), rng), scene, null);
    }

    public Outcome Run(Sandbox sandbox)
    {
        if (Target != Target.Script) sandbox.Write(Path, Text);
        else sandbox.Write(sandbox.SavePath(Target.Settings), Sandbox.SaveSamples[Target.Settings]);
        InputScript? input = null;
        if (script != null)
        {
            try { input = InputScript.Parse(Text, "fuzz.txt", RaylibPlatform.IsKeyName); }
            catch (InputScriptException) { return Outcome.Refused; }
        }
        var settings = new SettingsStore(sandbox.SavePath(Target.Settings), _ => { });
        var preferences = new SettingsStore(sandbox.SavePath(Target.Preferences), _ => { }, "preferences");
        GameHost host;
        try { host = GameSetup.CreateHost(new HeadlessPlatform(), sandbox.Content, settings, new ForcedNetwork(Reachability.Local), _ => { }, preferences); }
        catch (InvalidDataException) { return Outcome.Refused; }
        if (input != null) host.AddInput(input);
        if (!host.Scenes.LoadNow(Scene)) return Outcome.Refused;
        for (var frame = 0; frame < FramesPlayed; frame++) host.RunFrame(1f / 60);
        Faults = host.Faults.Reports;
        return Outcome.Played;
    }

    public string Describe() => $"{Target} {System.IO.Path.GetFileName(Path)}, scene {Scene}";
}

/*
 * Plays each plan headless at a fixed 1/60 s step and writes the input it was fed as one script.
 * Write builds the host and a StitchedInput, which asks ScriptFor for a script whenever a scene
 * has loaded and records each event with its frame in the whole run. Once the plan is over, those
 * events go to the file under a header stating the expected end. A failure found by Write comes
 * back as text before its file is written, and ends the program with exit code 1; files of earlier
 * plans stay.
 */
using System.Globalization;
using System.Text;
using Quorvik.Engine.Content;
using Quorvik.Engine.Input;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Engine.Services;
using Quorvik.Engine.Settings;
using Quorvik.Game;
using Quorvik.Game.Core;
using Quorvik.Replays;

// Writes the replays made of others into tests/replays: the whole game from a fresh save, and both
// endless modes reached from the menu. Each level or mode is played by its own golden replay
// (levelNN.txt, gormmode.txt, loomymode.txt), shifted to the frame its scene starts in, with the menu
// taps between. Run it again whenever one of those replays changes:
//   dotnet run --project tools/Quorvik.Replays
const int MaxFrames = 60 * 60 * 30;
// Frames still played once the plan is over: an end seen at frame 1000 stops the run at frame
// 1120, recorded as frames=1121.
const int AfterTheEnd = 120;

var content = ContentRoot.Locate();
// Takes the parent of the content directory, so tests must lie beside it.
var replays = Path.Combine(Path.GetDirectoryName(content.Directory)!, "tests", "replays");

foreach (var plan in Plan.All)
{
    var failed = Write(plan);
    if (failed != null)
    {
        Console.Error.WriteLine($"quorvik-replays: {plan.File} could not be played: {failed}");
        return 1;
    }
}
return 0;

string? Write(Plan plan)
{
    var input = new StitchedInput((scene, visit) => ScriptFor(plan, scene, visit));
    var settings = new SettingsStore();
    foreach (var (key, value) in plan.Given) settings.SetInt(key, value);
    var host = GameSetup.CreateHost(new HeadlessPlatform(), content, settings, new ForcedNetwork(Reachability.Local), Console.Error.WriteLine);
    host.AddInput(input);
    // Subscribed before LoadNow so that the start scene is reported too; without that the input
    // would have no script for it.
    host.Scenes.Loaded += scene => input.SceneLoaded(scene.Index);
    string? refused = null;
    // Only the first refusal is kept; the loop checks it after each frame.
    host.Scenes.Refused += refusal => refused ??= refusal.ToString();
    if (!host.Scenes.LoadNow(plan.Start)) return $"scene {plan.Start} did not load";

    long frame = 0;
    long? endedAt = null;
    for (; frame < MaxFrames; frame++)
    {
        // ScriptFor throws this when a scene's golden replay is missing, which turns it into a
        // reported failure.
        try { host.RunFrame(1f / 60); }
        catch (FileNotFoundException e) { return $"frame {frame}: {e.Message}"; }
        if (host.Faults.Reports.Count > 0) return $"frame {frame}: {string.Join("\n", host.Faults.Reports)}";
        if (refused != null) return $"frame {frame}: {refused}";
        // Asked only until it first holds. Scenes without their own replay pass null as the
        // length, and a comparison with null is false.
        if (endedAt == null && plan.IsOver(host, frame - input.CurrentSceneStart, ReplayOf(host.Scenes.CurrentIndex) is { } own ? ReplayLength(own) : null)) endedAt = frame;
        if (endedAt is { } end && frame >= end + AfterTheEnd) break;
    }
    if (endedAt == null) return $"it was not over after {MaxFrames} frames (now in scene {host.Scenes.CurrentIndex})";

    var text = new StringBuilder();
    foreach (var line in plan.About) text.AppendLine(CultureInfo.InvariantCulture, $"# {line}");
    text.AppendLine("# Each level or mode is played by its own golden replay, shifted to the frame its scene starts in.");
    text.AppendLine("# Written by tools/Quorvik.Replays; run it again when one of those replays changes.");
    if (plan.Given.Length > 0)
        text.AppendLine(CultureInfo.InvariantCulture, $"# given {string.Join(' ', plan.Given.Select(g => $"{g.Key}={g.Value}"))}");
    var saved = string.Join(' ', plan.ExpectKeys.Select(k => $"{k}={settings.GetInt(k, 0)}"));
    text.AppendLine(CultureInfo.InvariantCulture, $"# expect start={plan.Start} scene={host.Scenes.CurrentIndex} {saved} frames={frame + 1}");
    // Merges two lists that are both in frame order: a scene that started at or before an event
    // gets its comment line above that event. Scenes that start after the last event get no line.
    var starts = new Queue<(long Frame, int Scene, int Visit)>(input.Starts);
    foreach (var (at, e) in input.Given)
    {
        while (starts.Count > 0 && starts.Peek().Frame <= at)
        {
            var s = starts.Dequeue();
            text.AppendLine(CultureInfo.InvariantCulture, $"# frame {s.Frame}: scene {s.Scene}{(Scenes.LevelOf(s.Scene) is { } l ? $" (level {l})" : "")}");
        }
        text.AppendLine(InputScript.Format(at, e));
    }
    var output = Path.Combine(replays, plan.File);
    File.WriteAllText(output, text.ToString());
    Console.WriteLine($"{output}: {input.Given.Count} events over {frame + 1} frames; {saved}");
    return null;
}

// A menu script for this exact visit wins over the scene's own replay, which serves any visit.
// Null means the scene gets no input. For GormMode the added tap falls on the frame just after the
// replay: one of 3000 frames ends at 2999 and the tap comes at 3000.
InputScript? ScriptFor(Plan plan, int scene, int visit)
{
    if (plan.Menus.TryGetValue((scene, visit), out var taps)) return InputScript.Parse(taps, $"menu {scene}, visit {visit}");
    if (ReplayOf(scene) is not { } file) return null;
    if (!File.Exists(file)) throw new FileNotFoundException($"scene {scene} has no golden replay: {file}");
    var script = File.ReadAllText(file);
    // A mode ends with the hero's death: then back to the menu from the death screen.
    if (scene == Scenes.GormMode) script += $"\n{ReplayLength(file)} tap Spooky\n";
    return InputScript.Parse(script, file);
}

/// <summary>The golden replay that plays a level or an endless mode.</summary>
string? ReplayOf(int scene)
{
    // Level numbers are padded to two digits, so level 7 reads level07.txt; a scene that is
    // neither a level nor a mode gives null.
    var name = scene switch
    {
        Scenes.GormMode => "gormmode",
        Scenes.LoomyMode => "loomymode",
        _ => Scenes.LevelOf(scene) is { } level ? $"level{level:00}" : null,
    };
    return name == null ? null : Path.Combine(replays, $"{name}.txt");
}

// Reads the length from the header: "# expect ... frames=1200" gives 1200. First throws if the
// line or the frames word is missing, so a golden replay must have both.
static int ReplayLength(string file)
{
    var expect = File.ReadLines(file).First(l => l.StartsWith("# expect ", StringComparison.Ordinal));
    var frames = expect.Split(' ').First(p => p.StartsWith("frames=", StringComparison.Ordinal));
    return int.Parse(frames["frames=".Length..], CultureInfo.InvariantCulture);
}

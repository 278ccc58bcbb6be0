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

// Writes tests/replays/whole-game.txt: the whole game from a fresh save, played by the golden replay of
// each level in turn, with the menu taps between them. Run it again whenever a level's replay changes:
//   dotnet run --project tools/Quorvik.Replays
const int MaxFrames = 60 * 60 * 30;
const int AfterTheEnd = 120;

var content = ContentRoot.Locate();
var replays = Path.Combine(Path.GetDirectoryName(content.Directory)!, "tests", "replays");

// The menus: part one chosen in the intro; level 1 from part one's menu; after the finale of level 10,
// over to part two's menu and level 11 from there. Frames count from the scene's first frame.
var menus = new Dictionary<(int Scene, int Visit), string>
{
    [(Scenes.Intro, 1)] = "10 tap noscopebutton",
    [(Scenes.PartOneMenu, 1)] = "60 tap Play\n75 tap story\n90 tap 1",
    [(Scenes.PartOneMenu, 2)] = "60 tap Part2",
    [(Scenes.PartTwoMenu, 1)] = "60 tap Play\n75 tap story\n90 tap 11",
};

InputScript? ScriptFor(int scene, int visit)
{
    if (menus.TryGetValue((scene, visit), out var taps)) return InputScript.Parse(taps, $"menu {scene}, visit {visit}");
    if (Scenes.LevelOf(scene) is not { } level) return null;
    var file = Path.Combine(replays, $"level{level:00}.txt");
    if (!File.Exists(file)) throw new FileNotFoundException($"level {level} has no golden replay: {file}");
    return InputScript.Load(file);
}

var input = new StitchedInput(ScriptFor);
var settings = new SettingsStore();
var host = GameSetup.CreateHost(new HeadlessPlatform(), content, settings, new ForcedNetwork(Reachability.Local), Console.Error.WriteLine);
host.AddInput(input);
host.Scenes.Loaded += scene => input.SceneLoaded(scene.Index);
string? refused = null;
host.Scenes.Refused += refusal => refused ??= refusal.ToString();
if (!host.Scenes.LoadNow(Scenes.Intro)) throw new InvalidOperationException("the intro did not load");

long frame = 0;
long? endedAt = null;
for (; frame < MaxFrames; frame++)
{
    try { host.RunFrame(1f / 60); }
    catch (FileNotFoundException e) { return Stop($"frame {frame}: {e.Message}"); }
    if (host.Faults.Reports.Count > 0) return Stop($"frame {frame}: {string.Join("\n", host.Faults.Reports)}");
    if (refused != null) return Stop($"frame {frame}: {refused}");
    if (endedAt == null && settings.GetInt(SavedKeys.Lev, 0) == Scenes.LastLevel && host.Scenes.CurrentIndex == Scenes.PartTwoMenu)
        endedAt = frame;
    if (endedAt is { } end && frame >= end + AfterTheEnd) break;
}
if (endedAt == null) return Stop($"the run did not reach the part-two menu with every level cleared in {MaxFrames} frames (now in scene {host.Scenes.CurrentIndex}, \"Lev\" {settings.GetInt(SavedKeys.Lev, 0)})");

var text = new StringBuilder();
text.AppendLine("# The whole game from a fresh save: part one chosen in the intro, level 1 from the menu, the levels");
text.AppendLine("# one after another, the finale back to part one's menu, part two's menu, level 11, and on to the");
text.AppendLine("# part-two menu after level 20. Each level is played by its own golden replay, shifted to the frame");
text.AppendLine("# its scene starts in. Written by tools/Quorvik.Replays; run it again when a level's replay changes.");
text.AppendLine(CultureInfo.InvariantCulture, $"# expect start=0 scene={Scenes.PartTwoMenu} next={Scenes.PartTwoMenu} part={Scenes.PartOneMenu} Lev={settings.GetInt(SavedKeys.Lev, 0)} Mod={settings.GetInt(SavedKeys.Mod, 0)} swagpoints={settings.GetInt(SavedKeys.SwagPoints, 0)} frames={frame + 1}");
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
var output = Path.Combine(replays, "whole-game.txt");
File.WriteAllText(output, text.ToString());
Console.WriteLine($"{output}: {input.Given.Count} events over {frame + 1} frames; \"Lev\" {settings.GetInt(SavedKeys.Lev, 0)}, \"Mod\" {settings.GetInt(SavedKeys.Mod, 0)}, points {settings.GetInt(SavedKeys.SwagPoints, 0)}");
return 0;

static int Stop(string why)
{
    Console.Error.WriteLine($"quorvik-replays: the whole game could not be played: {why}");
    return 1;
}

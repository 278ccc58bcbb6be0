using System.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;
using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Engine.Services;
using Quorvik.Engine.Settings;
using Quorvik.Game;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

// Level 1 headless against a bare Aether world holding the same bodies: how many game frames a
// second the whole engine runs, and how much that costs over the physics alone. Each side runs a few
// times from a fresh start and keeps its best time, so a busy moment of the machine does not count.
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 20_000;
const int Scene = 2;
const int Rounds = 5;

var host = GameSetup.CreateHost(new HeadlessPlatform(), ContentRoot.Locate(), new SettingsStore(), new ForcedNetwork(Reachability.None), _ => { });
var script = new ReplayingInput(RunAndJump(frames));
host.AddInput(script);
if (!host.Scenes.LoadNow(Scene)) return 1;
var bodies = host.Scene.Physics.BodyCount;

var gameBest = double.MaxValue;
var bareBest = double.MaxValue;
// The game runs 0.02 s physics steps at 60 frames a second: five steps for every six frames.
var steps = frames * 5 / 6;
for (var round = 0; round < Rounds; round++)
{
    host.Scenes.LoadNow(Scene);
    var bare = CopyOfWorld(host.Scene.Physics.World);
    script.Restart(host.Time.Frame + 1);
    var clock = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++) host.RunFrame(1f / 60);
    gameBest = Math.Min(gameBest, clock.Elapsed.TotalSeconds);

    clock.Restart();
    for (var i = 0; i < steps; i++) bare.Step(0.02f);
    bareBest = Math.Min(bareBest, clock.Elapsed.TotalSeconds);
}

Console.WriteLine($"level 1 headless: {frames} frames in {gameBest:0.000} s = {frames / gameBest:0} frames/s ({bodies} bodies, best of {Rounds})");
Console.WriteLine($"bare Aether world: {steps} steps (the same {frames} frames) in {bareBest:0.000} s = {frames / bareBest:0} frames/s");
Console.WriteLine($"ratio game / bare physics: {gameBest / bareBest:0.00}");
Console.WriteLine($"faults reported: {host.Faults.Count}");
return host.Faults.Count == 0 ? 0 : 1;

// Runs right and back left across the first meadow, jumping as it goes, so the hero stays in the
// level (on the ground, among coins and platforms) for the whole run.
static InputScript RunAndJump(int frames)
{
    var lines = new List<string>();
    for (var f = 0; f < frames; f += 160)
    {
        lines.Add($"{f} press Right");
        lines.Add($"{f + 30} tap Jump");
        lines.Add($"{f + 70} release Right");
        lines.Add($"{f + 80} press Left");
        lines.Add($"{f + 110} tap Jump");
        lines.Add($"{f + 150} release Left");
    }
    return InputScript.Parse(string.Join('\n', lines), "bench");
}

static World CopyOfWorld(World source)
{
    var world = new World(new AVector2(0, -9.81f));
    foreach (var body in source.BodyList)
    {
        var copy = body.DeepClone(world);
        copy.IgnoreGravity = false;
    }
    return world;
}

/// <summary>Plays the script from a given frame, so every round gets the same run.</summary>
sealed class ReplayingInput(InputScript script) : IInputSource
{
    private long _start;

    public void Restart(long frame) => _start = frame;

    public void Poll(long frame, List<InputEvent> into) => script.Poll(frame - _start, into);
}

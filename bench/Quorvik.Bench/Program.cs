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
// second the whole engine runs, and how much that costs over the physics alone.
var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 20_000;
const int Scene = 2;

var host = GameSetup.CreateHost(new HeadlessPlatform(), ContentRoot.Locate(), new SettingsStore(), new ForcedNetwork(Reachability.None), _ => { });
host.AddInput(RunAndJump(frames));
if (!host.Scenes.LoadNow(Scene)) return 1;

var bare = CopyOfWorld(host.Scene.Physics.World);
var bodies = bare.BodyList.Count;

for (var i = 0; i < 600; i++) host.RunFrame(1f / 60);  // warm up the JIT on the same path
host.Scenes.LoadNow(Scene);

var clock = Stopwatch.StartNew();
for (var i = 0; i < frames; i++) host.RunFrame(1f / 60);
var gameSeconds = clock.Elapsed.TotalSeconds;

// The game runs 0.02 s physics steps at 60 frames a second: five steps for every six frames.
var steps = frames * 5 / 6;
for (var i = 0; i < 600; i++) bare.Step(0.02f);
clock.Restart();
for (var i = 0; i < steps; i++) bare.Step(0.02f);
var bareSeconds = clock.Elapsed.TotalSeconds;

Console.WriteLine($"level 1 headless: {frames} frames in {gameSeconds:0.000} s = {frames / gameSeconds:0} frames/s ({bodies} bodies)");
Console.WriteLine($"bare Aether world: {steps} steps (the same {frames} frames) in {bareSeconds:0.000} s = {frames / bareSeconds:0} frames/s");
Console.WriteLine($"ratio game / bare physics: {gameSeconds / bareSeconds:0.00}");
Console.WriteLine($"faults reported: {host.Faults.Count}");
return host.Faults.Count == 0 ? 0 : 1;

// Holds Right and jumps every second and a half, releasing now and then so the ramp starts over.
static InputScript RunAndJump(int frames)
{
    var lines = new List<string>();
    for (var f = 0; f < frames + 600; f += 90)
    {
        lines.Add($"{f} press Right");
        lines.Add($"{f + 30} tap Jump");
        lines.Add($"{f + 80} release Right");
    }
    return InputScript.Parse(string.Join('\n', lines), "bench");
}

static World CopyOfWorld(World source)
{
    var world = new World(AVector2.Zero);
    foreach (var body in source.BodyList)
    {
        var copy = body.DeepClone(world);
        copy.IgnoreGravity = false;
    }
    world.Gravity = new AVector2(0, -9.81f);
    return world;
}

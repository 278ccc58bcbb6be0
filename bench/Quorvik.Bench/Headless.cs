using System.Diagnostics;
using System.Globalization;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Game.Core;

namespace Quorvik.Bench;

/// <summary>
/// The headless figures. Game and bare world take turns, round after round, and each keeps its median
/// round. Everything is first played for a few seconds, so the code measured is the code the runtime
/// settles on (its compiler optimises hot code only after a while), not code still being compiled.
/// </summary>
static class Headless
{
    private const int Rounds = 7;

    public static void Run(int frames)
    {
        var plain = new LevelRun(new HeadlessPlatform(), frames);
        var drawn = new LevelRun(new HeadlessPlatform(new RecordingRenderer()), frames);
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed.TotalSeconds < 4)
            foreach (var run in new[] { plain, drawn })
            {
                run.Restart();
                var world = new BareWorld(run.Host.Scene);
                run.Play(Math.Min(frames, 5000));
                world.Run(run.Steps.HeroVelocities, Math.Min(frames, 5000));
            }

        var (game, bare, bodies) = Compare(plain, frames, 0);
        Figures.Line("headless level 1", game, bare, " us/frame");
        Figures.Note($"{bodies} bodies; {plain.Steps.Count} physics steps in {frames} frames");
        var (drawnGame, drawnBare, _) = Compare(drawn, frames, 0);
        Figures.Line("headless with drawing", drawnGame, drawnBare, " us/frame");

        foreach (var times in new[] { 10, 100, 1000 })
        {
            var scaledFrames = Math.Max(600, frames * 10 / times);
            var (g, b, n) = Compare(plain, scaledFrames, bodies * (times - 1));
            Figures.Line($"scaling {times}x", g, b, " us/frame");
            Figures.Note($"{n} bodies, {scaledFrames} frames");
        }

        HeaviestScene();
        Allocations(drawn, Math.Max(frames, 100_000));
        AllAllocations(Math.Max(frames, 100_000));
        SceneChange(plain, game);
    }

    private static (double game, double bare, int bodies) Compare(LevelRun run, int frames, int extraCopies)
    {
        var games = new List<double>();
        var bares = new List<double>();
        var bodies = 0;
        for (var round = 0; round <= Rounds; round++)
        {
            run.Restart(extraCopies);
            var bare = new BareWorld(run.Host.Scene);
            bodies = bare.BodyCount;
            var clock = Stopwatch.StartNew();
            run.Play(frames);
            var gameTime = clock.Elapsed.TotalMicroseconds / frames;
            clock.Restart();
            bare.Run(run.Steps.HeroVelocities, frames);
            var bareTime = clock.Elapsed.TotalMicroseconds / frames;
            if (round == 0) continue;
            games.Add(gameTime);
            bares.Add(bareTime);
        }
        if (run.Host.Faults.Count > 0) throw new InvalidOperationException("the game reported faults: " + string.Join("; ", run.Host.Faults.Reports));
        return (Figures.Median(games), Figures.Median(bares), bodies);
    }

    /// <summary>
    /// Our bytes per drawn frame, Aether's own (its contact points) told apart and shown on a line of
    /// their own. The run is cut in three stretches and the cleanest counts: the runtime allocates now and
    /// then on its own (optimising code again), while garbage from the game would come back in each.
    /// </summary>
    private static void Allocations(LevelRun run, int frames)
    {
        run.Restart();
        run.Play(600);
        var physics = run.Host.Scene.Physics;
        var stretch = frames / 3;
        var ours = long.MaxValue;
        var aetherBytes = 0L;
        for (var i = 0; i < 3; i++)
        {
            var aether = physics.AetherAllocatedBytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Play(stretch);
            var inAether = physics.AetherAllocatedBytes - aether;
            aetherBytes += inAether;
            ours = Math.Min(ours, GC.GetAllocatedBytesForCurrentThread() - before - inAether);
        }
        Figures.Line("allocated bytes per frame", (double)ours / stretch, 0, " B");
        Figures.Note($"Aether's own, inside its steps: {(double)aetherBytes / (3 * stretch):0.0} B a frame ({3 * stretch} frames drawn after a warm-up of 600; ours: the cleanest of three stretches)");
    }

    /// <summary>
    /// Every scene left alone for a while, as a player who stops leaves it: the dearest frame of them all
    /// against level 1's. The best of three rounds of each, so a busy moment of the machine is not taken
    /// for a scene's cost.
    /// </summary>
    private static void HeaviestScene()
    {
        var run = new LevelRun(new HeadlessPlatform(), 1);
        var costs = new double[Scenes.Count];
        for (var scene = 0; scene < Scenes.Count; scene++)
        {
            costs[scene] = double.MaxValue;
            for (var round = 0; round < 3; round++)
            {
                run.Idle(scene);
                run.Play(600);
                var clock = Stopwatch.StartNew();
                run.Play(3000);
                costs[scene] = Math.Min(costs[scene], clock.Elapsed.TotalMicroseconds / 3000);
            }
        }
        var heaviest = Array.IndexOf(costs, costs.Max());
        Figures.Line("heaviest scene headless", costs[heaviest], costs[LevelRun.Level1], " us/frame");
        Figures.Note(string.Create(CultureInfo.InvariantCulture, $"scene {heaviest} against level 1 (scene {LevelRun.Level1}), each left alone: 600 frames, then 3000 timed; the next dearest: ") +
            string.Join(", ", costs.Select((c, i) => (c, i)).OrderByDescending(p => p.c).Skip(1).Take(3).Select(p => string.Create(CultureInfo.InvariantCulture, $"scene {p.i} {p.c:0.0} us"))));
    }

    private const int FramesAnHour = 60 * 60 * 60;

    /// <summary>
    /// Everything the process allocates in play, Aether's contact points included, and how often the runtime
    /// (or the engine) collects for it, against the bare world stepping the same steps of the same run.
    /// </summary>
    private static void AllAllocations(int frames)
    {
        var run = new LevelRun(new HeadlessPlatform(new RecordingRenderer()), frames + 600);
        run.Restart();
        run.Play(600);
        var bare = new BareWorld(run.Host.Scene);
        var (bytes, collections) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(0));
        var steps = run.Steps.Count;
        run.Play(frames);
        var (gameBytes, gameCollections) = (GC.GetTotalAllocatedBytes(precise: true) - bytes, GC.CollectionCount(0) - collections);
        var stepped = run.Steps.HeroVelocities[steps..];
        (bytes, collections) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(0));
        bare.Run(stepped, frames);
        var (bareBytes, bareCollections) = (GC.GetTotalAllocatedBytes(precise: true) - bytes, GC.CollectionCount(0) - collections);
        Figures.Line("allocated bytes per frame (all)", (double)gameBytes / frames, (double)bareBytes / frames, " B");
        Figures.Line("gen0 collections per hour of play", (double)gameCollections * FramesAnHour / frames, (double)bareCollections * FramesAnHour / frames, "");
        Figures.Note($"{frames} frames drawn after a warm-up of 600, the whole process; the bare world steps the same {stepped.Length} steps");
    }

    /// <summary>A load request to the first frame of the level, the level loaded before (warm), against one frame of it.</summary>
    private static void SceneChange(LevelRun run, double frameMicroseconds)
    {
        var times = new List<double>();
        for (var i = 0; i < 9; i++)
        {
            var clock = Stopwatch.StartNew();
            run.Restart();
            run.Play(1);
            times.Add(clock.Elapsed.TotalMicroseconds);
        }
        Figures.Line("scene change warm (headless)", Figures.Median(times) / 1000, frameMicroseconds / 1000, " ms");
    }
}

using Quorvik.Engine.Input;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Levels;

/// <summary>A played frame allocates nothing from our code, so the garbage collector never interrupts play.</summary>
public sealed class AllocationTests
{
    /// <summary>Runs right and back left across the first meadow, jumping each way, over and over; its events are made once.</summary>
    private sealed class RunBackAndForth : IInputSource
    {
        private const int Round = 160;
        private readonly List<InputEvent>?[] _byFrame = new List<InputEvent>?[Round];

        public RunBackAndForth()
        {
            At(0, InputEvent.Button("Right", true));
            At(30, InputEvent.Button("Jump", true));
            At(31, InputEvent.Button("Jump", false));
            At(70, InputEvent.Button("Right", false));
            At(80, InputEvent.Button("Left", true));
            At(110, InputEvent.Button("Jump", true));
            At(111, InputEvent.Button("Jump", false));
            At(150, InputEvent.Button("Left", false));
        }

        private void At(int frame, InputEvent e) => (_byFrame[frame] ??= []).Add(e);

        public void Poll(long frame, List<InputEvent> into)
        {
            if (_byFrame[frame % Round] is { } events) into.AddRange(events);
        }
    }

    [Fact]
    public void A_played_minute_of_level_1_drawn_every_frame_allocates_nothing_after_warming_up()
    {
        var game = TestGame.Real(2, drawing: new RecordingRenderer());
        game.PlayOpening();
        game.Host.AddInput(new RunBackAndForth());
        game.Step(600);

        // The runtime may allocate now and then on this thread (code it compiles again, optimised, while
        // other tests run): garbage from our code comes back every minute, so one clean minute of three shows there is none.
        var physics = game.Scene.Physics;
        var fewest = long.MaxValue;
        for (var minute = 0; minute < 3 && fewest > 0; minute++)
        {
            var aetherBefore = physics.AetherAllocatedBytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(3600);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before - (physics.AetherAllocatedBytes - aetherBefore));
        }

        Assert.Equal(2, game.Host.Scenes.CurrentIndex);
        Assert.Empty(game.Faults);
        Assert.NotEqual(0, game.Drawing!.WorldCalls);
        Assert.Equal(0, fewest);
    }
}

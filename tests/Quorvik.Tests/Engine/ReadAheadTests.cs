using System.Collections.Concurrent;
using Quorvik.Engine.Platform;

namespace Quorvik.Tests.Engine;

public class ReadAheadTests
{
    /// <summary>Files made by a thread the test lets go of one at a time: "bad" cannot be made.</summary>
    private sealed class Maker
    {
        public readonly SemaphoreSlim Go = new(0);
        public readonly ConcurrentBag<int> Freed = [];
        private int _asked;

        /// <summary>How many files the thread has started on: it stores each before it starts the next.</summary>
        public int Asked => Volatile.Read(ref _asked);

        public ReadAhead<int> Start(params string[] files) =>
            new ReadAhead<int>(() => files, Make, Freed.Add).Start("test read ahead");

        private int? Make(string path)
        {
            Interlocked.Increment(ref _asked);
            Go.Wait();
            return path == "bad" ? null : path.Length;
        }
    }

    /// <summary>A take (or a wait) run aside, so one that would wait for good fails the test instead.</summary>
    private static Task<T> Within<T>(Func<T> wait) => Task.Run(wait).WaitAsync(TimeSpan.FromSeconds(10));

    [Fact]
    public async Task A_take_waits_for_its_file_and_gets_it_once()
    {
        var maker = new Maker();
        using var ahead = maker.Start("sky", "bad", "hills");
        var sky = Within(() => ahead.Take("sky"));
        Assert.NotSame(sky, await Task.WhenAny(sky, Task.Delay(50)));
        maker.Go.Release(3);

        Assert.Equal(3, await sky);
        Assert.Null(await Within(() => ahead.Take("sky")));
        // One that could not be made is left to the taker, who makes it again.
        Assert.Null(await Within(() => ahead.Take("bad")));
        Assert.Equal(5, await Within(() => ahead.Take("hills")));
        Assert.Null(await Within(() => ahead.Take("never listed")));
        Assert.Empty(maker.Freed);
    }

    [Fact]
    public async Task Once_the_moment_has_passed_what_was_not_taken_is_given_back_and_so_is_what_is_made_after()
    {
        var maker = new Maker();
        var ahead = maker.Start("sky", "clouds", "hills");
        maker.Go.Release(2);
        Assert.Equal(3, await Within(() => ahead.Take("sky")));
        // Once it waits on the third, the second is stored, not only made.
        Assert.True(await Within(() => SpinWait.SpinUntil(() => maker.Asked == 3, TimeSpan.FromSeconds(10))));

        ahead.Dispose();
        Assert.Equal([6], maker.Freed);
        Assert.Null(await Within(() => ahead.Take("hills")));

        maker.Go.Release();
        Assert.True(await Within(() => SpinWait.SpinUntil(() => maker.Freed.Count == 2, TimeSpan.FromSeconds(10))));
        Assert.Equal([5, 6], maker.Freed.Order());
    }

    [Fact]
    public async Task Work_given_after_is_done_on_the_thread_once_the_files_are_made()
    {
        var order = new ConcurrentQueue<string>();
        var caller = Environment.CurrentManagedThreadId;
        var done = new TaskCompletionSource();
        using var ahead = new ReadAhead<int>(() => ["sky", "hills"], path =>
        {
            order.Enqueue(path);
            return path.Length;
        }, _ => { }).Start("test read ahead", then: () =>
        {
            order.Enqueue(Environment.CurrentManagedThreadId == caller ? "then, on the caller's thread" : "then");
            done.SetResult();
        });

        await done.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(["sky", "hills", "then"], order);
        Assert.Equal(3, await Within(() => ahead.Take("sky")));
    }
}

namespace Quorvik.Engine.Platform;

/// <summary>
/// Files made ready on a thread of their own before they are first wanted, each taken at most once by
/// whoever wants it, waiting if it is still being made. One thread, in turn: glibc gives each thread that
/// allocates an arena of its own, which keeps what it freed. A file that cannot be made is left to its
/// taker, who makes it again and reports it as for any other. Once the moment they were made for has
/// passed, what nobody took is given back (<see cref="Dispose"/>), and so is what the thread makes after.
/// </summary>
/// <param name="files">What to make, in the order it is wanted; asked for on the thread.</param>
/// <param name="make">Makes one file ready; null when it cannot. Runs on the thread.</param>
/// <param name="free">Gives back what was made and not taken.</param>
internal sealed class ReadAhead<T>(Func<IEnumerable<string>> files, Func<string, T?> make, Action<T> free) : IDisposable where T : struct
{
    // Each file listed, with what was made of it once made; guarded by itself.
    private readonly Dictionary<string, T?> _made = [];
    private bool _listed, _dropped;

    /// <param name="then">
    /// Other work of the caller's that the thread does once it has made the files; starting a thread costs
    /// the starter a millisecond or two, which a program opening its window would rather not spend twice.
    /// </param>
    public ReadAhead<T> Start(string threadName, Action? then = null)
    {
        new Thread(() =>
        {
            // The caller may be waiting for its own work: it is done even if making the files failed.
            try { Make(); }
            finally { then?.Invoke(); }
        }) { IsBackground = true, Name = threadName }.Start();
        return this;
    }

    private void Make()
    {
        List<string> paths;
        lock (_made)
        {
            paths = _dropped ? [] : [.. files().Distinct()];
            foreach (var path in paths) _made[path] = null;
            _listed = true;
            Monitor.PulseAll(_made);
        }
        foreach (var path in paths)
        {
            var made = make(path);
            lock (_made)
            {
                if (made is not { } ready) _made.Remove(path);
                else if (_dropped) free(ready);
                else _made[path] = ready;
                Monitor.PulseAll(_made);
            }
        }
    }

    /// <summary>What was made of this file, waiting while it is made; null if it is not one listed, could not be made, or the moment has passed.</summary>
    public T? Take(string path)
    {
        lock (_made)
        {
            while (!_listed && !_dropped) Monitor.Wait(_made);
            while (true)
            {
                if (!_made.TryGetValue(path, out var made)) return null;
                if (made != null)
                {
                    _made.Remove(path);
                    return made;
                }
                Monitor.Wait(_made);
            }
        }
    }

    /// <summary>The moment has passed: what nobody took is given back, and so is what the thread makes from now on.</summary>
    public void Dispose()
    {
        lock (_made)
        {
            _dropped = true;
            foreach (var made in _made.Values)
                if (made is { } ready) free(ready);
            _made.Clear();
            Monitor.PulseAll(_made);
        }
    }
}

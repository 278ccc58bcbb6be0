using static Raylib_cs.Raylib;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Pictures decoded and cut to what their textures hold (<see cref="RaylibAssets.Prepare"/>) on a thread of their
/// own while the window opens, for the first scene's first frame: opening the window holds the main
/// thread for most of the start, and a full-screen picture takes several milliseconds to decode. That
/// work touches no window, so it may run before one exists; the upload stays on the main thread, at the
/// picture's first draw as for any other. One thread, in turn: glibc gives each thread that allocates an
/// arena of its own. A picture that cannot be read is left to its first draw, which reports it. What the
/// first frame did not draw is freed once that frame has been shown, and prepared again if drawn later.
/// </summary>
internal sealed class PicturesAhead : IDisposable
{
    // Each file read ahead, with its picture once prepared; guarded by itself.
    private readonly Dictionary<string, PreparedPicture?> _pictures = [];
    private bool _listed, _dropped;

    /// <param name="files">The picture files, in the order they are wanted; asked for on the thread.</param>
    public PicturesAhead(Func<IEnumerable<string>> files) =>
        new Thread(() => Decode(files)) { IsBackground = true, Name = "pictures read ahead" }.Start();

    private void Decode(Func<IEnumerable<string>> files)
    {
        List<string> paths;
        lock (_pictures)
        {
            paths = _dropped ? [] : [.. files().Distinct()];
            foreach (var path in paths) _pictures[path] = null;
            _listed = true;
            Monitor.PulseAll(_pictures);
        }
        foreach (var path in paths)
        {
            PreparedPicture? picture;
            try { picture = RaylibAssets.Prepare(path); }
            catch (InvalidDataException) { picture = null; }
            lock (_pictures)
            {
                if (picture is not { } prepared) _pictures.Remove(path);
                else if (_dropped) UnloadImage(prepared.Image);
                else _pictures[path] = prepared;
                Monitor.PulseAll(_pictures);
            }
        }
    }

    /// <summary>The picture of this file if it is one read ahead, waiting while it is prepared; the caller frees its image.</summary>
    public PreparedPicture? Take(string path)
    {
        lock (_pictures)
        {
            while (!_listed && !_dropped) Monitor.Wait(_pictures);
            PreparedPicture? picture = null;
            while (_pictures.TryGetValue(path, out picture) && picture == null) Monitor.Wait(_pictures);
            _pictures.Remove(path);
            return picture;
        }
    }

    /// <summary>The first frame has been shown: what it did not take is freed, and so is what the thread prepares from now on.</summary>
    public void Dispose()
    {
        lock (_pictures)
        {
            _dropped = true;
            foreach (var picture in _pictures.Values)
                if (picture is { } prepared) UnloadImage(prepared.Image);
            _pictures.Clear();
        }
    }
}

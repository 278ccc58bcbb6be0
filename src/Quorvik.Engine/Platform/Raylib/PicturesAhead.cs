using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Pictures decoded on a thread of their own while the window opens, for the first scene's first frame:
/// opening the window holds the main thread for most of the start, and a full-screen picture takes
/// several milliseconds to decode. Decoding touches no window, so it may run before one exists; the
/// upload stays on the main thread, at the picture's first draw as for any other. One thread, decoding
/// in turn: glibc gives each thread that allocates an arena of its own. What the first frame did not
/// draw is freed once that frame has been shown, and decoded again if it is drawn later.
/// </summary>
internal sealed class PicturesAhead : IDisposable
{
    // Each file read ahead, with its picture once decoded; guarded by itself.
    private readonly Dictionary<string, Image?> _pictures = [];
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
            var image = LoadImage(path);
            lock (_pictures)
            {
                if (_dropped) UnloadImage(image);
                else _pictures[path] = image;
                Monitor.PulseAll(_pictures);
            }
        }
    }

    /// <summary>The picture of this file if it is one read ahead, waiting while it is decoded; the caller frees it.</summary>
    public Image? Take(string path)
    {
        lock (_pictures)
        {
            while (!_listed && !_dropped) Monitor.Wait(_pictures);
            if (!_pictures.ContainsKey(path)) return null;
            Image? image;
            while ((image = _pictures[path]) == null) Monitor.Wait(_pictures);
            _pictures.Remove(path);
            return image;
        }
    }

    /// <summary>The first frame has been shown: what it did not take is freed, and so is what the thread decodes from now on.</summary>
    public void Dispose()
    {
        lock (_pictures)
        {
            _dropped = true;
            foreach (var image in _pictures.Values)
                if (image is { } decoded) UnloadImage(decoded);
            _pictures.Clear();
        }
    }
}

namespace Quorvik.Engine.Platform;

/// <summary>
/// Textures read from their files the first time they are drawn rather than when a scene asks for them:
/// a level's pop-ups and its death and pause pictures may never show, and a full-screen picture costs
/// several milliseconds to decode and upload. Only uploaded textures are ever given back, so a picture
/// first drawn late is released like any other, and one never drawn costs nothing to release.
/// </summary>
/// <param name="upload">Reads a file into a texture; an <see cref="InvalidDataException"/> when the file's pixels cannot be read.</param>
/// <param name="unload">Gives an uploaded texture back.</param>
internal sealed class DeferredTextures<T>(Func<string, T> upload, Action<T> unload) where T : struct
{
    internal enum State { Waiting, Uploaded, Unreadable, Released }

    /// <summary>One picture: its file, and its texture once drawn.</summary>
    public sealed class Entry(string path)
    {
        public string Path { get; } = path;
        internal State State;
        internal T Texture;
    }

    private readonly List<Entry> _uploaded = [];

    /// <summary>
    /// A picture's pixels could not be read when it was first to be drawn, with the reason naming the file.
    /// Raised once per picture: it is drawn as nothing from then on, and the game goes on.
    /// </summary>
    public event Action<string>? Unreadable;

    public Entry Add(string path) => new(path);

    /// <summary>The entry's texture, uploaded now if this is its first draw; false when there is nothing to draw.</summary>
    public bool TryGet(Entry entry, out T texture)
    {
        if (entry.State == State.Waiting) Upload(entry);
        texture = entry.Texture;
        return entry.State == State.Uploaded;
    }

    /// <summary>The picture is not drawn again: its texture, if it was ever uploaded, goes back.</summary>
    public void Release(Entry entry)
    {
        if (entry.State == State.Uploaded)
        {
            unload(entry.Texture);
            _uploaded.Remove(entry);
        }
        entry.Texture = default;
        entry.State = State.Released;
    }

    public void ReleaseAll()
    {
        foreach (var entry in _uploaded.ToList()) Release(entry);
    }

    private void Upload(Entry entry)
    {
        try
        {
            entry.Texture = upload(entry.Path);
            entry.State = State.Uploaded;
            _uploaded.Add(entry);
        }
        catch (InvalidDataException e)
        {
            entry.State = State.Unreadable;
            Unreadable?.Invoke(e.Message);
        }
    }
}

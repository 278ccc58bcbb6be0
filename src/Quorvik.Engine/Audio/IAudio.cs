namespace Quorvik.Engine.Audio;

/// <summary>A sound from content/sounds; the backend's data hides behind <see cref="Handle"/>.</summary>
public sealed class SoundClip(string name, float length, object? handle)
{
    public string Name { get; } = name;
    /// <summary>Length in seconds (0 where the backend does not know it).</summary>
    public float Length { get; } = length;
    public object? Handle { get; } = handle;

    public override string ToString() => Name;
}

/// <summary>What the engine asks of a sound backend. Without a sound device everything is silent, never an error.</summary>
public interface IAudio
{
    bool Available { get; }

    /// <summary>A global pause of every sound; lifting it lets them go on.</summary>
    bool Paused { get; set; }

    /// <summary>Starts a clip and returns a voice id (restarting the same source's previous voice is the caller's job).</summary>
    int Play(SoundClip clip, float volume, bool loop);

    /// <summary>Ends a voice, fading it to silence over <paramref name="fadeSeconds"/> (0: as fast as it goes without a click).</summary>
    void Stop(int voice, float fadeSeconds);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Called once a frame to keep streams fed.</summary>
    void Update();
}

namespace Quorvik.Assets.Sounds;

/// <summary>
/// One clip of the game: its file name (without ".wav"), what it is for (the listing groups by
/// it), how it is levelled, and how to make it. A loop repeats seamlessly, so it keeps its ends as
/// they are; every other clip is faded in and out at its edges.
/// </summary>
public sealed record SoundEntry(string Name, string Use, Loudness Loudness, Func<float[]> Render)
{
    public bool Loops { get; init; }
}

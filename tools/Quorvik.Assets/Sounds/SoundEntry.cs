namespace Quorvik.Assets.Sounds;

/// <summary>
/// One clip of the game: its file name (without ".wav"), what it is for (the listing groups by
/// it), the peak it is normalised to, and how to make it. A clip so dense that its peak leaves it far
/// louder than the rest (the horn's stacked saws) also gets a loudness it may not pass.
/// </summary>
public sealed record SoundEntry(string Name, string Use, Loudness Loudness, Func<float[]> Render)
{
    public double? MaxLufs { get; init; }
}

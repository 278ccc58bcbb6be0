namespace Quorvik.Assets.Sounds;

/// <summary>
/// One clip of the game: its file name (without ".wav"), what it is for (the listing groups by
/// it), the peak it is normalised to, and how to make it.
/// </summary>
public sealed record SoundEntry(string Name, string Use, Loudness Loudness, Func<float[]> Render);

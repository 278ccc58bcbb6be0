namespace Quorvik.Assets.Sounds;

/// <summary>
/// Which peak a clip is normalised to. Effects and voices sit a little under full scale; music
/// sits lower so that effects played over it stay on top.
/// </summary>
public enum Loudness
{
    Effect,
    Voice,
    Music,

    /// <summary>Beds and stingers that play under a voice.</summary>
    Ambience,
}

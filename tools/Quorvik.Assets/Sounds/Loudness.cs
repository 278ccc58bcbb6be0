namespace Quorvik.Assets.Sounds;

/// <summary>How a clip is levelled (content/STYLE.md). Effects all share one loudness; music sits under them.</summary>
public enum Loudness
{
    /// <summary>Everything played over the game at the effects volume: shots, props, voices, jingles.</summary>
    Effect,

    /// <summary>Songs, at their own loudness under the effects.</summary>
    Music,

    /// <summary>Beds and stingers that play under a voice.</summary>
    Ambience,
}

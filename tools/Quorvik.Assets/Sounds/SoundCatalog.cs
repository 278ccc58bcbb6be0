/*
 * Joins the sound families into the one list that generation, stale-file removal and listing work
 * from.
 */
using Quorvik.Assets.Sounds.Effects;
using Quorvik.Assets.Sounds.Music;
using Quorvik.Assets.Sounds.Voices;

namespace Quorvik.Assets.Sounds;

/// <summary>Every sound the game ships, from every family.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// Order here decides the order of groups in the listing. Names must be unique across families,
    /// or SoundListing's dictionary throws.
    /// </summary>
    public static IReadOnlyList<SoundEntry> All { get; } =
    [
        .. PlayerSounds.Entries,
        .. CombatSounds.Entries,
        .. PropSounds.Entries,
        .. UiSounds.Entries,
        .. GagSounds.Entries,
        .. VoiceLines.Entries,
        .. Stingers.Entries,
        .. BeatSounds.Entries,
        .. Songs.Entries,
    ];
}

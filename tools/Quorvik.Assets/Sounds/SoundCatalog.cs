using Quorvik.Assets.Sounds.Effects;
using Quorvik.Assets.Sounds.Music;

namespace Quorvik.Assets.Sounds;

/// <summary>Every sound the game ships, from every family.</summary>
public static class SoundCatalog
{
    public static IReadOnlyList<SoundEntry> All { get; } =
    [
        .. PlayerSounds.Entries,
        .. Songs.Entries,
    ];
}

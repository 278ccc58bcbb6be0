using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>The looping songs: menus, levels and bosses.</summary>
public static class Songs
{
    private const string Use = "music loops";

    public static IEnumerable<SoundEntry> Entries =>
    [
        Loop("music_menu", MenuSongs.Menu),
        Loop("music_level", LevelSongs.Level),
    ];

    // A touch of saturation glues the mix and tames drum transients, so normalising to the
    // music peak does not leave the loop quiet.
    private static SoundEntry Loop(string name, Song song) =>
        new(name, Use, Loudness.Music, () => Mix.Saturate(song.Render(), 1.3));
}

/*
 * Pairs the file name of each looping clip with its renderer and loudness class, the music through
 * Loop and the two ambience beds written out directly.
 */
namespace Quorvik.Assets.Sounds.Music;

/// <summary>The looping songs and beds: menus, levels, bosses, scene ambience.</summary>
public static class Songs
{
    private const string Use = "music loops";

    /// <summary>
    /// Each read builds new entries but no audio: an entry holds Render as a delegate, and the
    /// synthesis runs only when that is called.
    /// </summary>
    public static IEnumerable<SoundEntry> Entries =>
    [
        Loop("music_menu", MenuSongs.Menu),
        Loop("music_level", LevelSongs.Level),
        Loop("music_fast", LevelSongs.Fast),
        Loop("music_spooky", LevelSongs.Spooky),
        Loop("music_weed", LevelSongs.Weed),
        Loop("music_montage", LevelSongs.Montage),
        Loop("music_wrestler", BossSongs.Wrestler),
        Loop("music_triangle", BossSongs.Triangle),
        Loop("music_rapper", BossSongs.Rapper),
        Loop("music_frog", BossSongs.Frog),
        new("weed_effect", Use, Loudness.Ambience, AmbienceLoops.WeedEffect.Render) { Loops = true },
        new("loomy_drone", Use, Loudness.Ambience, AmbienceLoops.LoomyDrone.Render) { Loops = true },
    ];

    private static SoundEntry Loop(string name, Song song) => new(name, Use, Loudness.Music, song.Render) { Loops = true };
}

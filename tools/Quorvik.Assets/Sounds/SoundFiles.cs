/*
 * Builds clip paths for both generator and listing, so they look in the same place.
 */
namespace Quorvik.Assets.Sounds;

/// <summary>Where the clips live: content/sounds/NAME.wav.</summary>
public static class SoundFiles
{
    public static string Dir(string contentDir) => Path.Combine(contentDir, "sounds");

    public static string PathOf(string dir, string name) => Path.Combine(dir, name + ".wav");
}

using System.Numerics;
using Quorvik.Engine.Core;

namespace Quorvik.Game.Core;

/// <summary>
/// The saved progress a level's end writes: the furthest level (and endless modes) raised, never
/// lowered, and the points of this visit. Goal items and the bosses that close a level use it alike.
/// Once the hero is dead the level is lost, and none of it is written, nor is the next scene loaded.
/// </summary>
public static class Progress
{
    public const string BannerName = "cleared";

    /// <summary>"Lev" raised to at least <paramref name="level"/> and written back, and the level's run time kept; gives the stored value.</summary>
    public static int ReachLevel(GameHost host, int level)
    {
        // The level is won here: the run timer stops at the same moment for every level's ending.
        if (!DeathScreen.IsShown(host.Scene)) host.Services.Find<Timing.RunTimes>()?.LevelCleared(host.Scene.Index);
        return Raise(host, SavedKeys.Lev, SavedKeys.LevDefault, level);
    }

    /// <summary>"Mod" raised to at least <paramref name="modes"/> and written back; gives the stored value.</summary>
    public static int ReachModes(GameHost host, int modes) => Raise(host, SavedKeys.Mod, SavedKeys.ModDefault, modes);

    /// <summary>The points of this visit replace the saved ones, higher or lower.</summary>
    public static void SavePoints(Scene scene)
    {
        if (DeathScreen.IsShown(scene)) return;
        scene.Host.Settings.SetInt(SavedKeys.SwagPoints, Controls.Required<gameMaster>(scene, gameMaster.ObjectName).points);
    }

    /// <summary>A best score written back when <paramref name="count"/> has reached it (the caller compares).</summary>
    public static void SaveBest(Scene scene, string key, int count)
    {
        if (!DeathScreen.IsShown(scene)) scene.Host.Settings.SetInt(key, count);
    }

    /// <summary>What a level's own ending loads next: nothing while the death screen is up.</summary>
    public static void LoadNext(Scene scene, int index)
    {
        if (DeathScreen.IsShown(scene))
        {
            scene.Host.Log($"scene {scene.Index}: the hero is dead, so the level's ending does not load scene {index}");
            return;
        }
        scene.Host.Scenes.Load(index);
    }

    /// <summary>Reads a saved count, raises it to at least <paramref name="reached"/>, and writes it back, changed or not.</summary>
    private static int Raise(GameHost host, string key, int defaultValue, int reached)
    {
        var value = host.Settings.GetInt(key, defaultValue);
        if (DeathScreen.IsShown(host.Scene)) return value;
        if (value <= reached) value = reached;
        host.Settings.SetInt(key, value);
        return value;
    }

    /// <summary>
    /// One frame of the "cleared" banner: once <paramref name="cleared"/> it slides left a fixed step per
    /// frame (not per second) until it reaches <paramref name="stopLine"/>. Returns whether it has stopped.
    /// </summary>
    public static bool SlideBanner(Scene scene, bool cleared, bool stopclear, int adjust, float stopLine)
    {
        var banner = Controls.RequiredObject(scene, BannerName);
        if (cleared && !stopclear) banner.Transform.Translate(new Vector3(-adjust, 0, 0));
        return stopclear || banner.Transform.Position.X <= stopLine;
    }
}

using Quorvik.Engine.Core;
using Quorvik.Engine.Settings;

namespace Quorvik.Game.Core.Timing;

/// <summary>
/// The run timer's clock, in shown game frames: the level's time since its first frame, and the part's
/// from the start of its first level (1 or 11) while the part is played in order (a retry counts on, any
/// other scene ends the part's run). Frames of a pause and frames an opening skip runs ahead unseen are
/// not counted, and neither are advertisements, which run outside the game's frames. A cleared level, and
/// the last level of a part run through, keep their best in the preferences file; a run with an assist on
/// at any moment is kept apart from one without. Counts only while the timer is switched on.
/// </summary>
public sealed class RunTimes(SettingsStore store, Preferences preferences)
{
    public const string BestPrefix = "best.";
    public const string AssistedSuffix = ".assist";

    private int? _expectedLevel;
    private bool _levelRunning;
    private bool _assisted;
    private bool _partAssisted;

    public long LevelFrames { get; private set; }

    /// <summary>The part's frames so far, or null when no part is being run through in order.</summary>
    public long? PartFrames { get; private set; }

    public static int PartOf(int level) => level <= Scenes.LevelsPerPart ? 1 : 2;

    public static string LevelKey(int level, bool assisted) => $"{BestPrefix}level{level}{(assisted ? AssistedSuffix : "")}";

    public static string PartKey(int part, bool assisted) => $"{BestPrefix}part{part}{(assisted ? AssistedSuffix : "")}";

    /// <summary>A best in frames, or null when none is kept.</summary>
    public int? Best(string key) => store.HasKey(key) ? store.GetInt(key, 0) : null;

    /// <summary>A scene's first frame: a level starts its time; the part's run goes on only into the level it expects.</summary>
    public void SceneStarted(int scene)
    {
        var level = Scenes.LevelOf(scene);
        LevelFrames = 0;
        _levelRunning = level != null;
        _assisted = preferences.Assisted;
        var firstOfPart = level is 1 or Scenes.LevelsPerPart + 1;
        if (firstOfPart && _expectedLevel != level)
        {
            PartFrames = 0;
            _partAssisted = false;
            _expectedLevel = level;
        }
        else if (level == null || level != _expectedLevel)
        {
            PartFrames = null;
            _expectedLevel = null;
        }
    }

    /// <summary>One shown frame of play; <paramref name="counts"/> is false while paused.</summary>
    public void Frame(bool counts)
    {
        if (!_levelRunning || !counts || !preferences.RunTimer) return;
        _assisted |= preferences.Assisted;
        _partAssisted |= preferences.Assisted;
        LevelFrames++;
        if (PartFrames != null) PartFrames++;
    }

    /// <summary>The level's ending saved its progress: its time stops and, if the timer ran, a better time is kept.</summary>
    public void LevelCleared(int scene)
    {
        if (!_levelRunning || Scenes.LevelOf(scene) is not { } level) return;
        _levelRunning = false;
        if (!preferences.RunTimer || LevelFrames == 0) return;
        KeepBest(LevelKey(level, _assisted), LevelFrames);
        var lastOfPart = level % Scenes.LevelsPerPart == 0;
        if (PartFrames is { } part && _expectedLevel == level)
        {
            if (lastOfPart) KeepBest(PartKey(PartOf(level), _partAssisted), part);
            _expectedLevel = lastOfPart ? null : level + 1;
        }
    }

    private void KeepBest(string key, long frames)
    {
        var value = (int)Math.Min(frames, int.MaxValue);
        if (Best(key) is not { } best || value < best) store.SetInt(key, value);
    }

    /// <summary>Frames as the timer shows them: minutes, seconds and hundredths at 60 frames a second.</summary>
    public static string Format(long frames)
    {
        var hundredths = frames * 100 / 60;
        return $"{hundredths / 6000}:{hundredths / 100 % 60:00}.{hundredths % 100:00}";
    }

    public static RunTimes Of(GameHost host) => host.Services.Get<RunTimes>();
}

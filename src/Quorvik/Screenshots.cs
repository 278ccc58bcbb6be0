using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Platform.Raylib;
using Quorvik.Game.Core.Bindings;

namespace Quorvik.App;

/// <summary>
/// The screenshot key (F12 unless rebound): the next frame is kept and saved as a PNG in the player's
/// pictures folder, <c>$XDG_PICTURES_DIR/Quorvik</c>, or else in the save folder's <c>screenshots/</c>,
/// never where the game was started; "SCREENSHOT SAVED" shows for two seconds after, so it is not in the picture.
/// </summary>
internal sealed class Screenshots(RaylibPlatform platform, GameHost host, string folder, bool keepFramesAnyway)
{
    public const string SavedNote = "SCREENSHOT SAVED";
    public const int NoteFrames = 2 * 60;

    private bool _due;

    /// <summary>Where screenshots go: the pictures folder the environment names, else the save folder's own.</summary>
    public static string Folder(string? picturesDir, string saveDir) =>
        string.IsNullOrEmpty(picturesDir) ? Path.Combine(saveDir, "screenshots") : Path.Combine(picturesDir, "Quorvik");

    /// <summary>A name no earlier screenshot has: the time it was taken, numbered if that second has one already.</summary>
    public static string FreeName(string folder, DateTime when)
    {
        var stem = Path.Combine(folder, $"quorvik-{when:yyyy-MM-dd-HHmmss}");
        var path = stem + ".png";
        for (var n = 2; File.Exists(path); n++) path = $"{stem}-{n}.png";
        return path;
    }

    /// <summary>After each game frame: saves the frame kept since the key, or asks for the next one to be kept.</summary>
    public void AfterFrame()
    {
        if (_due)
        {
            _due = false;
            Save();
            platform.KeepFramesForScreenshot = keepFramesAnyway;
        }
        foreach (var e in host.FrameEvents)
            if (e.Kind == InputKind.KeyDown && host.Ui.Bindings.IsBound(PlayerActions.Screenshot, e.Name))
            {
                _due = true;
                platform.KeepFramesForScreenshot = true;
            }
    }

    private void Save()
    {
        string path;
        try
        {
            Directory.CreateDirectory(folder);
            path = FreeName(folder, DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"the screenshot folder {folder} cannot be made ({e.Message})");
            return;
        }
        if (platform.SaveScreenshot(path)) host.Note.Show(SavedNote, NoteFrames);
        else Fail($"the screenshot could not be written to {path}");
    }

    private void Fail(string problem)
    {
        host.Log(problem);
        host.Note.Show("SCREENSHOT NOT SAVED (THE LOG SAYS WHY)", NoteFrames);
    }
}

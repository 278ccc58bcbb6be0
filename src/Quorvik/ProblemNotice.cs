using Quorvik.Engine.Content;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Settings;

namespace Quorvik.App;

/// <summary>
/// Tells the player on screen, for a few seconds, about a problem the game plays on through: each time
/// saving starts to fail, that progress cannot be saved and where; at the first fault in play, where the
/// log with its details is. The console gets the same news.
/// </summary>
internal sealed class ProblemNotice(AssetStore assets)
{
    public const string SaveTitle = "PROGRESS CANNOT BE SAVED";
    public const string FaultTitle = "SOMETHING WENT WRONG";

    private const int ShownFrames = 6 * 60;
    private static readonly Rect Band = new(160, 112, 960, 116);

    private readonly HashSet<string> _shownOnce = [];
    private string _title = "";
    private string _text = "";
    private int _framesLeft;

    public void ShowSaveProblems(SettingsStore settings)
    {
        settings.SaveFailed += problem => Show(SaveTitle, problem);
        if (settings.SaveProblem is { } problem) Show(SaveTitle, problem);
    }

    /// <summary>Shows a title only the first time it is asked for in a run.</summary>
    public void ShowOnce(string title, string text)
    {
        if (_shownOnce.Add(title)) Show(title, text);
    }

    private void Show(string title, string text)
    {
        _title = title;
        _text = text;
        _framesLeft = ShownFrames;
    }

    /// <summary>A band on the fixed 1280 x 720 screen under the HUD row, clear of the hold buttons and the pause button.</summary>
    public void Draw(IRenderer renderer)
    {
        if (_framesLeft <= 0) return;
        _framesLeft--;
        renderer.DrawImage(null, Band, new Color(0, 0, 0, 0.8f));
        renderer.DrawText(assets.Font("BebasNeue-Bold"), _title, new Rect(180, 118, 920, 44), 40,
            new Color(1, 0.85f, 0.2f), TextAlign.Left, 2);
        renderer.DrawText(assets.Font("ComicNeue-Bold"), _text, new Rect(180, 162, 920, 62), 22, Color.White, TextAlign.Left, 0);
    }
}

using Quorvik.Engine.Content;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Settings;

namespace Quorvik.App;

/// <summary>
/// Tells the player on screen, for a few seconds each time saving starts to fail, that progress cannot
/// be saved and where; the game plays on underneath. The console gets the same line from the store.
/// </summary>
internal sealed class SaveNotice
{
    private const int ShownFrames = 6 * 60;
    private static readonly Rect Band = new(160, 112, 960, 116);

    private readonly AssetStore _assets;
    private string _text = "";
    private int _framesLeft;

    public SaveNotice(SettingsStore settings, AssetStore assets)
    {
        _assets = assets;
        settings.SaveFailed += Show;
        if (settings.SaveProblem is { } problem) Show(problem);
    }

    private void Show(string problem)
    {
        _text = problem;
        _framesLeft = ShownFrames;
    }

    /// <summary>A band on the fixed 1280 x 720 screen under the HUD row, clear of the hold buttons and the pause button.</summary>
    public void Draw(IRenderer renderer)
    {
        if (_framesLeft <= 0) return;
        _framesLeft--;
        renderer.DrawImage(null, Band, new Color(0, 0, 0, 0.8f));
        renderer.DrawText(_assets.Font("BebasNeue-Bold"), "PROGRESS CANNOT BE SAVED", new Rect(180, 118, 920, 44), 40,
            new Color(1, 0.85f, 0.2f), TextAlign.Left, 2);
        renderer.DrawText(_assets.Font("ComicNeue-Bold"), _text, new Rect(180, 162, 920, 62), 22, Color.White, TextAlign.Left, 0);
    }
}

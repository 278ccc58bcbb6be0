using Quorvik.Engine.Content;
using Quorvik.Engine.Input;
using Quorvik.Engine.Platform.Raylib;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Bindings;

namespace Quorvik.App;

/// <summary>
/// The photosensitivity notice shown on the first windowed start, before the game runs: it warns of
/// the flashes and strobes and offers "reduce flashing". Dismissed once, it does not come again; runs
/// driven by a script or a frame count skip it.
/// </summary>
internal sealed class NoticeScreen(RaylibPlatform platform, AssetStore assets, Preferences preferences, UiEventSystem ui, bool scripted)
{
    private static readonly Rect ContinueButton = new(440, 520, 400, 84);
    private static readonly Rect FlashingButton = new(340, 400, 600, 84);
    // The panels' frame is 3 canvas units, 4.8 pixels at 1280 wide.
    private const float FocusFrameWidth = 5f;

    private const string Warning =
        "This game has full-screen flashes and a strobe. If you or anyone in your family has epilepsy or has had a seizure, "
        + "talk to a doctor before playing. Stop at once if you feel dizzy or your sight changes.";

    private readonly List<InputEvent> _events = [];
    private readonly NoticeChoices _choices = new(FlashingButton, ContinueButton, ui.Bindings);
    // A scripted or frame-limited run (a replay, a screenshot) has nobody to read it.
    private bool _open = !scripted && !preferences.NoticeSeen;

    public bool Active => _open;

    /// <summary>What the window gave this frame, for the keys that act over every screen.</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    public void Frame(long frame)
    {
        _events.Clear();
        platform.Input.Poll(frame, _events);
        foreach (var e in _events)
        {
            ui.NoteInputElsewhere(e);
            var choice = _choices.Handle(e);
            if (choice == NoticeChoice.ToggleFlashing)
                preferences.ReduceFlashing = !preferences.ReduceFlashing;
            else if (choice == NoticeChoice.Continue)
            {
                preferences.NoticeSeen = true;
                _open = false;
                // Shown once more, so the window reads its input again before the game's first frame
                // and the key that closed the notice does not press the intro's button too.
                break;
            }
        }
        Draw();
    }

    private void Draw()
    {
        var r = platform.Renderer;
        var caption = assets.Font("BebasNeue-Bold");
        var body = assets.Font("ComicNeue-Bold");
        r.BeginWorld(new Color(0.08f, 0.06f, 0.12f));
        r.EndWorld(default);
        r.DrawText(caption, "PHOTOSENSITIVITY WARNING", new Rect(0, 60, 1280, 90), 84, new Color(1, 0.9f, 0.2f), TextAlign.Center, 3);
        r.DrawText(body, Warning, new Rect(140, 170, 1000, 200), 36, Color.White, TextAlign.Center, 0);
        var plate = assets.Sprite("button_normal");
        r.DrawImage(plate, FlashingButton, Color.White);
        r.DrawText(caption, SwitchKeys.FlashingNote(preferences.ReduceFlashing, ui.Bindings), FlashingButton, 46, Color.White, TextAlign.Center, 2);
        r.DrawImage(plate, ContinueButton, Color.White);
        r.DrawText(caption, "CONTINUE", ContinueButton, 54, Color.White, TextAlign.Center, 2);
        // Always drawn here: this is the very first screen, and it must show what Enter will press.
        FocusFrame.Draw(r, _choices.FocusedRect, FocusFrameWidth);
        r.Present();
    }
}

using System.Numerics;
using Quorvik.Engine.Content;
using Quorvik.Engine.Input;
using Quorvik.Engine.Platform.Raylib;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Services;
using Quorvik.Engine.Ui;

namespace Quorvik.App;

/// <summary>
/// A house advertisement covering the window. The game is suspended underneath, as a phone suspends an
/// app under an ad; the close button appears after a short countdown and takes a click or the menus'
/// press and back keys (Esc, Enter, Space, the gamepad's A and B unless rebound). A click closes it on the release, so the click ends on the ad, not on the game.
/// </summary>
internal sealed class AdScreen(RaylibPlatform platform, AssetStore assets, IInterstitialAds ads, UiEventSystem ui)
{
    private const int CountdownFrames = 3 * 60;
    // Top left: our ad pictures carry their own badge at the top right.
    private static readonly Rect CloseButton = new(16, 16, 80, 80);

    private readonly List<InputEvent> _events = [];
    private readonly OverlayClick _clicks = new();
    private IInterstitial? _current;
    private int _frames;

    public bool Active => ads.Showing != null;

    /// <summary>What the window gave this frame, for the keys that act over every screen.</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    public void Frame(long frame)
    {
        var ad = ads.Showing!;
        if (ad != _current)
        {
            _current = ad;
            _frames = 0;
        }
        _frames++;
        var canClose = _frames >= CountdownFrames;

        _events.Clear();
        platform.Input.Poll(frame, _events);
        foreach (var e in _events)
        {
            ui.NoteInputElsewhere(e);
            if (_clicks.Clicked(e, CloseButton) != null && canClose || e.Kind == InputKind.KeyDown && IsCloseKey(e.Name) && canClose)
            {
                ads.Close();
                // This frame still ends with the ad on screen: the window's input is read as a frame is
                // shown, so the key that closed the ad is not pressed again on the game's next frame.
                break;
            }
        }
        Draw(ad, canClose);
    }

    /// <summary>The menus' press and back keys, as bound (Enter, Space, Esc and the pad's A and B by default).</summary>
    private bool IsCloseKey(string key) => ui.Bindings.IsBound(KeyBindings.MenuPress, key) || ui.Bindings.IsBound(KeyBindings.MenuBack, key);

    private void Draw(IInterstitial ad, bool canClose)
    {
        var renderer = platform.Renderer;
        var font = assets.Font("BebasNeue-Bold");
        renderer.BeginWorld(Color.Black);
        renderer.EndWorld(default);
        var screen = new Rect(0, 0, renderer.ScreenSize.X, renderer.ScreenSize.Y);
        if (ad.Picture != null) renderer.DrawImage(assets.Sprite(ad.Picture), screen, Color.White);
        if (canClose)
        {
            renderer.DrawImage(null, CloseButton, new Color(0, 0, 0, 0.7f));
            renderer.DrawText(font, "X", CloseButton, 64, Color.White, TextAlign.Center, 2);
        }
        else
        {
            var seconds = (CountdownFrames - _frames + 59) / 60;
            renderer.DrawText(font, $"CLOSE IN {seconds}", new Rect(16, 16, 240, 48), 36, Color.White, TextAlign.Left, 2);
        }
        renderer.Present();
    }
}

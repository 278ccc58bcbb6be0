using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Ui;

/// <summary>
/// Draws the canvas in scene order, scaled from the reference size to the screen. A label marked
/// <see cref="UiText.hidesWithImage"/> shows only while its object's image does. The focused button gets a
/// frame while the focus is in use, a refused press shakes its button, and the touch controls draw small
/// and faint while keys drive the game. The screens over the game (the death and pause screens, marked
/// on top) are drawn after everything else, the full-screen fades and flashes included, so nothing the
/// game draws covers them, and the buttons beneath a screen that is up are not drawn. Images marked as flashes go through the flash limit.
/// </summary>
internal sealed class UiRenderer
{
    private const float FocusFrameWidth = 3f;
    private const float ShakeAmplitude = 7f;
    private const float KeysModeScale = 0.55f;
    private const float KeysModeAlpha = 0.35f;

    private int _pass;

    /// <summary>One of the canvas's two layers: under the overlay's fades and flashes, or the screens over everything.</summary>
    public void Draw(Scene scene, IRenderer renderer, UiEventSystem events, bool onTop, FlashLimiter flashes, double realTime)
    {
        var pass = ++_pass;
        var scale = UiRect.CanvasScale(renderer.ScreenSize);
        var focused = events.Focus.Visible ? events.Focus.Current : null;
        var rects = scene.ComponentsOf<UiRect>();
        for (var i = 0; i < rects.Count; i++)
        {
            var rect = rects[i];
            // The rectangle's own flags first: the other layer's rectangles are passed over without visiting their objects.
            if (rect.onTop != onTop || !rect.Enabled || !rect.Object.ActiveInHierarchy) continue;
            var image = rect.Image.On(rect.Object);
            var shownImage = image is { Enabled: true } ? image : null;
            var label = rect.Label.On(rect.Object) is { Enabled: true } l && l.text.Length > 0 && !(l.hidesWithImage && image is { Enabled: false }) ? l : null;
            // A label grows and shrinks with its object's scale, as its rectangle does; at scale 0 it is gone.
            var textScale = label == null ? 0 : scale * Math.Abs(rect.Transform.LocalScale.Y);
            if (!(textScale > 0)) label = null;
            // Most of a screen's rectangles are hidden panels and captions: their places are not worked out.
            if (shownImage == null && label == null) continue;
            var button = rect.Button.On(rect.Object);
            if (button != null && events.Covers(button)) continue;
            var r = rect.CanvasRectDuring(pass);
            var alpha = 1f;
            if (button is { touchControl: true } && events.UsingKeys)
            {
                r = ShrunkToPivot(r, rect.pivot);
                alpha = KeysModeAlpha;
            }
            if (button is { ShakeLeft: > 0 } shaking) r = r with { X = r.X + Shake(shaking.ShakeLeft) };
            var screen = new Rect(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
            if (shownImage != null && Opacity(shownImage, alpha, flashes, realTime) is { } shown)
            {
                renderer.DrawImage(SpriteOf(shownImage, button), screen, Faded(shownImage.color, shown));
                if (button != null && button == focused && events.Focus.Eligible(button)) FocusFrame.Draw(renderer, screen, FocusFrameWidth * scale);
            }
            if (label != null)
            {
                var size = label.followsTextSize ? textScale * events.TextSize : textScale;
                renderer.DrawText(label.font, label.text, screen, label.fontSize * size, Faded(label.color, alpha), label.alignment, label.outline * size);
            }
        }
    }

    /// <summary>The image's opacity now, or null while the flash limit holds a flash back.</summary>
    private static float? Opacity(UiImage image, float alpha, FlashLimiter flashes, double realTime)
    {
        if (!image.flash) return alpha;
        if (flashes.Filter(image.sprite, image.color.A * alpha, realTime) is not { } allowed) return null;
        return image.color.A > 0 ? allowed / image.color.A : alpha;
    }

    /// <summary>A shake that dies away over the button's shake frames: three swings each way.</summary>
    private static float Shake(int framesLeft) =>
        ShakeAmplitude * MathF.Sin((UiButton.ShakeFrames - framesLeft) * MathF.PI / 3f) * framesLeft / UiButton.ShakeFrames;

    private static Rect ShrunkToPivot(Rect r, Vector2 pivot)
    {
        var at = new Vector2(r.X + r.Width * pivot.X, r.Y + r.Height * pivot.Y);
        var size = new Vector2(r.Width, r.Height) * KeysModeScale;
        return new Rect(at.X - size.X * pivot.X, at.Y - size.Y * pivot.Y, size.X, size.Y);
    }

    private static Color Faded(Color c, float alpha) => alpha >= 1f ? c : c with { A = c.A * alpha };

    /// <summary>The image's own sprite, or its button's pressed or locked one.</summary>
    private static Sprite? SpriteOf(UiImage image, UiButton? onItsObject)
    {
        if (onItsObject is not { Enabled: true } button) return image.sprite;
        if (!button.interactable && button.lockedSprite != null) return button.lockedSprite;
        if (button.IsPressed && button.pressedSprite != null) return button.pressedSprite;
        return image.sprite;
    }
}

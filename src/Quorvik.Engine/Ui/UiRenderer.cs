using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Ui;

/// <summary>
/// Draws the canvas in scene order, scaled from the reference size to the screen. A label on a button's
/// own object is its caption and shows only while the button's image does.
/// </summary>
internal sealed class UiRenderer
{
    public void Draw(Scene scene, IRenderer renderer)
    {
        var scale = UiRect.CanvasScale(renderer.ScreenSize);
        foreach (var rect in scene.ComponentsOf<UiRect>())
        {
            if (!rect.Enabled || !rect.Object.ActiveInHierarchy) continue;
            var r = rect.CanvasRect;
            var screen = new Rect(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
            var image = rect.GetComponent<UiImage>();
            if (image is { Enabled: true })
                renderer.DrawImage(SpriteOf(image), screen, image.color);
            // A button's own caption is part of its look: it goes when the button's image is hidden.
            var captionHidden = image is { Enabled: false } && rect.GetComponent<UiButton>() != null;
            if (!captionHidden && rect.GetComponent<UiText>() is { Enabled: true } label && label.text.Length > 0)
                renderer.DrawText(label.font, label.text, screen, label.fontSize * scale, label.color, label.alignment, label.outline * scale);
        }
    }

    private static Sprite? SpriteOf(UiImage image)
    {
        if (image.GetComponent<UiButton>() is not { Enabled: true } button) return image.sprite;
        if (!button.interactable && button.lockedSprite != null) return button.lockedSprite;
        if (button.IsPressed && button.pressedSprite != null) return button.pressedSprite;
        return image.sprite;
    }
}

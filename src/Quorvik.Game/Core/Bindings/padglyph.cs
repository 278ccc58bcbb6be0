using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core.Bindings;

/// <summary>The glyph at the end of a CONTROLS row: its action's pad button, drawn as the pad in use draws it, where that is a face button.</summary>
public sealed class padglyph : Component, IFrameUpdate
{
    public void Update()
    {
        var image = this.Own<UiImage>();
        var row = Object.Parent?.GetComponent<controlrow>();
        var shown = row != null && Object.Parent!.GetComponent<UiImage>() is { Enabled: true };
        var sprite = shown && Host.Ui.Bindings.PadOf(row!.action) is [var first, ..] ? PadStyles.FaceSprite(first, PadStyles.Current(Host)) : null;
        image.Enabled = sprite != null;
        if (sprite != null && image.sprite?.Name != sprite) image.sprite = Host.Services.Get<AssetStore>().Sprite(sprite);
    }
}

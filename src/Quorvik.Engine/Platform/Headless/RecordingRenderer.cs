using System.Numerics;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Platform.Headless;

public enum DrawKind { Sprite, Tiled, Image, Text }

/// <summary>
/// One drawing call as the engine made it. <see cref="Area"/> is the screen rectangle covered (for a
/// sprite, before its rotation); a tiled call's tiles are <see cref="Tile"/> big and start at
/// <see cref="Offset"/> from its corner; text comes with its font, size and outline.
/// </summary>
public readonly record struct DrawCall(
    DrawKind Kind, Sprite? Sprite, Rect Area, Color Tint,
    float Rotation = 0, bool FlipX = false, string? Text = null, Vector2 Tile = default, Vector2 Offset = default,
    Font? Font = null, float TextSize = 0, float Outline = 0)
{
    public string? SpriteName => Sprite?.Name;
}

/// <summary>
/// A renderer without a screen that keeps what one frame drew, in order, so tests and the benchmark see
/// what a window would show. The calls kept are those of the frame being drawn, or of the last one.
/// </summary>
public sealed class RecordingRenderer(Vector2 screenSize) : IRenderer
{
    private readonly List<DrawCall> _calls = [];

    public RecordingRenderer() : this(Core.GameHost.DefaultScreenSize) { }

    public Vector2 ScreenSize { get; } = screenSize;
    public IReadOnlyList<DrawCall> Calls => _calls;
    /// <summary>How many of <see cref="Calls"/> are the world's; the canvas and the overlay follow.</summary>
    public int WorldCalls { get; private set; }
    public Color Background { get; private set; }
    public ImageEffects Effects { get; private set; }

    public void BeginWorld(Color background)
    {
        _calls.Clear();
        Background = background;
    }

    public void DrawSprite(Sprite sprite, Vector2 centre, Vector2 size, float rotation, Color tint, bool flipX) =>
        _calls.Add(new DrawCall(DrawKind.Sprite, sprite, new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y), tint, rotation, flipX));

    public void DrawTiled(Sprite sprite, Rect area, Vector2 tileSize, Vector2 offset, Color tint) =>
        _calls.Add(new DrawCall(DrawKind.Tiled, sprite, area, tint, Tile: tileSize, Offset: offset));

    public void EndWorld(ImageEffects effects)
    {
        WorldCalls = _calls.Count;
        Effects = effects;
    }

    public void DrawImage(Sprite? sprite, Rect rect, Color tint) => _calls.Add(new DrawCall(DrawKind.Image, sprite, rect, tint));

    public void DrawText(Font? font, string text, Rect rect, float size, Color color, TextAlign align, float outline) =>
        _calls.Add(new DrawCall(DrawKind.Text, null, rect, color, Text: text, Font: font, TextSize: size, Outline: outline));

    public void Present() { }
}

using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Ui;

/// <summary>
/// A short line the game tells the player about itself (a level that would not load, a setting switched
/// by its key), drawn over everything near the bottom of the screen for a few seconds. It outlives scene
/// loads and counts real frames, so a pause does not keep it up.
/// </summary>
public sealed class ScreenNote
{
    public const int DefaultFrames = 3 * 60;

    private const float Height = 64;
    private static readonly Color Plate = new(0.07f, 0.06f, 0.1f, 0.85f);
    private static readonly Color Ink = new(1f, 0.9f, 0.3f);

    /// <summary>The font the note is set in; the renderer's own without one.</summary>
    public Font? Font { get; set; }

    public string? Text { get; private set; }

    public int FramesLeft { get; private set; }

    public void Show(string text, int frames = DefaultFrames)
    {
        Text = text;
        FramesLeft = frames;
    }

    internal void Draw(IRenderer? renderer)
    {
        if (FramesLeft <= 0) return;
        FramesLeft--;
        if (renderer == null || Text == null) return;
        var screen = renderer.ScreenSize;
        var plate = new Rect(screen.X * 0.15f, screen.Y - Height * 2.2f, screen.X * 0.7f, Height);
        renderer.DrawImage(null, plate, Plate);
        renderer.DrawText(Font, Text, plate, Height * 0.6f, Ink, TextAlign.Center, 2);
    }
}

using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Ui;

/// <summary>The frame round the focused button: the canvas draws it, and so do screens drawn outside it.</summary>
public static class FocusFrame
{
    public static readonly Color Colour = new(1f, 0.82f, 0.12f);

    /// <summary>A frame <paramref name="width"/> pixels wide just outside <paramref name="r"/>.</summary>
    public static void Draw(IRenderer renderer, Rect r, float width)
    {
        renderer.DrawImage(null, new Rect(r.X - width, r.Y - width, r.Width + 2 * width, width), Colour);
        renderer.DrawImage(null, new Rect(r.X - width, r.Y + r.Height, r.Width + 2 * width, width), Colour);
        renderer.DrawImage(null, new Rect(r.X - width, r.Y, width, r.Height), Colour);
        renderer.DrawImage(null, new Rect(r.X + r.Width, r.Y, width, r.Height), Colour);
    }
}

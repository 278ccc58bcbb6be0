using System.Numerics;

namespace Quorvik.Engine.Rendering;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// What the engine asks of a drawing backend. Coordinates are pixels of the fixed virtual screen,
/// origin top-left, y down; the backend letterboxes that screen into the window.
/// </summary>
public interface IRenderer
{
    Vector2 ScreenSize { get; }

    void BeginWorld(Color background);

    /// <summary>Draws a sprite centred at a screen point, rotated clockwise on screen by the given degrees.</summary>
    void DrawSprite(Sprite sprite, Vector2 centre, Vector2 size, float rotation, Color tint, bool flipX);

    /// <summary>Repeats a sprite at its tile size over a screen rectangle, starting at an offset.</summary>
    void DrawTiled(Sprite sprite, Rect area, Vector2 tileSize, Vector2 offset, Color tint);

    void EndWorld(ImageEffects effects);

    void DrawImage(Sprite? sprite, Rect rect, Color tint);

    void DrawText(Font? font, string text, Rect rect, float size, Color color, TextAlign align, float outline);

    void Present();
}

/// <summary>The camera's two image effects, each switched on and off as a unit.</summary>
public readonly record struct ImageEffects(bool Overlay, float OverlayIntensity, Color OverlayColor, bool MotionBlur, float BlurAmount);

public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);
}

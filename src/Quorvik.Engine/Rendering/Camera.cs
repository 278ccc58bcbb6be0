using System.Numerics;
using Quorvik.Engine.Core;

namespace Quorvik.Engine.Rendering;

/// <summary>An orthographic camera: <see cref="orthographicSize"/> is half the view's height in world units.</summary>
public sealed class Camera : Component
{
    public float orthographicSize = 5f;
    public Color background = new(0.35f, 0.75f, 1f);

    public Vector2 ScreenSize => Host.ScreenSize;

    public float PixelsPerUnit => PixelsPerUnitOn(ScreenSize);

    internal float PixelsPerUnitOn(Vector2 screen) => screen.Y / (2 * orthographicSize);

    public Vector2 WorldToScreen(Vector2 world)
    {
        var c = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector2(ScreenSize.X / 2 + (world.X - c.X) * ppu, ScreenSize.Y / 2 - (world.Y - c.Y) * ppu);
    }

    /// <summary>Screen pixels (origin top-left) to the world point under them.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var c = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(c.X + (screen.X - ScreenSize.X / 2) / ppu, c.Y - (screen.Y - ScreenSize.Y / 2) / ppu, 0);
    }

    /// <summary>Half the view's width and height in world units.</summary>
    public Vector2 HalfExtents => new(orthographicSize * ScreenSize.X / ScreenSize.Y, orthographicSize);
}

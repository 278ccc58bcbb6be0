using System.Numerics;
using Quorvik.Engine.Core;

namespace Quorvik.Engine.Rendering;

/// <summary>Draws a sprite at its object in the world. Higher order draws on top.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public int order;
    /// <summary>Size in world units before the object's scale; zero takes the sprite's own size.</summary>
    public Vector2 size;
    /// <summary>Repeat the sprite at its own size across <see cref="size"/> instead of stretching it (ground, walls).</summary>
    public bool tiled;

    public Vector2 DrawSize => size == Vector2.Zero && sprite != null ? sprite.WorldSize : size;
}

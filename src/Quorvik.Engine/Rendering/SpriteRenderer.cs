using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Core;

namespace Quorvik.Engine.Rendering;

/// <summary>Draws a sprite at its object in the world. Higher order draws on top.</summary>
public sealed class SpriteRenderer : Component
{
    private Sprite? _sprite;

    /// <summary>
    /// The picture drawn. One set by game code reaches the animator that shares its frames with others in
    /// step, so that animator puts its own frame back on its next advance, as one playing alone would.
    /// </summary>
    [SceneField]
    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            FramesFrom?.PlayAlone();
        }
    }

    /// <summary>The animator writing this renderer's frames as one of a group in step, while it is.</summary>
    internal Animator? FramesFrom { get; set; }

    /// <summary>A frame written by the group its animator plays in.</summary>
    internal void ShowFrame(Sprite? frame) => _sprite = frame;

    public Color color = Color.White;
    public bool flipX;
    public int order;
    /// <summary>Size in world units before the object's scale; zero takes the sprite's own size.</summary>
    public Vector2 size;
    /// <summary>Repeat the sprite at its own size across <see cref="size"/> instead of stretching it (ground, walls).</summary>
    public bool tiled;

    public Vector2 DrawSize => size == Vector2.Zero && sprite != null ? sprite.WorldSize : size;
}

using Quorvik.Engine.Core;

namespace Quorvik.Engine.Rendering;

/// <summary>
/// A background strip tiled across the view. It scrolls with the camera at <see cref="factor"/> of the
/// world's speed (0 stays put like a sky, 1 moves like the ground), so far layers seem far.
/// </summary>
public sealed class ParallaxLayer : Component
{
    public Sprite? sprite;
    public float factor = 0.5f;
    /// <summary>Height of the strip in world units; its width follows the sprite's proportions.</summary>
    public float height = 10f;
    /// <summary>World y of the strip's centre when the camera is at y 0.</summary>
    public float y;
    /// <summary>How much of the camera's vertical movement the strip follows.</summary>
    public float verticalFactor = 0.9f;
    public int order = -100;
    public Color color = Color.White;
}

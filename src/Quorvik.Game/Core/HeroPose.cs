using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;

namespace Quorvik.Game.Core;

/// <summary>The hero knocked flat: animator stopped, a flattened sprite, his box lowered to a given height.</summary>
public static class HeroPose
{
    public static void Flatten(SceneObject hero, Sprite? flat, float height)
    {
        if (hero.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        if (hero.GetComponent<SpriteRenderer>() is { } renderer) renderer.sprite = flat;
        // Resizing rebuilds the box, so a hero already flat is left as he is.
        if (hero.GetComponent<BoxCollider>() is { } box && box.Size.Y != height) box.Size = new Vector2(box.Size.X, height);
    }
}

using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;

namespace Quorvik.Game.Core.Props;

/// <summary>A growth mushroom: it vanishes and the hero doubles in size, facing the way he did, for the rest of the attempt.</summary>
public sealed class mushroom : Component, ITriggerListener
{
    private const float Grown = 2;

    public void OnTriggerEnter(Collider other)
    {
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        var hero = Hero.Object(Scene).Transform;
        var s = hero.LocalScale;
        hero.LocalScale = new Vector3(s.X < 0 ? -Grown : Grown, Grown, s.Z);
    }
}

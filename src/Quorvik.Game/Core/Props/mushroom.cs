using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;

namespace Quorvik.Game.Core.Props;

/// <summary>A growth mushroom: it vanishes and the hero doubles in size until the controls next set his facing.</summary>
public sealed class mushroom : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        var hero = Hero.Object(Scene).Transform;
        var s = hero.LocalScale;
        hero.LocalScale = new Vector3(2, s.Y, s.Z);
        s = hero.LocalScale;
        hero.LocalScale = new Vector3(s.X, 2, s.Z);
    }
}

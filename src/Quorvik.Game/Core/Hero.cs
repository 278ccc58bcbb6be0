using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;

namespace Quorvik.Game.Core;

/// <summary>Finds the hero, "Spooky player", as most components do: by name.</summary>
public static class Hero
{
    public const string Name = "Spooky player";

    /// <summary>The height of the hero's collider while he lies on the ground.</summary>
    public const float FlatHeight = 0.6f;

    public static Player Of(Scene scene) => Controls.Required<Player>(scene, Name);

    public static SceneObject Object(Scene scene) => Controls.RequiredObject(scene, Name);

    /// <summary>How far the hero is from a place, in the x-y plane (depth left out).</summary>
    public static float DistanceTo(Scene scene, Vector3 place)
    {
        var hero = Object(scene).Transform.Position;
        return Vector2.Distance(new Vector2(hero.X, hero.Y), new Vector2(place.X, place.Y));
    }

    /// <summary>
    /// Lays the hero down: a lying pose, his animator stopped and his collider lowered to match. The
    /// wrestler does it every frame he pins him, and resizing rebuilds the box, so a hero already that
    /// low is left as he is.
    /// </summary>
    public static void LayFlat(Scene scene, Sprite? pose, float height = FlatHeight)
    {
        var hero = Object(scene);
        var box = hero.GetComponent<BoxCollider>()!;
        if (box.Size.Y != height) box.Size = new Vector2(box.Size.X, height);
        hero.GetComponent<Animator>()!.Enabled = false;
        hero.GetComponent<SpriteRenderer>()!.sprite = pose;
    }
}

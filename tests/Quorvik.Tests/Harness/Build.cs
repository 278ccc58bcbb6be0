using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;

namespace Quorvik.Tests.Harness;

/// <summary>Small builders for scenes made in code.</summary>
public static class Build
{
    public static ActionBinding Bind(Component target, string action) =>
        new($"{target.Object.Name}/{target.RegisteredName}/{action}", target,
            ActionBinding.FindAction(target.GetType(), action) ?? throw new ArgumentException($"{target.GetType().Name} has no action {action}"));

    /// <summary>A UI object with a rectangle placed by its top-left corner in canvas pixels, and an image.</summary>
    public static SceneObject UiObject(Scene scene, string name, Vector2 topLeft, Vector2 size)
    {
        var o = scene.CreateObject(name);
        var rect = o.AddComponent<UiRect>();
        rect.anchor = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.position = topLeft;
        rect.size = size;
        o.AddComponent<UiImage>().sprite = Sprite(name);
        return o;
    }

    public static UiButton Button(SceneObject o, ActionBinding[]? onPress = null, ActionBinding[]? onRelease = null)
    {
        var b = o.AddComponent<UiButton>();
        b.onPress = onPress ?? [];
        b.onRelease = onRelease ?? [];
        return b;
    }

    public static Sprite Sprite(string name) => new(name, 64, 64, null);

    /// <summary>A dynamic body with a unit box, away from everything, with the given mass and gravity scale.</summary>
    public static RigidBody Body(Scene scene, string name, Vector2 at, float mass = 1f, float gravityScale = 0f, bool trigger = false)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(at, 0);
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = trigger;
        var rb = o.AddComponent<RigidBody>();
        rb.mass = mass;
        rb.gravityScale = gravityScale;
        return rb;
    }

    /// <summary>A solid static box (a wall or floor) of the given size centred at a point.</summary>
    public static BoxCollider StaticBox(Scene scene, string name, Vector2 centre, Vector2 size, bool trigger = false)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(centre, 0);
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = trigger;
        // Setting the size through the property rebuilds a fixture made at once in a running scene.
        box.Size = size;
        return box;
    }
}

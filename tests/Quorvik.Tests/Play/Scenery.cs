using System.Numerics;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Ui;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Play;

/// <summary>What the play tests do to a running game: tap a button, list the buttons that take touches, throw in a body.</summary>
public static class Scenery
{
    /// <summary>A scripted tap: pressed in the next frame, released (and so clicked) in the one after.</summary>
    public static void Tap(this TestGame game, string name)
    {
        game.Press(name);
        game.Step();
        game.Release(name);
        game.Step();
    }

    /// <summary>That many scripted taps in a row, one every two frames.</summary>
    public static void Tap(this TestGame game, string name, int times)
    {
        for (var i = 0; i < times; i++) game.Tap(name);
    }

    /// <summary>The buttons that take touches now: image and button enabled on an active object.</summary>
    public static SortedSet<string> ShownButtons(this TestGame game) =>
        new(game.Scene.ComponentsOf<UiButton>().Where(b => b.TakesInput).Select(b => b.Object.Name), StringComparer.Ordinal);

    /// <summary>A body that is not the hero, made while the level runs (body first, so the box joins it).</summary>
    public static RigidBody Crate(this TestGame game, Vector2 at)
    {
        var crate = game.Scene.CreateObject("Crate");
        crate.Transform.Position = new Vector3(at, 0);
        var body = crate.AddComponent<RigidBody>();
        crate.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
        return body;
    }
}

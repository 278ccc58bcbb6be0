using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Gags;

/// <summary>
/// The weed vending machine: the first touch costs 69 points (the points may go below 0) and throws out
/// "weed", which falls and lands; half a second later it can be picked up.
/// </summary>
public sealed class weedmachine : Component, ITriggerListener
{
    public const string WeedName = "weed";
    public const int Price = 69;
    public static readonly Vector2 Throw = new(200, 0);
    public const double PickUpDelay = 0.5;

    public void OnTriggerEnter(Collider other)
    {
        this.Own<BoxCollider>().Enabled = false;
        var weed = Controls.RequiredObject(Scene, WeedName);
        Part<EdgeCollider>(weed).Enabled = true;
        Part<SpriteRenderer>(weed).Enabled = true;
        var body = Part<RigidBody>(weed);
        body.gravityScale = 1;
        body.AddForce(Throw);
        Controls.Required<gameMaster>(Scene, gameMaster.ObjectName).AddPoints(-Price);
        StartSequence(LetPickUp());
    }

    private IEnumerator<Wait> LetPickUp()
    {
        yield return Wait.For(PickUpDelay);
        if (Find(WeedName)?.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
    }

    private T Part<T>(SceneObject weed) where T : class =>
        weed.GetComponent<T>() ?? throw new InvalidOperationException($"{this}: \"{WeedName}\" needs a {typeof(T).Name}");
}

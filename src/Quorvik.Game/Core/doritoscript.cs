using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Core;

/// <summary>
/// A doritos shot in flight: a fixed step a frame along its own x axis, gone after 0.28 s. The gun that
/// throws it is level 20's; the targets it knocks over know a shot by this component.
/// </summary>
public sealed class doritoscript : Component, IFrameUpdate
{
    public const double Life = 0.28;

    public float spood;

    protected override void Start() => StartSequence(Expire());

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.For(Life);
        Scene.Destroy(Object);
    }

    public void Update() => Transform.Translate(new Vector3(spood, 0, 0));
}

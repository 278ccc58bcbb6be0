using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Core.Props;

/// <summary>A trampoline: anything landing on it bounces it, and the hero gets thrown up, wherever he is.</summary>
public sealed class trampoline : Component, ITriggerListener
{
    public const double BounceTime = 0.3;

    public float strong;

    public void OnTriggerEnter(Collider other) => StartSequence(Bounce());

    private IEnumerator<Wait> Bounce()
    {
        if (GetComponent<Animator>() is { } anim) anim.Enabled = true;
        Hero.Of(Scene).rb2d?.AddForce(new Vector2(0, strong));
        yield return Wait.For(BounceTime);
        if (GetComponent<Animator>() is { } after) after.Enabled = false;
    }
}

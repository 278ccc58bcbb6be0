using System.Numerics;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Gags;

/// <summary>
/// A weed launch pad: each entry throws the hero high into the air, and the pad hides at the first. Its
/// trigger stays armed, so landing back on it throws him again, until the pad goes 4 s after the first.
/// </summary>
public sealed class weedhigh : Component, ITriggerListener
{
    public static readonly Vector2 Launch = new(0, 1500);
    public const double LifeAfterFirstLaunch = 4;

    public AudioSource? audioo;

    protected override void Start() => audioo = GetComponent<AudioSource>();

    public void OnTriggerEnter(Collider other)
    {
        audioo?.Play();
        Hero.Of(Scene).rb2d?.AddForce(Launch);
        this.Own<SpriteRenderer>().Enabled = false;
        StartSequence(Vanish());
        var body = this.Own<RigidBody>();
        body.Velocity = new Vector2(0, body.Velocity.Y);
    }

    private IEnumerator<Wait> Vanish()
    {
        yield return Wait.For(LifeAfterFirstLaunch);
        Scene.Destroy(Object);
    }
}

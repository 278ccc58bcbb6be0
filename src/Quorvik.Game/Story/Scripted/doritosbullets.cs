using System.Numerics;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Scripted;

/// <summary>The doritos gun: each shot sounds and throws a copy of the shot template from the hero, unturned.</summary>
public sealed class doritosbullets : Component
{
    public IObjectTemplate? bullet;
    public int scopestrong = Core.Strikes.Strike.DefaultStrength;

    public void shooteur()
    {
        GetComponent<AudioSource>()?.Play();
        if (bullet == null) throw new InvalidOperationException($"{this} has no shot template to copy");
        var at = Hero.Object(Scene).Transform.Position;
        Scene.Instantiate(bullet, new Vector3(at.X, at.Y, 0));
    }
}

/// <summary>A doritos shot in flight: a fixed step a frame along its own x axis, gone after 0.28 s.</summary>
public sealed class doritoscript : Component, IFrameUpdate
{
    public const double Life = 0.28;

    public float spood;

    protected override void Start() => StartSequence(Expire());

    private IEnumerator<Engine.Sequences.Wait> Expire()
    {
        yield return Engine.Sequences.Wait.For(Life);
        Scene.Destroy(Object);
    }

    public void Update() => Transform.Translate(new Vector3(spood, 0, 0));
}

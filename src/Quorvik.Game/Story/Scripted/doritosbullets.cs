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

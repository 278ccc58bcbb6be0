using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Props;

namespace Quorvik.Game.Combat.Targets;

/// <summary>
/// The big doritos target: fifty hits, each taken off its health bar "bareh" (full at x scale 2), and
/// then it explodes and flies off, gone 4 s later with its explosion. Once spent, anything that enters
/// sets the explosion off again until it is gone. The level's gate past it, if it has one, opens as it
/// falls, not with the smoke.
/// </summary>
public sealed class getrekt20big : Component, IFrameUpdate, ITriggerListener
{
    public const string BarName = "bareh";
    public const string ExplosionName = "explosion";
    public const string GateName = "Target gate";
    public const float HealthPerScale = 25;
    public const double Lifetime = 4;

    public float health = 50;

    public void Update()
    {
        var bar = Controls.RequiredObject(Scene, BarName).Transform;
        var scale = bar.LocalScale;
        bar.LocalScale = new Vector3(health / HealthPerScale, scale.Y, scale.Z);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (health >= 1 && DoritosHit.IsShot(other))
        {
            health -= 1;
            Controls.Image(Scene, BarName).Enabled = true;
            DoritosHit.Spend(other);
        }
        if (health >= 1) return;

        Controls.Required<Animator>(Scene, ExplosionName).Enabled = true;
        Controls.Required<SpriteRenderer>(Scene, ExplosionName).Enabled = true;
        Controls.Required<AudioSource>(Scene, ExplosionName).Play();
        StartSequence(Controls.Required<stopeeeh>(Scene, ExplosionName).stopeh());
        Controls.Image(Scene, BarName).Enabled = false;
        DoritosHit.FlyOff(DoritosHit.Body(this));
        if (Scene.Find(GateName) is { } gate) Scene.Destroy(gate);
        StartSequence(yieldo());
    }

    public IEnumerator<Wait> yieldo()
    {
        yield return Wait.For(Lifetime);
        Scene.Destroy(Controls.RequiredObject(Scene, ExplosionName));
        Scene.Destroy(Object);
    }
}

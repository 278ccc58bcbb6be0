using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;

namespace Quorvik.Game.Core.Props;

/// <summary>A one-shot sound trigger: the first thing to enter plays its sound and disarms it.</summary>
public class stopid : Component, ITriggerListener
{
    public virtual void OnTriggerEnter(Collider other)
    {
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        GetComponent<AudioSource>()?.Play();
    }
}

/// <summary>The same one-shot trigger where a new stretch of level begins; it remembers that it fired.</summary>
public sealed class newbg : stopid
{
    public bool ok;

    public override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        ok = true;
    }
}

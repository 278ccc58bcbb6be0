using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;

namespace Quorvik.Game.Combat.Pickups;

/// <summary>Half of the rocket launcher (the launcher or its rocket): taken on the first touch, it stays in the scene, hidden.</summary>
public sealed class RpgPart : Component, ITriggerListener
{
    public bool rpgtaken;

    public void OnTriggerEnter(Collider other)
    {
        rpgtaken = true;
        GetComponent<AudioSource>()?.Play();
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Enabled = false;
    }
}

/// <summary>Where the rocket launcher is put together: with both parts taken, entering shows its button; otherwise it waits for the next visit.</summary>
public sealed class appearquickrpg : Component, ITriggerListener
{
    public const string LauncherName = "RPG";
    public const string RocketName = "bullet";
    public const string ButtonName = "quickrpg";

    public void OnTriggerEnter(Collider other)
    {
        if (!Taken(LauncherName) || !Taken(RocketName)) return;
        Core.Controls.Image(Scene, ButtonName).Enabled = true;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
    }

    private bool Taken(string part) => Core.Controls.Required<RpgPart>(Scene, part).rpgtaken;
}

/// <summary>The grenade prop: the first touch sets off its animation.</summary>
public sealed class lennygrenade : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (GetComponent<Engine.Animation.Animator>() is { } animator) animator.Enabled = true;
    }
}

using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Combat.Hitmarkers;

/// <summary>
/// The hero's steps "hit": while he walks on the ground, a hitmarker flashes with its sound about every
/// half second. Every walking frame starts a run of <c>hit</c>; only a run that finds a flash armed
/// performs a cycle, and a cycle in progress keeps the next one from being armed.
/// </summary>
public sealed class HitmarkerSound : Component, IFrameUpdate
{
    public bool hiton;
    public bool hitoncheck = true;

    public void Update()
    {
        if (Walking())
        {
            StartSequence(hit());
            if (hitoncheck) hiton = true;
        }
        else
        {
            hiton = false;
        }
    }

    private bool Walking()
    {
        var grounded = Hero.Of(Scene).grounded;
        return (Controls.Right(Scene).holding && grounded) || (Controls.Left(Scene).holding && grounded);
    }

    private IEnumerator<Wait> hit()
    {
        var audioo = GetComponent<AudioSource>();
        if (!hiton) yield break;
        hiton = false;
        hitoncheck = false;
        var picture = GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"{this} has no hitmarker picture");
        if (Walking())
        {
            yield return Wait.For(0.1);
            picture.Enabled = false;
        }
        if (Walking())
        {
            yield return Wait.For(0.06);
            audioo?.Play();
            picture.Enabled = true;
        }
        yield return Wait.For(0.1);
        picture.Enabled = false;
        yield return Wait.For(0.24);
        picture.Enabled = false;
        hitoncheck = true;
    }
}

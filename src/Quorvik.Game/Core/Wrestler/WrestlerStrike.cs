using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core.Wrestler;

/// <summary>
/// "Quickscope 1" against the flying wrestler: he stops homing and falls, the shot sounds, the button
/// hides, "+69" pops up again and pays, he is knocked up and away spinning, and the hero holds his
/// scoping pose for a quarter of a second. What a hit counts is the fight's own.
/// </summary>
public abstract class WrestlerStrike<T> : Component where T : WrestlerAttack
{
    public const string PopUp = "+69";
    public const int Points = 69;
    public const int TorqueFactor = 5;
    public const double PoseSeconds = 0.25;

    public Sprite? scoopy;
    public int scopestrong = 200;

    public void dod() => StartSequence(quickscope());

    /// <summary>What this fight counts for a hit, in the frame of the press.</summary>
    protected abstract void Count(T wrestler);

    private IEnumerator<Wait> quickscope()
    {
        var wrestler = Controls.Required<T>(Scene, WrestlerAttack.ObjectName);
        wrestler.Struck();
        Count(wrestler);
        GetComponent<AudioSource>()?.Play();
        if (GetComponent<UiImage>() is { } image) image.Enabled = false;
        var popUp = Controls.Required<FadeGui>(Scene, PopUp);
        popUp.Enabled = true;
        Controls.Required<gameMaster>(Scene, "GameMaster").points += Points;
        var body = wrestler.GetComponent<RigidBody>()!;
        body.AddForce(new Vector2(scopestrong, 0));
        body.AddForce(new Vector2(0, scopestrong));
        body.AddTorque(TorqueFactor * scopestrong);
        var hero = Hero.Object(Scene);
        var animator = hero.GetComponent<Animator>();
        if (animator != null) animator.Enabled = false;
        if (hero.GetComponent<SpriteRenderer>() is { } renderer) renderer.sprite = scoopy;
        // Off and on again: a pop-up still fading from the last hit starts over.
        popUp.Enabled = false;
        popUp.Enabled = true;
        yield return Wait.For(PoseSeconds);
        if (animator != null) animator.Enabled = true;
    }
}

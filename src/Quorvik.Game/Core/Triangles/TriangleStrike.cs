using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Strikes;

namespace Quorvik.Game.Core.Triangles;

/// <summary>
/// The sniper button of a triangle boss. Every tap is a shot that costs the boss one point of health;
/// only the tap that leaves exactly none goes on: the boss is knocked spinning away in slow motion
/// under the "REKTT" overlay, the game speeds up again, and three seconds later the fight moves on,
/// which each kind of fight decides for itself.
/// </summary>
public abstract class TriangleStrike : Component
{
    public const float SlowMotion = 0.3f;

    public Sprite? scoopy;
    public SoundClip? rekt;
    public int scopestrong = 200;

    /// <summary>The boss this button shoots at.</summary>
    protected abstract string Boss { get; }

    /// <summary>+1 to knock the boss off to the right, -1 to the left.</summary>
    protected virtual int KnockDirection => 1;

    public void dod() => StartSequence(quickscope());

    private IEnumerator<Wait> quickscope()
    {
        var boss = Controls.Required<TriangleBoss>(Scene, Boss);
        OnShot();
        var own = Strike.Shoot(this);
        Strike.ShowPopUp(Scene, Strike.FourTwenty, PopUp.Relight);
        boss.health -= 1;
        if (boss.health != 0) yield break;

        OnKill();
        Strike.HideButton(this);
        Strike.KnockBack(boss.GetComponent<RigidBody>()!, scopestrong, direction: KnockDirection);
        Host.Time.Speed = SlowMotion;
        OnSlowMotion();
        SetKillOverlay(true);
        yield return Wait.For(0.25);

        boss.GetComponent<AudioSource>()!.FadeOut();
        own.clip = rekt;
        own.Play();
        yield return Wait.For(0.75);

        Host.Time.Speed = 1;
        MainCamera.Zoom(Scene, 5);
        MainCamera.Follow(Scene, true);
        AfterKill(boss);
        yield return Wait.For(3);

        SetKillOverlay(false);
        Afterwards(boss);
    }

    /// <summary>Every tap, before the shot sounds.</summary>
    protected virtual void OnShot() { }

    /// <summary>The fatal tap, before the boss is knocked away.</summary>
    protected virtual void OnKill() { }

    /// <summary>As the slow motion starts.</summary>
    protected virtual void OnSlowMotion() { }

    /// <summary>Back at normal speed.</summary>
    protected abstract void AfterKill(TriangleBoss boss);

    /// <summary>Three seconds later, the overlay gone.</summary>
    protected abstract void Afterwards(TriangleBoss boss);

    private void SetKillOverlay(bool on)
    {
        Controls.Required<SpriteRenderer>(Scene, TriangleNames.KillOverlay).Enabled = on;
        Controls.Required<Animator>(Scene, TriangleNames.KillOverlay).Enabled = on;
    }
}

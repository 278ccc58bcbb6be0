using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Strikes;

namespace Quorvik.Game.Combat.Frog;

/// <summary>
/// The tap button of the push battle: every tap shoots at once (no waits), pushes the frog back,
/// takes half a health point and pays 420. The tap that leaves the frog at 0.5 ends the tapping: the
/// finish prompt comes up, the frog stops and can no longer be touched, and this button goes.
/// </summary>
public sealed class scopeboi2 : Component
{
    public const string ButtonName = "Quickscope";
    public const string FrogName = "datboi";
    public const float TapDamage = 0.5f;
    public const float FinishedHealth = 0.5f;
    public const float TapPush = 100;
    public const double PromptDelay = 0.7;

    public Sprite? scoopy;
    public SoundClip? rekt;
    public int scopestrong = 200;

    public void dod() => quickscope();

    private void quickscope()
    {
        var frog = Controls.Required<datboss>(Scene, FrogName);
        if (frog.health > FinishedHealth)
        {
            frog.health -= TapDamage;
            frog.Body.AddForce(new Vector2(TapPush, 0));
            if (frog.health <= FinishedHealth)
            {
                Strike.HideButton(this);
                StartSequence(finishhim());
            }
        }
        Strike.Tap(this, scoopy);
    }

    /// <summary>The "finish him" prompt: a caption for a moment, then the prompt button, the frog held still.</summary>
    public IEnumerator<Wait> finishhim()
    {
        Controls.Required<UiText>(Scene, "TextCount22").Enabled = true;
        yield return Wait.For(PromptDelay);

        Controls.Required<UiText>(Scene, "TextCount22").Enabled = false;
        Controls.Image(Scene, finishboi2.PromptName).Enabled = true;
        Controls.Required<Animator>(Scene, finishboi2.PromptName).Enabled = true;
        var frog = Controls.Required<RigidBody>(Scene, FrogName);
        frog.Velocity = new Vector2(0, frog.Velocity.Y);
        Controls.Required<BoxCollider>(Scene, FrogName).Enabled = false;
        Controls.Required<BoxCollider>(Scene, level2begin.HolderName).Enabled = false;
        Scene.Destroy(Object);
    }
}

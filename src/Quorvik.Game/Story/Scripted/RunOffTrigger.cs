using System.Numerics;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Scripted;

/// <summary>What one run-off trigger does when the hero runs into it.</summary>
/// <param name="Runner">The object that runs off to the right, or none for a plain sound cue.</param>
/// <param name="PlaysSound">Plays the trigger's own sound.</param>
/// <param name="StopsRunButtons">Takes Left and Right away for two seconds; Jump stays.</param>
/// <param name="FlipsRunner">Turns the runner round (drawn flipped) before he goes.</param>
public sealed record RunOff(string? Runner, bool PlaysSound, bool StopsRunButtons, bool FlipsRunner = false);

/// <summary>
/// An invisible trigger on the path: the first collider in sets the rapper running off to the right
/// (a fixed speed per second) and may stop the hero's run buttons for two seconds. Once the runner is
/// past x 150 both he and the trigger go. It fires once: it switches its own collider off.
/// </summary>
public sealed class RunOffTrigger(RunOff member) : Component, ITriggerListener, IFrameUpdate
{
    public const float GoneBeyondX = 150;
    public const double StopSeconds = 2;

    public bool ok;
    public int spood = 10;

    private bool _runButtonsStopped;

    public RunOff Member { get; } = member;

    public void OnTriggerEnter(Collider other) => StartSequence(Fire());

    private IEnumerator<Wait> Fire()
    {
        // Another trigger (or the end of a high) may have taken the runner already: nothing to set off.
        if (Member.Runner is { } gone && Scene.Find(gone) == null) yield break;
        if (Member.PlaysSound) GetComponent<AudioSource>()?.Play();
        if (Member.FlipsRunner && Member.Runner is { } runner)
            Controls.Required<SpriteRenderer>(Scene, runner).flipX = true;
        if (Member.StopsRunButtons) SetRunButtons(false);
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        ok = true;
        if (!Member.StopsRunButtons) yield break;
        yield return Wait.For(StopSeconds);
        SetRunButtons(true);
    }

    public void Update()
    {
        if (Member.Runner is not { } name) return;
        // Two triggers may drive one runner; whichever sees him go first takes him, the other follows.
        if (Scene.Find(name) is not { } runner)
        {
            Leave();
            return;
        }
        if (ok) runner.Transform.Translate(new Vector3(spood * Host.Time.DeltaTime, 0, 0));
        if (runner.Transform.Position.X > GoneBeyondX)
        {
            Scene.Destroy(runner);
            Leave();
        }
    }

    /// <summary>The trigger goes; if its two seconds are still running, the run buttons come back first.</summary>
    private void Leave()
    {
        if (_runButtonsStopped) SetRunButtons(true);
        Scene.Destroy(Object);
    }

    private void SetRunButtons(bool on)
    {
        _runButtonsStopped = !on;
        var left = Controls.Left(Scene);
        var right = Controls.Right(Scene);
        left.Enabled = on;
        right.Enabled = on;
        if (!on)
        {
            left.spood = 0;
            right.spood = 0;
        }
        Controls.Image(Scene, Controls.LeftName).Enabled = on;
        Controls.Image(Scene, Controls.RightName).Enabled = on;
    }
}

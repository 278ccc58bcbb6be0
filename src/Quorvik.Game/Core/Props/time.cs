using System.Globalization;
using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core.Props;

/// <summary>
/// A 30-second level countdown on the "timer" label: it ticks at once and then every second, and at zero
/// the hero dies. The label goes when the hero dies of anything, but the count goes on.
/// </summary>
public sealed class time : Component, IFrameUpdate
{
    public const string TimerName = "timer";

    public int remaining = 30;
    public bool dead;
    public bool working = true;

    protected override void Start() => StartSequence(timee());

    private IEnumerator<Wait> timee()
    {
        remaining--;
        yield return Wait.For(1);
        timeee();
    }

    private void timeee()
    {
        if (working) StartSequence(timee());
    }

    public void Update()
    {
        var label = Controls.Required<UiText>(Scene, TimerName);
        var digits = remaining.ToString(CultureInfo.InvariantCulture);
        label.text = remaining <= 9 ? " 0 : 0" + digits : " 0 : " + digits;
        if (remaining <= 0)
        {
            dead = true;
            working = false;
            dieee();
            remaining = 1;
            label.Enabled = false;
        }
        if (Hero.Of(Scene).dead) label.Enabled = false;
    }

    private void dieee()
    {
        if (remaining != 0) return;
        Hero.Of(Scene).Die();
        if (Controls.OptionalImage(Scene, "Quickscope 1") is { } quickscope) quickscope.Enabled = false;
    }
}

using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core.Timing;

/// <summary>The run timer in the HUD's corner, while switched on: the level's time, and under it the part's when the part is run in order.</summary>
public sealed class runtimer : Component, IFrameUpdate
{
    protected override void Start()
    {
        if (Host.Services.Find<RunTimes>() is { } times) times.SceneStarted(Scene.Index);
        else Enabled = false;
    }

    public void Update()
    {
        var times = RunTimes.Of(Host);
        if (!Host.RunningAhead) times.Frame(counts: Host.Time.Speed > 0 && Controls.InPlay(Scene));
        var label = this.Own<UiText>();
        label.Enabled = Host.Services.Get<Preferences>().RunTimer;
        if (!label.Enabled) return;
        label.text = times.PartFrames is { } part
            ? $"{RunTimes.Format(times.LevelFrames)}\nPART {RunTimes.Format(part)}"
            : RunTimes.Format(times.LevelFrames);
    }
}

using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core.Timing;

/// <summary>
/// A level plate's best time, under the plate (which the menu names after its level): the best without
/// assists, else the assisted best marked "A". Shown with the plate, where a best is kept.
/// </summary>
public sealed class platebest : Component, IFrameUpdate
{
    public void Update()
    {
        var label = this.Own<UiText>();
        var plate = Object.Parent?.GetComponent<UiImage>();
        label.Enabled = false;
        if (plate is not { Enabled: true } || !int.TryParse(Object.Parent!.Name, out var level)) return;
        if (Host.Services.Find<RunTimes>() is not { } times) return;
        if (times.Best(RunTimes.LevelKey(level, false)) is { } best) label.text = RunTimes.Format(best);
        else if (times.Best(RunTimes.LevelKey(level, true)) is { } assisted) label.text = RunTimes.Format(assisted) + " A";
        else return;
        label.Enabled = true;
    }
}

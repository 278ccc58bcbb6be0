using Quorvik.Engine.Core;

namespace Quorvik.Game.Story.Openings;

/// <summary>Level 2's start: the points taken from the saved ones, as the game master itself loads them.</summary>
public sealed class lvl2start : Component
{
    protected override void Start() =>
        Core.Controls.Required<Core.gameMaster>(Scene, Core.gameMaster.ObjectName).points =
            Host.Settings.GetInt(Core.SavedKeys.SwagPoints, Core.SavedKeys.SwagPointsDefault);
}

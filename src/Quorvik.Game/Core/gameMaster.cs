using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core;

/// <summary>The level's swag points, loaded from the saved points at start and shown every frame.</summary>
public sealed class gameMaster : Component, IFrameUpdate
{
    public const string ObjectName = "GameMaster";
    public const string Label = "Swag points: ";

    public int points;
    public UiText? pointsText;

    // The label is made again only when the points change, so a frame makes no garbage.
    private int _labelledPoints;
    private string? _label;

    protected override void Start() =>
        points = Host.Settings.GetInt(SavedKeys.SwagPoints, SavedKeys.SwagPointsDefault);

    /// <summary>
    /// Adds won points; the count stops at the largest number it can hold instead of wrapping negative.
    /// A dead hero wins nothing: a shot or a coin that lands under the death screen pays nothing.
    /// </summary>
    public void AddPoints(int won)
    {
        if (DeathScreen.IsShown(Scene)) return;
        points = (int)Math.Clamp((long)points + won, int.MinValue, int.MaxValue);
    }

    public void Update()
    {
        if (pointsText == null) return;
        if (_label == null || points != _labelledPoints)
        {
            _label = Label + points.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _labelledPoints = points;
        }
        pointsText.text = _label;
    }
}

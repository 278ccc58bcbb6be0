using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Ui;

/// <summary>A text label on the canvas, drawn inside its object's rectangle.</summary>
public sealed class UiText : Component
{
    public string text = "";
    public Font? font;
    public float fontSize = 24;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Left;
    /// <summary>Width of a black outline in reference pixels.</summary>
    public float outline;
    /// <summary>Not drawn while its object's image is hidden: a caption that belongs to its button's picture.</summary>
    public bool hidesWithImage;
    /// <summary>Drawn at the player's text size (<see cref="UiEventSystem.TextSize"/>): subtitles, dialogue, the settings.</summary>
    public bool followsTextSize;
}

using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Ui;

/// <summary>A picture (or a plain colour) on the canvas. Disabled, it draws nothing and takes no pointer.</summary>
public sealed class UiImage : Component
{
    public Sprite? sprite;
    public Color color = Color.White;

    /// <summary>A full-screen flash or strobe: under "reduce flashing" it is dimmed and comes on at most three times a second.</summary>
    public bool flash;
}

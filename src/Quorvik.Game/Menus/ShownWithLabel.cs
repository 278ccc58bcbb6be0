using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Menus;

/// <summary>
/// Keeps this object's UI image (and button, if it has one) shown exactly while <see cref="label"/> is: the
/// plate behind the credits, or a button that comes and goes with them.
/// </summary>
public sealed class ShownWithLabel : Component, IFrameUpdate
{
    public UiText? label;

    public void Update()
    {
        var shown = label is { Enabled: true } l && l.Object.ActiveInHierarchy;
        this.Own<UiImage>().Enabled = shown;
        if (GetComponent<UiButton>() is { } button) button.Enabled = shown;
    }
}

using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core;

/// <summary>
/// Keeps this object's UI image (and button, if it has one) shown exactly while another thing is: a
/// <see cref="label"/> (the plate behind the credits, a button that comes and goes with them) or another
/// object's <see cref="image"/> (a button that belongs to a panel it is not listed in).
/// </summary>
public sealed class ShownWith : Component, IFrameUpdate
{
    public UiText? label;
    public UiImage? image;

    public void Update()
    {
        var shown = label is { Enabled: true } l ? l.Object.ActiveInHierarchy
            : image is { Enabled: true } i && i.Object.ActiveInHierarchy;
        this.Own<UiImage>().Enabled = shown;
        if (GetComponent<UiButton>() is { } button) button.Enabled = shown;
    }
}

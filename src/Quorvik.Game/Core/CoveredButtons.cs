using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core;

/// <summary>
/// The buttons a panel hides when it opens over whatever is shown, brought back exactly as they were
/// when it closes, so a panel works over any other.
/// </summary>
public sealed class CoveredButtons
{
    private readonly List<UiButton> _covered = [];

    public void Cover(Scene scene)
    {
        _covered.Clear();
        foreach (var b in scene.ComponentsOf<UiButton>())
            if (b.IsShown) _covered.Add(b);
        foreach (var b in _covered) SetShown(b, false);
    }

    public void Uncover()
    {
        foreach (var b in _covered)
            if (!b.Object.IsDestroyed) SetShown(b, true);
        _covered.Clear();
    }

    /// <summary>A button and its picture together: a hidden picture takes no touches.</summary>
    public static void SetShown(UiButton b, bool shown)
    {
        b.Enabled = shown;
        if (b.GetComponent<UiImage>() is { } image) image.Enabled = shown;
    }
}

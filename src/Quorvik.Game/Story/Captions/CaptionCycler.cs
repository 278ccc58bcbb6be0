using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Story.Captions;

/// <summary>
/// Flashes a fixed list of meme captions in its own label, each for its hold, and starts over after the
/// last, for as long as the scene lives; hidden labels are cycled too, so a label shown later starts
/// mid-cycle. Exactly one step is alive at a time: each starts the next as its last act.
/// </summary>
public sealed class CaptionCycler((string Caption, double Hold)[] captions) : Component
{
    public IReadOnlyList<(string Caption, double Hold)> Captions { get; } = captions;

    protected override void Start() => StartSequence(Show(0));

    private IEnumerator<Wait> Show(int step)
    {
        var label = GetComponent<UiText>() ?? throw new InvalidOperationException($"{this} has no label for its captions");
        var (caption, hold) = Captions[step];
        label.text = caption;
        yield return Wait.For(hold);
        StartSequence(Show((step + 1) % Captions.Count));
    }
}

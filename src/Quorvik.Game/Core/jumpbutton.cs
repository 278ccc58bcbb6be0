using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Core;

/// <summary>The Jump button: held reads true for at most 0.1 s after each press, so one press gives one jump window.</summary>
public sealed class jumpbutton : Component
{
    public const double Window = 0.1;

    public bool holding;

    public void done()
    {
        holding = true;
        StartSequence(wait());
    }

    public void undone() => holding = false;

    // Every press runs its own countdown and none is cancelled: an earlier press may end a later window.
    private IEnumerator<Wait> wait()
    {
        yield return Wait.For(Window);
        holding = false;
    }
}

using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Core;

/// <summary>The Jump button: held reads true for at most 0.1 s after each press, so one press gives one jump window.</summary>
public sealed class jumpbutton : Component
{
    public const double Window = 0.1;

    // The timed sequences' allowance for float sums of frame times, so a window ends on the frame a 0.1 s wait would.
    private const double Tolerance = 1e-6;

    public bool holding;

    // When each open window began, oldest first. Every press's window runs out on its own and none is
    // cancelled (an earlier press may end a later window); one long-lived sequence closes them all, so
    // pressing makes no garbage.
    private readonly Queue<double> _windows = new(4);
    private SequenceHandle? _closer;
    private Func<bool>? _oneIsOver;

    public void done()
    {
        holding = true;
        if (_closer is not { IsRunning: true })
        {
            // Windows of a closer that was stopped (its object went inactive) never close, as their sequences would not.
            _windows.Clear();
            _oneIsOver ??= OneIsOver;
            _closer = StartSequence(CloseWindows());
        }
        _windows.Enqueue(Host.Time.GameTime);
    }

    public void undone() => holding = false;

    private bool OneIsOver() => _windows.Count > 0 && Host.Time.GameTime - _windows.Peek() + Tolerance >= Window;

    private IEnumerator<Wait> CloseWindows()
    {
        while (true)
        {
            yield return Wait.Until(_oneIsOver!);
            while (OneIsOver()) _windows.Dequeue();
            holding = false;
        }
    }
}

using Quorvik.Engine.Core;

namespace Quorvik.Game.Core;

/// <summary>
/// The Right button's hold state and speed ramp: while held the ramp climbs by
/// <see cref="spoodincrease"/> per second up to <see cref="maxspood"/>, and it drops to 0 once released.
/// The ramp only runs while enabled; a disabled button keeps its last state.
/// </summary>
public class buttoncontrol : Component, IFrameUpdate
{
    public bool holding;
    public float spood;
    public float spoodincrease = 1f;
    public float maxspood = 10f;

    public void done() => holding = true;

    public void undone() => holding = false;

    public void Update()
    {
        var s = spood;
        if (holding)
        {
            s += spoodincrease * Host.Time.DeltaTime;
            spood = s;
        }
        if (s > maxspood) spood = maxspood;
        if (!holding) spood = 0;
    }
}

/// <summary>The Left button: the same hold and ramp as the Right one, on its own object.</summary>
public sealed class buttoncontrol2 : buttoncontrol;

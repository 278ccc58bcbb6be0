using Quorvik.Engine.Core;

namespace Quorvik.Game.Core.Props;

/// <summary>
/// Holds back the level countdown on its own object (a <see cref="time"/> left off in the scene) until the
/// opening hands the controls over, then starts it once. The clock then promises the player his whole
/// time from the moment he can run, however long the opening took or however early it was cut short.
/// </summary>
public sealed class CountdownFromHandOver : Component, IFrameUpdate
{
    public void Update()
    {
        // The run buttons' hold components come on when the controls are handed over.
        if (!Controls.Right(Scene).Enabled) return;
        this.Own<time>().Enabled = true;
        Enabled = false;
    }
}

using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core.Strikes;

namespace Quorvik.Game.Combat;

/// <summary>
/// A quickscope button of the levels: pressing it fires the sniper shot at the member's target. The
/// button hides itself in the press, so one button fires once. Members differ only in their target, in
/// how they bring up the "+69" pop-up and in what else goes with the shot.
/// </summary>
public sealed class QuickscopeStrike(StrikeSequence shot) : Component
{
    public Sprite? scoopy;
    public SoundClip? rekt;
    public int scopestrong = Strike.DefaultStrength;

    public StrikeSequence Shot { get; } = shot;

    public void dod() => StartSequence(Shot.Run(this, scoopy, rekt, scopestrong));
}

using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Gags;

/// <summary>
/// Level 9's booster: each tap of "boost" raises the hero's running force by 55 while it is below 800,
/// and between 400 and 800 it sinks again by <see cref="decreaselimit"/> a frame. A tap that reaches
/// 800 or more makes the boost stick: further taps are refused and it no longer sinks.
/// </summary>
public sealed class lv9rite : Component, IFrameUpdate
{
    public const float Ceiling = 800;
    public const float DecayFloor = 400;
    public const float Tap = 55;

    public SceneObject? spood;
    public float decreaselimit;

    private Player? _hero;

    protected override void Start() => spood = Hero.Object(Scene);

    private Player HeroPlayer => _hero ??= spood?.GetComponent<Player>() ?? Hero.Of(Scene);

    /// <summary>The "boost" button's tap.</summary>
    public void increase()
    {
        var hero = HeroPlayer;
        if (hero.speed < Ceiling) hero.speed += Tap;
    }

    public void Update()
    {
        // The decay is per frame, but a paused game (speed 0) keeps the boost it had.
        if (Host.Time.Speed == 0) return;
        var hero = HeroPlayer;
        if (hero.speed > DecayFloor && hero.speed < Ceiling) hero.speed -= decreaselimit;
    }
}

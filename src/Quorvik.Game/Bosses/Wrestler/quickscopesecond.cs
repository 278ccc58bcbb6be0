using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Strikes;

namespace Quorvik.Game.Bosses.Wrestler;

/// <summary>
/// "Quickscope" in the second fight: every press, at once, takes a tenth of the wrestler's health, fires,
/// flashes "+420" afresh and pays 420. The button stays, and the hero stays in his scoping pose.
/// </summary>
public sealed class quickscopesecond : Component
{
    public const float Damage = 0.1f;

    public Sprite? scoopy;

    public void dod()
    {
        Controls.Required<gormsecondwar>(Scene, "gorm").health -= Damage;
        Strike.Tap(this, scoopy);
    }
}

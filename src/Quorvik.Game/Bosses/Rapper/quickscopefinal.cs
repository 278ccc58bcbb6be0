using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Strikes;

namespace Quorvik.Game.Bosses.Rapper;

/// <summary>
/// The sniper button of the rapper's fight: each tap chips a tenth off his health and pays 420 points, at
/// once. The tap that empties it brings up the "finish" button in its place.
/// </summary>
public sealed class quickscopefinal : Component
{
    public const float Chip = 0.1f;

    public Sprite? scoopy;
    public SoundClip? rekt;
    public int scopestrong = Strike.DefaultStrength;

    public void dod()
    {
        var rapper = Controls.Required<dreggboss>(Scene, RapperNames.Rapper);
        if (rapper.health > 0)
        {
            rapper.health -= Chip;
            if (rapper.health <= 0) OpenFinish();
        }
        Strike.Tap(this, scoopy);
    }

    private void OpenFinish()
    {
        Controls.Image(Scene, RapperNames.Finish).Enabled = true;
        Controls.Required<Animator>(Scene, RapperNames.Finish).Enabled = true;
        Strike.HideButton(this);
        foreach (var text in RapperNames.FightTexts) Controls.SetShown(Scene, text, false);
        Controls.Image(Scene, RapperNames.Colors).Enabled = false;
    }
}

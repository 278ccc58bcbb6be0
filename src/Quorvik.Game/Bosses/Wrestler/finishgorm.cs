/*
 * Plays a timed ending as one sequence beside a per-frame update. dod starts finish, which steps
 * through sounds, sprites and waits, while Update runs every frame and hands the banner's state to
 * Progress.SlideBanner. The two meet only in the cleared field, which finish sets 5.9 seconds in,
 * once its first five waits are over.
 */
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

namespace Quorvik.Game.Bosses.Wrestler;

/// <summary>
/// The "finish" button of the second fight: the finishing move played by two stand-ins for the hero and
/// the wrestler, the "REKT" and "ZWIP!" bursts, the "cleared" banner stopping five units right of the
/// hero, "Lev" raised to 7, the fade, the points saved and the next scene.
/// </summary>
public sealed class finishgorm : Component, IFrameUpdate
{
    public const int Level = 7;
    public const float BannerStopPastHero = 5;
    public const float HeroStandInX = -8.5f;
    public const float WrestlerStandInX = 7.3f;

    public SoundClip? ooh;
    public bool cleared;
    public int adjust = 1;
    /// <summary>
    /// Holds SlideBanner's last answer, which Update passes back in on the next frame.
    /// </summary>
    public bool stopclear;
    public int levelscleared;
    public Sprite? zwiping;

    public void dod() => StartSequence(finish());

    private IEnumerator<Wait> finish()
    {
        // Fetched before anything is hidden, so a missing source stops the sequence with the
        // screen unchanged.
        var audio = GetComponent<AudioSource>() ?? throw new InvalidOperationException($"{this} has no audio source");
        // With its image off the button takes no pointer, so a second tap can't start the sequence
        // again.
        GetComponent<UiImage>()!.Enabled = false;
        GetComponent<Animator>()!.Enabled = false;
        audio.Play();
        // Only the hero's sprite goes: the object must stay, as Update reads its position and the
        // fade below is a component on it.
        Controls.Required<SpriteRenderer>(Scene, Hero.Name).Enabled = false;
        Controls.SetButtonImages(Scene, false);
        Controls.Required<SpriteRenderer>(Scene, "gorm").Enabled = false;
        var heroStandIn = Controls.RequiredObject(Scene, "Spooky anim");
        heroStandIn.GetComponent<SpriteRenderer>()!.Enabled = true;
        // Only X is replaced; height and depth stay as the scene set them.
        heroStandIn.Transform.Position = heroStandIn.Transform.Position with { X = HeroStandInX };
        var wrestlerStandIn = Controls.RequiredObject(Scene, "gormanim");
        wrestlerStandIn.Transform.Position = wrestlerStandIn.Transform.Position with { X = WrestlerStandInX };
        heroStandIn.GetComponent<Animator>()!.Enabled = true;
        var wrestlerSprite = wrestlerStandIn.GetComponent<SpriteRenderer>()!;
        wrestlerSprite.Enabled = true;
        wrestlerStandIn.GetComponent<Animator>()!.Enabled = true;
        wrestlerSprite.sprite = zwiping;
        yield return Wait.For(0.7);

        Controls.Required<AudioSource>(Scene, "watchout").Play();
        yield return Wait.For(1.6);

        gormsecondwar.SetCameraEffects(Scene, true);
        Show(Scene, "REKTT");
        if (ooh != null) audio.Play(ooh);
        yield return Wait.For(0.1);

        gormsecondwar.SetCameraEffects(Scene, true);
        audio.Play();
        Controls.Required<AudioSource>(Scene, gormsecondwar.EffectName).Play();
        Show(Scene, "zwipexp");
        var rekt = Controls.Required<UiText>(Scene, "vaskorekt");
        rekt.Enabled = true;
        yield return Wait.For(1);

        rekt.Enabled = false;
        yield return Wait.For(2.5);

        Controls.Required<SpriteRenderer>(Scene, "zwipexp").Enabled = false;
        Controls.Required<Animator>(Scene, "zwipexp").Enabled = false;
        cleared = true;
        // The level is recorded five seconds before the points are saved, ahead of the last two
        // waits.
        levelscleared = Progress.ReachLevel(Host, Level);
        yield return Wait.For(3);

        Controls.Required<FadeOut>(Scene, Hero.Name).Enabled = true;
        yield return Wait.For(2);

        Progress.SavePoints(Scene);
        // Goes by scene order, not by name: from index 9 it loads 10.
        Progress.LoadNext(Scene, Scene.Index + 1);
    }

    /// <summary>
    /// The stopping point is worked out anew each frame, so it follows the hero: at X 12 it is 17.
    /// </summary>
    public void Update() =>
        stopclear = Progress.SlideBanner(Scene, cleared, stopclear, adjust, Hero.Object(Scene).Transform.Position.X + BannerStopPastHero);

    /// <summary>A world burst comes up and plays.</summary>
    private static void Show(Scene scene, string name)
    {
        Controls.Required<SpriteRenderer>(scene, name).Enabled = true;
        Controls.Required<Animator>(scene, name).Enabled = true;
    }
}

using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Scripted;

/// <summary>
/// The maze game: the hero sits down to play it, the controls and the HUD go, the camera closes in; the
/// maze runs, the jump scare hits with the zoq effect and the weed sound, and the game is given back.
/// The zoq effect lasts five seconds more; the camera's motion blur stays off for good.
/// </summary>
public sealed class mazescene : Component, ITriggerListener
{
    public const float PlayingZoom = 4;
    public const float NormalZoom = 5;

    public Sprite? playing;

    public void OnTriggerEnter(Collider other) => StartSequence(Maze());

    private IEnumerator<Wait> Maze()
    {
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        GetComponent<AudioSource>()?.Play();
        var hero = Hero.Object(Scene);
        var heroAnimator = hero.GetComponent<Animator>();
        if (heroAnimator != null) heroAnimator.Enabled = false;
        if (hero.GetComponent<SpriteRenderer>() is { } renderer) renderer.sprite = playing;
        SetScoreAndHealth(false);
        Controls.Left(Scene).spood = 0;
        Controls.Right(Scene).spood = 0;
        Controls.SetButtons(Scene, false);
        MainCamera.Zoom(Scene, PlayingZoom);
        Controls.Required<MotionBlurEffect>(Scene, MainCamera.Name).Enabled = false;
        yield return Wait.For(1.5);

        Controls.Required<Animator>(Scene, "maze").Enabled = true;
        yield return Wait.For(2);

        Controls.Required<AudioSource>(Scene, "frame").Play();
        yield return Wait.For(4);

        SetZoq(true);
        Controls.Required<AudioSource>(Scene, "maze").Play();
        yield return Wait.For(0.05);

        Controls.Required<AudioSource>(Scene, "weed").Play();
        yield return Wait.For(1.5);

        Controls.Required<SpriteRenderer>(Scene, "maze").Enabled = false;
        Controls.Required<SpriteRenderer>(Scene, "frame").Enabled = false;
        Controls.SetButtons(Scene, true);
        if (heroAnimator != null) heroAnimator.Enabled = true;
        MainCamera.Zoom(Scene, NormalZoom);
        SetScoreAndHealth(true);
        yield return Wait.For(5);

        SetZoq(false);
        Controls.Required<AudioSource>(Scene, "weed").FadeOut();
    }

    private void SetScoreAndHealth(bool shown)
    {
        Controls.Required<UiText>(Scene, Controls.PointTextName).Enabled = shown;
        Controls.Image(Scene, Controls.DogesName).Enabled = shown;
    }

    private void SetZoq(bool on)
    {
        Controls.Required<zoqeffect>(Scene, MainCamera.Name).Enabled = on;
        Controls.Required<ScreenOverlayEffect>(Scene, MainCamera.Name).Enabled = on;
    }
}

using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Openings;

namespace Quorvik.Game.Story.Openings;

/// <summary>
/// Level 9's "tap to start": the first tap hides the screen's pictures, a song and the level starts;
/// from then on the black cover strobes, one cycle after another, until the level is left.
/// </summary>
public sealed class level9try : Component, ILevelOpening
{
    public const double StrobeHalf = 0.02;

    public SceneObject? black;
    public bool notyetclicked = true;

    /// <summary>Under way from the first tap: before it the screen waits for the player.</summary>
    public bool UnderWay { get; private set; }
    public bool HandedOver { get; private set; }

    protected override void Start() => black = Find("black");

    /// <summary>The button's tap: the first starts the level; a later one, another strobe beside the first.</summary>
    public void yes2()
    {
        if (notyetclicked)
        {
            GetComponent<AudioSource>()?.Play();
            UnderWay = true;
            StartSequence(first());
        }
        else
        {
            yes3();
        }
    }

    public void yes3() => StartSequence(yes());

    public IEnumerator<Wait> first()
    {
        if (GetComponent<UiImage>() is { } own) own.Enabled = false;
        Controls.Image(Scene, "69spooky").Enabled = false;
        Controls.Required<UiText>(Scene, "butwutif").Enabled = false;
        yield return Wait.For(1.8);

        Controls.Required<AudioSource>(Scene, "turndown").Play();
        yield return Wait.For(1);

        yes3();
        Controls.Required<AudioSource>(Scene, "effect").Play();
        Controls.SetButtonImages(Scene, true);
        Controls.Required<UiText>(Scene, "sample text").Enabled = true;
        Controls.Required<Animator>(Scene, "sample text").Enabled = true;
        Controls.Required<Animator>(Scene, MainCamera.Name).Enabled = true;
        Controls.Required<Core.Props.time>(Scene, "timer").Enabled = true;
        Controls.Image(Scene, "boost").Enabled = true;
        HandedOver = true;
    }

    /// <summary>One strobe cycle; its last act starts the next.</summary>
    public IEnumerator<Wait> yes()
    {
        notyetclicked = false;
        var cover = black?.GetComponent<UiImage>() ?? throw new InvalidOperationException($"{this} has no \"black\" to strobe");
        cover.Enabled = true;
        yield return Wait.For(StrobeHalf);
        cover.Enabled = false;
        yield return Wait.For(StrobeHalf);
        yes2();
    }
}

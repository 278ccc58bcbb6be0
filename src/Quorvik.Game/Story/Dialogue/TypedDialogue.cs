using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Openings;

namespace Quorvik.Game.Story.Dialogue;

/// <summary>
/// A monologue typed letter by letter into the label of its own object, a click per letter, while the
/// play HUD waits hidden. When the label shows the whole first message the dialogue's script runs: its
/// later messages, each typed by a run of its own, then the ending that gives the player the controls.
/// Every run appends to the same label and reads the letter pause afresh before each letter, so a
/// change the script makes applies at once to any run still typing.
/// </summary>
public sealed class TypedDialogue(DialogueScript script) : Component, ILevelOpening
{
    public const string PropName = "smth";
    public const float PropParkedY = 2.5f;

    public float letterPause = 0.068f;
    public string myText = script.First;
    public bool sound = true;
    public float newlet = 0.05f;
    public Sprite? plonko;
    public SoundClip? two;
    public SoundClip? three;

    public DialogueScript Script { get; } = script;

    public bool UnderWay => true;
    public bool HandedOver { get; private set; }

    private UiText Label => GetComponent<UiText>() ?? throw new InvalidOperationException($"{this} has no text label to type into");

    protected override void Start() => StartSequence(Script.CuedStart > 0 ? CuedStart() : TypeText());

    /// <summary>Types <see cref="myText"/> once more, beside any run already going.</summary>
    public void recall() => StartSequence(TypeText());

    private IEnumerator<Wait> CuedStart()
    {
        yield return Wait.For(Script.CuedStart);
        Controls.Required<AudioSource>(Scene, "sound1").Play();
        recall();
    }

    private IEnumerator<Wait> TypeText()
    {
        var label = Label;
        var audio = GetComponent<AudioSource>();
        // A copy: the script changing myText later does not change what this run types.
        var letters = myText.ToCharArray();
        foreach (var letter in letters)
        {
            label.text += letter;
            if (sound) audio?.Play();
            yield return Wait.For(letterPause);
            if (label.text == Script.First)
                foreach (var wait in RunScript(label, audio)) yield return wait;
        }
    }

    private IEnumerable<Wait> RunScript(UiText label, AudioSource? audio)
    {
        if (Script.FirstHold > 0) yield return Wait.For(Script.FirstHold);
        foreach (var message in Script.Later)
        {
            label.text = "";
            if (message.PlonkoReveal)
            {
                var hero = Hero.Object(Scene);
                if (hero.GetComponent<Animator>() is { } animator) animator.Enabled = false;
                if (hero.GetComponent<SpriteRenderer>() is { } renderer) renderer.sprite = plonko;
                letterPause = newlet;
            }
            else if (message.LetterPause is { } pause)
            {
                letterPause = pause;
            }
            myText = message.Text;
            if (audio != null)
            {
                if (message.Sound != LetterSound.Own) audio.clip = message.Sound == LetterSound.Two ? two : three;
                audio.Play();
            }
            recall();
            yield return Wait.For(message.Hold);
        }
        foreach (var wait in End(label, audio)) yield return wait;
    }

    private IEnumerable<Wait> End(UiText label, AudioSource? audio)
    {
        HandedOver = true;
        switch (Script.End)
        {
            case DialogueEnd.ParkProp:
                Controls.ReleasePlayer(Scene);
                var prop = Controls.RequiredObject(Scene, PropName);
                if (prop.GetComponent<SpriteRenderer>() is { } renderer) renderer.Enabled = false;
                var at = prop.Transform.Position;
                prop.Transform.Position = at with { Y = PropParkedY };
                label.Enabled = false;
                break;
            case DialogueEnd.Vanish:
                Controls.ReleasePlayer(Scene);
                label.Enabled = false;
                Scene.Destroy(Controls.RequiredObject(Scene, PropName));
                Scene.Destroy(Object);
                break;
            case DialogueEnd.Uncover:
                label.text = "";
                audio?.Play();
                Controls.Image(Scene, "black").Enabled = false;
                if (Hero.Object(Scene).GetComponent<Animator>() is { } animator) animator.Enabled = true;
                label.Enabled = false;
                foreach (var name in (string[])[Controls.LeftName, Controls.RightName, Controls.DogesName, Controls.PauseName])
                    Controls.Image(Scene, name).Enabled = true;
                Controls.Required<UiText>(Scene, Controls.PointTextName).Enabled = true;
                yield return Wait.For(30);
                Controls.Required<AudioSource>(Scene, "effect").Play();
                break;
        }
    }
}

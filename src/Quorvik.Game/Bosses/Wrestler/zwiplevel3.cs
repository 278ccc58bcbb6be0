using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

namespace Quorvik.Game.Bosses.Wrestler;

/// <summary>
/// The rematch of level 13, on the trigger "zwipscene": the hero stops, the wrestler's shadow talks for
/// seventeen seconds, a close-up, then the shadow leaps and the player has one second to press
/// "Quickscope". Too late, and the hero loses five health and lies flat; the button stays, and a press
/// still knocks the shadow away if it is there. The strike ends the level, whenever it comes.
/// </summary>
public sealed class zwiplevel3 : Component, ITriggerListener
{
    public const string ShadowName = "shadowzwip";
    public const float CloseUpSize = 2.5f;
    public const float ViewSize = 5;
    public const float CameraX = 24;
    public const float CloseUpY = -1.75f;
    public const int MissDamage = 5;
    public const float FlatHeight = 0.65f;
    public const float KnockTorque = 1000;
    public static readonly Vector2 KnockForce = new(-200, 0);

    /// <summary>Each line of the shadow's talk: its label, the sound under it (none for the first) and how long it stays.</summary>
    private static readonly (string Label, string? Sound, double Seconds)[] Talk =
    [
        ("gormone", null, 4.5),
        ("gormtwo", ShadowName, 2),
        ("gormthree", "xxxarentu", 6),
        ("gormfour", "iwantrevenge", 2),
        ("gormfive", "prepareto", 1.7),
    ];

    private static readonly string[] Cheers = ["TEXT1", "TEXT2", "TEXT3", "TEXT4"];

    public bool clicked;
    public Sprite? deadspooky;

    public void OnTriggerEnter(Collider other)
    {
        GetComponent<AudioSource>()?.Play();
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        Controls.Left(Scene).Enabled = false;
        var right = Controls.Right(Scene);
        right.Enabled = false;
        right.spood = 0;
        Controls.SetButtonImages(Scene, false);
        Controls.Image(Scene, Controls.PauseName).Enabled = false;
        StartSequence(Rematch());
    }

    private IEnumerator<Wait> Rematch()
    {
        UiText? shown = null;
        foreach (var (label, sound, seconds) in Talk)
        {
            if (shown != null) shown.Enabled = false;
            shown = Controls.Required<UiText>(Scene, label);
            shown.Enabled = true;
            if (sound != null) Controls.Required<AudioSource>(Scene, sound).Play();
            yield return Wait.For(seconds);
        }
        shown!.Enabled = false;
        MainCamera.Zoom(Scene, CloseUpSize);
        MainCamera.Follow(Scene, false);
        MainCamera.MoveTo(Scene, y: CloseUpY);
        MainCamera.MoveTo(Scene, x: CameraX);
        yield return Wait.For(1);

        MainCamera.Zoom(Scene, ViewSize);
        MainCamera.Follow(Scene, true);
        MainCamera.MoveTo(Scene, y: 0);
        MainCamera.MoveTo(Scene, x: CameraX);
        Controls.Image(Scene, "Quickscope").Enabled = true;
        Controls.Required<Animator>(Scene, ShadowName).Enabled = true;
        Controls.Image(Scene, Controls.PauseName).Enabled = true;
        yield return Wait.For(1);

        if (clicked)
        {
            KnockAway();
            yield break;
        }
        var hero = Hero.Of(Scene);
        hero.curHealth -= MissDamage;
        Hero.LayFlat(Scene, deadspooky, FlatHeight);
        yield return Wait.For(2.3);

        // A press in the meantime may have shot the shadow away already.
        if (Scene.Find(ShadowName) is not { } shadow) yield break;
        shadow.GetComponent<Animator>()!.Enabled = false;
        if (clicked) KnockAway();
    }

    /// <summary>The shadow stops leaping and is thrown back spinning.</summary>
    private void KnockAway()
    {
        if (Scene.Find(ShadowName) is not { } shadow) return;
        shadow.GetComponent<Animator>()!.Enabled = false;
        var body = shadow.GetComponent<RigidBody>()!;
        body.AddTorque(KnockTorque);
        body.AddForce(KnockForce);
    }

    /// <summary>The fanfare of a hit: the sound, the cheering captions and the camera's shake.</summary>
    public void quickscoped()
    {
        Controls.Required<AudioSource>(Scene, "zoqsounds").Play();
        foreach (var name in Cheers)
        {
            Controls.Required<Animator>(Scene, name).Enabled = true;
            Controls.Required<UiText>(Scene, name).Enabled = true;
        }
        foreach (var name in new[] { "oooh", "oooh2", "ooooooooh", MainCamera.Name })
            Controls.Required<Animator>(Scene, name).Enabled = true;
    }
}

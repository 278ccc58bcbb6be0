using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Core.Strikes;

/// <summary>
/// The usual timeline of a sniper shot from the press: at once the shot sound, the button gone, the
/// pop-up, the points, the target frozen and knocked away, the hero in his scoping pose; at 0.25 s the
/// hero animated again; at 0.5 s the second sound; at 1.25 s the target removed. A strike says what it
/// aims at and what it adds; the looks (pose, second sound, strength) are the button's scene fields.
/// </summary>
public sealed record StrikeSequence(string Target)
{
    public const double PoseSeconds = 0.25;
    public const double SecondSoundAfterPose = 0.25;
    public const double RemovalAfterSecondSound = 0.75;

    public PopUp PopUp { get; init; } = PopUp.EnableOnly;
    public string PopUpName { get; init; } = Strike.SixtyNine;
    public int Points { get; init; } = Strike.SixtyNinePoints;

    /// <summary>Runs on the frozen target just before the knock-back.</summary>
    public Action<SceneObject>? BeforeKnockBack { get; init; }

    /// <summary>Runs once the hero has taken his pose, still in the frame of the press.</summary>
    public Action<Scene>? AfterPose { get; init; }

    /// <summary>
    /// The timeline, run as a timed sequence of <paramref name="button"/>. A target already gone (another
    /// button shot it first) leaves the shot, the pop-up and the points as they are, with nothing to throw.
    /// </summary>
    public IEnumerator<Wait> Run(Component button, Sprite? pose, SoundClip? secondSound, int strength)
    {
        var scene = button.Scene;
        var audio = Strike.Shoot(button);
        Strike.HideButton(button);
        Strike.ShowPopUp(scene, PopUpName, PopUp);
        Strike.AddPoints(scene, Points);
        var target = scene.Find(Target);
        if (target != null)
        {
            Strike.Freeze(target);
            BeforeKnockBack?.Invoke(target);
            if (target.GetComponent<RigidBody>() is { } body) Strike.KnockBack(body, strength);
        }
        Strike.Pose(scene, pose);
        AfterPose?.Invoke(scene);
        yield return Wait.For(PoseSeconds);

        Strike.EndPose(scene);
        yield return Wait.For(SecondSoundAfterPose);

        audio.clip = secondSound;
        audio.Play();
        yield return Wait.For(RemovalAfterSecondSound);

        if (target is { IsDestroyed: false }) scene.Destroy(target);
    }
}

using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Strikes;

namespace Quorvik.Game.Combat.Frog;

/// <summary>
/// The finishing shot of the push battle, on the "finish him" prompt: the music stops and the camera
/// closes in on the hero, a beat, the shot, the frog knocked spinning off to the right, the cheers,
/// "Lev" raised to 12, the points saved, and the next scene 8.5 s after the press.
/// </summary>
public sealed class finishboi2 : Component
{
    public const string PromptName = "finishhim";
    public const int Level = 12;
    public const float CloseUpSize = 2.5f;
    /// <summary>Left of the arena's middle the close-up stays here, so the frame does not leave the arena.</summary>
    public const float CloseUpLeftmostX = -4.19f;
    public const float CloseUpY = -1.76f;
    public static readonly Vector2 KnockAway = new(1000, 0);
    public const float Spin = 100;

    public Sprite? scoopy;
    public SoundClip? rekt;
    public int levelscleared;
    public int scopestrong = 200;

    public void dod() => StartSequence(quickscope());

    private IEnumerator<Wait> quickscope()
    {
        Controls.Required<AudioSource>(Scene, level2begin.MusicName).FadeOut();
        MainCamera.Audio(Scene).FadeOut();
        MainCamera.Zoom(Scene, CloseUpSize);
        MainCamera.Follow(Scene, false);
        var heroX = Hero.Object(Scene).Transform.Position.X;
        MainCamera.MoveTo(Scene, heroX < 0 ? CloseUpLeftmostX : heroX, CloseUpY);
        Strike.HideButton(this);
        Controls.Required<UiText>(Scene, level2begin.CountName).Enabled = false;
        yield return Wait.For(1);

        Strike.Shoot(this);
        yield return Wait.For(1);

        MainCamera.Follow(Scene, true);
        MainCamera.Zoom(Scene, level2begin.FightZoom);
        MainCamera.MoveTo(Scene, 0, 0);
        Controls.Required<AudioSource>(Scene, "shotsound").Play();
        Controls.Required<AudioSource>(Scene, "ohoh").Play();
        Strike.ShowPopUp(Scene, Strike.FourTwenty, PopUp.Restart);
        Strike.AddPoints(Scene, Strike.FourTwentyPoints);
        Strike.Pose(Scene, scoopy);
        var frog = Controls.Required<RigidBody>(Scene, scopeboi2.FrogName);
        frog.AddForce(KnockAway);
        frog.AddTorque(Spin);
        Controls.Required<Animator>(Scene, "ooooooooh").Enabled = true;
        yield return Wait.For(1);

        Controls.Required<Animator>(Scene, "oooh").Enabled = true;
        Controls.Required<Animator>(Scene, "oooh2").Enabled = true;
        Controls.Required<UiText>(Scene, "TextCount44").Enabled = true;
        yield return Wait.For(1.5);

        Scene.Destroy(Controls.RequiredObject(Scene, "ooooooooh"));
        Scene.Destroy(Controls.RequiredObject(Scene, scopeboi2.FrogName));
        levelscleared = Progress.ReachLevel(Host, Level);
        yield return Wait.For(2);

        Progress.SavePoints(Scene);
        yield return Wait.For(2);

        Progress.LoadNext(Scene, Scene.Index + 1);
    }
}

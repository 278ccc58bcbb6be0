using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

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
    public const int Points = 420;
    public const float CloseUpSize = 2.5f;
    public const float FightSize = 5f;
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
        var audio = GetComponent<AudioSource>() ?? throw new InvalidOperationException($"{this} has no audio source for its shot");
        Controls.Required<AudioSource>(Scene, level2begin.MusicName).Stop();
        Controls.Required<AudioSource>(Scene, level2begin.CameraName).Stop();
        var camera = Controls.Required<Camera>(Scene, level2begin.CameraName);
        var follow = Controls.Required<CameraFollow>(Scene, level2begin.CameraName);
        camera.orthographicSize = CloseUpSize;
        follow.Enabled = false;
        var heroX = Hero.Object(Scene).Transform.Position.X;
        MoveCamera(camera, heroX < 0 ? CloseUpLeftmostX : heroX, CloseUpY);
        Controls.Image(Scene, Object.Name).Enabled = false;
        Controls.Required<UiText>(Scene, level2begin.CountName).Enabled = false;
        yield return Wait.For(1);

        audio.Play();
        yield return Wait.For(1);

        follow.Enabled = true;
        camera.orthographicSize = FightSize;
        MoveCamera(camera, 0, 0);
        Controls.Required<AudioSource>(Scene, "shotsound").Play();
        Controls.Required<AudioSource>(Scene, "ohoh").Play();
        var popUp = Controls.Required<FadeGui>(Scene, "+420");
        popUp.Enabled = false;
        popUp.Enabled = true;
        Controls.Required<gameMaster>(Scene, "GameMaster").points += Points;
        var hero = Hero.Object(Scene);
        if (hero.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        if (hero.GetComponent<SpriteRenderer>() is { } sprite) sprite.sprite = scoopy;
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

        Host.Scenes.Load(Scene.Index + 1);
    }

    private static void MoveCamera(Camera camera, float x, float y)
    {
        var p = camera.Transform.Position;
        camera.Transform.Position = new Vector3(x, y, p.Z);
    }
}

using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Bosses.Rapper;

/// <summary>
/// The rapper fight's opening trigger: a two-second camera look at him with the run taken away (jumping
/// still works), then the fight with the hero running four times as hard. Later, once the finale's last
/// explosion goes off, it fades out the finale's music a step per frame until it is silent.
/// </summary>
public sealed class dreggwar : Component, IFrameUpdate, ITriggerListener
{
    public const float FightSpeed = 200;

    public bool endgamescreen;
    public float somevalue;

    public void OnTriggerEnter(Collider other) => StartSequence(Opening());

    public void Update()
    {
        if (endgamescreen)
            foreach (var name in RapperNames.FinaleMusic)
            {
                var audio = Controls.Required<AudioSource>(Scene, name);
                audio.SetVolume(Math.Max(0, audio.volume - somevalue));
            }
        if (Controls.Required<Animator>(Scene, RapperNames.Explosions[^1]).Enabled) endgamescreen = true;
    }

    private IEnumerator<Wait> Opening()
    {
        Controls.Image(Scene, Controls.LeftName).Enabled = false;
        Controls.Image(Scene, Controls.RightName).Enabled = false;
        Controls.StopRunning(Scene);
        Controls.SetShown(Scene, RapperNames.Joined, true);
        GetComponent<BoxCollider>()!.Enabled = false;
        MainCamera.Zoom(Scene, 3);
        MainCamera.Follow(Scene, false);
        MainCamera.MoveTo(Scene, x: 119.2f);
        MainCamera.MoveTo(Scene, y: -1.7f);
        foreach (var text in RapperNames.FightTexts) Controls.SetShown(Scene, text, false);
        yield return Wait.For(1);

        Controls.SetShown(Scene, RapperNames.Joined, false);
        MainCamera.MoveTo(Scene, x: 111.7f);
        yield return Wait.For(1);

        MainCamera.Zoom(Scene, 5);
        MainCamera.Follow(Scene, true);
        Controls.Image(Scene, RapperNames.Bar).Enabled = true;
        Controls.Required<dreggboss>(Scene, RapperNames.Rapper).startwar();
        Controls.Required<BoxCollider>(Scene, RapperNames.Target).Enabled = true;
        Controls.Image(Scene, RapperNames.StrikeButton).Enabled = true;
        Controls.Image(Scene, Controls.LeftName).Enabled = true;
        Controls.Image(Scene, Controls.RightName).Enabled = true;
        Controls.Left(Scene).Enabled = true;
        Controls.Right(Scene).Enabled = true;
        foreach (var text in RapperNames.FightTexts) Controls.SetShown(Scene, text, true);
        Hero.Of(Scene).speed = FightSpeed;
    }
}

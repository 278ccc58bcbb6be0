using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Bosses.Wrestler;

/// <summary>
/// The wrestler's surprise attack, on the trigger "gormstart": the music cuts, he leaps, the run buttons
/// go, and after 2.5 s "Quickscope 1" gives the player 1.1 s. Too late, and the hero lies flat and is
/// pushed left every frame with the controls gone, until the level's hazards end the run.
/// </summary>
public sealed class vaskodanger : Component, ITriggerListener, IFrameUpdate
{
    public const string WrestlerName = "gorm";
    public const string ButtonName = "Quickscope 1";

    public bool zwipd;
    public float spood = 100;
    public Sprite? zwipod;

    public void OnTriggerEnter(Collider other) => StartSequence(Surprise());

    private IEnumerator<Wait> Surprise()
    {
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        GetComponent<AudioSource>()?.Play();
        Controls.Required<AudioSource>(Scene, MainCamera.Name).FadeOut();
        Controls.Required<Animator>(Scene, WrestlerName).Enabled = true;
        var left = Controls.Left(Scene);
        var right = Controls.Right(Scene);
        left.spood = 0;
        right.spood = 0;
        left.Enabled = false;
        right.Enabled = false;
        Controls.SetButtonImages(Scene, false);
        yield return Wait.For(2.5);

        var button = Controls.Image(Scene, ButtonName);
        button.Enabled = true;
        yield return Wait.For(1.1);

        if (!Controls.Required<quickscopegorm>(Scene, ButtonName).saved)
        {
            zwipd = true;
            button.Enabled = false;
        }
        yield return Wait.For(0.8);
        yield return Wait.For(4);

        // A hit has removed him by now; only a wrestler still there stops his leap.
        if (Find(WrestlerName)?.GetComponent<Animator>() is { } leap) leap.Enabled = false;
    }

    public void Update()
    {
        if (!zwipd) return;
        var hero = Hero.Object(Scene);
        Hero.LayFlat(Scene, zwipod);
        hero.GetComponent<RigidBody>()?.AddForce(new Vector2(-spood, 0));
    }
}

using System.Numerics;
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
/// The quickscope button of level 15: it shows once the charging frog is within 7 units, and a strike
/// knocks the frog spinning away for 69 points. It does not come up over the death or pause screen.
/// 3.25 s later the frog is back, upright and still, 16 units to the right of the hero, and charges
/// again; the button stays hidden until then.
/// </summary>
public sealed class quickscopeboi5 : Component, IFrameUpdate
{
    public const string FrogName = "datboi";
    public const string FrontName = "loser";
    public const float Reach = 7;
    public const float ReturnAhead = 16;
    public const double PoseSeconds = 0.25;
    public const double AwaySeconds = 3;

    public Sprite? scoopy;
    public int levelscleared;
    public int scopepower;
    public int scopetorque;
    public bool attackable = true;
    public int scopestrong = 200;

    public void Update()
    {
        var image = Controls.Image(Scene, Object.Name);
        // Not over the death or pause screen, which hid it: a charge under them is no fight.
        if (Frog.distance <= Reach && Controls.InPlay(Scene)) image.Enabled = true;
        if (!attackable) image.Enabled = false;
    }

    public void dod() => StartSequence(quickscope());

    private IEnumerator<Wait> quickscope()
    {
        attackable = false;
        Strike.Shoot(this);
        var frog = Frog;
        frog.attacking = false;
        Strike.HideButton(this);
        Strike.ShowPopUp(Scene, Strike.SixtyNine, PopUp.EnableOnly);
        var body = Body(frog);
        body.AddForce(new Vector2(scopepower, 0));
        body.AddTorque(scopetorque);
        Strike.AddPoints(Scene, Strike.SixtyNinePoints);
        Strike.Pose(Scene, scoopy);
        Controls.Required<BoxCollider>(Scene, FrontName).Enabled = false;
        yield return Wait.For(PoseSeconds);

        Strike.EndPose(Scene);
        yield return Wait.For(AwaySeconds);

        Controls.Required<BoxCollider>(Scene, FrontName).Enabled = true;
        frog = Frog;
        var t = frog.Transform;
        var p = t.Position;
        t.Position = new Vector3(Hero.Object(Scene).Transform.Position.X + ReturnAhead, p.Y, p.Z);
        body = Body(frog);
        body.Velocity = Vector2.Zero;
        t.Rotation = 0;
        body.AngularVelocity = 0;
        frog.attacking = true;
        Controls.Required<AudioSource>(Scene, FrogName).Play();
        attackable = true;
    }

    private oshitwadduplevel5 Frog => Controls.Required<oshitwadduplevel5>(Scene, FrogName);

    private static RigidBody Body(Component frog) =>
        frog.GetComponent<RigidBody>() ?? throw new InvalidOperationException($"{frog} has no rigid body");
}

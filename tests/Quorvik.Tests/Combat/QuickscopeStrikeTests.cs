/*
 * Fires quickscope buttons on the range that StrikeRange builds and follows each shot frame by
 * frame. A press scores, hides the button, knocks the target away and puts the hero in a pose; the
 * pose ends, the second sound plays and the target goes at fixed frames after it. StepTo brings
 * the game to an exact frame, so the tests can look just before an event and again one step later.
 * Other tests cover a pause, the differences between the strike members and a target that is
 * already gone.
 */
using Quorvik.Engine.Animation;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Combat;

/// <summary>The quickscope buttons: the shot and its timeline, one fire per button, and what each member adds.</summary>
public sealed class QuickscopeStrikeTests
{
    private const string Button = "Quickscope";

    [Fact]
    public void A_press_scores_69_knocks_the_target_spinning_and_removes_it_1_25_s_later_with_the_pose_and_second_sound_between()
    {
        var game = StrikeRange.Game(("quickscope", Button, "loomynarty"));
        var before = StrikeRange.Points(game);
        var target = game.Object("loomynarty");
        var body = target.GetComponent<RigidBody>()!;
        var hero = game.Object(PlayKit.Hero);

        game.Press(Button);
        game.Step();
        // The press takes effect within this step, so the frames below are counted from here: 15
        // to the end of the pose, 30 to the second sound, 75 to the removal.
        var pressed = game.Host.Time.Frame;

        Assert.Equal(before + 69, StrikeRange.Points(game));
        Assert.False(StrikeRange.Shown(game, Button));
        Assert.Equal(1, game.Host.Audio.CountOf(StrikeRange.ShotClip));
        Assert.True(game.Get<Quorvik.Game.Core.FadeGui>("+69").Enabled);
        Assert.False(target.GetComponent<Animator>()!.Enabled);
        Assert.False(hero.GetComponent<Animator>()!.Enabled);
        Assert.Equal(StrikeRange.PoseSprite, hero.GetComponent<SpriteRenderer>()!.sprite!.Name);

        // Equal pushes up and right, and a spin, acting over the next physics step.
        if (body.Velocity == System.Numerics.Vector2.Zero) game.StepPhysics();
        Assert.True(body.Velocity.X > 0);
        // Equal speeds to the right and upwards mean the target is thrown at 45 degrees.
        Assert.Equal(body.Velocity.X, body.Velocity.Y, 4);
        Assert.True(body.AngularVelocity > 0);

        // The hidden button cannot fire again.
        game.Press(Button);
        StepTo(game, pressed + 14);
        // A second press on the hidden button must add no points; the shot count checked at the
        // end stays at 1 for the same reason.
        Assert.Equal(before + 69, StrikeRange.Points(game));
        Assert.False(hero.GetComponent<Animator>()!.Enabled);
        game.Step();
        Assert.True(hero.GetComponent<Animator>()!.Enabled);

        // 0.5 s are 30 frames: silent at 29, heard at 30.
        StepTo(game, pressed + 29);
        Assert.Equal(0, game.Host.Audio.CountOf(StrikeRange.RektClip));
        game.Step();
        Assert.Equal(1, game.Host.Audio.CountOf(StrikeRange.RektClip));

        StepTo(game, pressed + 74);
        Assert.False(target.IsDestroyed);
        game.Step();
        Assert.True(target.IsDestroyed);
        Assert.Equal(1, game.Host.Audio.CountOf(StrikeRange.ShotClip));
        Assert.Empty(game.Faults);
    }

    private static void StepTo(TestGame game, long frame)
    {
        while (game.Host.Time.Frame < frame) game.Step();
    }

    [Fact]
    public void A_pause_holds_the_pose_and_the_removal()
    {
        var game = StrikeRange.Game(("quickscope2", Button, "loomynarty 1"));
        var heroAnimator = game.Get<Animator>(PlayKit.Hero);
        game.Press(Button);
        game.Step(6);
        game.Host.Time.Speed = 0;
        // 120 frames are more than the 15 of the pose and the 75 of the removal, so either would
        // have run out if the delays ignored the game's speed.
        game.Step(120);
        Assert.False(heroAnimator.Enabled);
        Assert.NotNull(game.Scene.Find("loomynarty 1"));

        // 5 of the pose's 15 frames ran before the pause: 10 are left.
        game.Host.Time.Speed = 1;
        game.Step(9);
        Assert.False(heroAnimator.Enabled);
        game.Step();
        Assert.True(heroAnimator.Enabled);
    }

    [Theory]
    [InlineData("quickscope", "loomynarty", false, null)]
    [InlineData("quickscope2", "loomynarty 1", false, null)]
    [InlineData("quickscope11", "loomynarty 1", true, "line 5")]
    [InlineData("quickscope22", "loomynarty 2", true, "line 6")]
    [InlineData("quickscope33", "loomynarty 3", true, "line 7")]
    [InlineData("quickscope44", "loomynarty 4", true, "line 8")]
    [InlineData("quickscope55", "loomynarty 5", true, "line 9")]
    [InlineData("userpg", "loomynarty 5", true, null)]
    public void A_second_strike_restarts_a_fading_pop_up_only_for_the_restart_members_and_each_takes_its_own_extra(
        string member, string target, bool restarts, string? line)
    {
        // Both strikes stand on one range with separate buttons, because a button is hidden once
        // it has fired. In the first row they share one target, which is still there: nine frames
        // are far fewer than 75.
        var game = StrikeRange.Game(("quickscope", "First", "loomynarty"), (member, Button, target));
        if (line != null) game.Scene.CreateObject(line);
        game.Press("First");
        game.Step(8);
        var fading = StrikeRange.PopUpAlpha(game);
        // The pop-up must be part way through its fade, or a restart could not be told from a fade
        // that simply goes on.
        Assert.InRange(fading, 0.05f, 0.6f);

        game.Press(Button);
        game.Step();
        var after = StrikeRange.PopUpAlpha(game);
        if (restarts) Assert.True(after > 0.9f, $"{member} left the pop-up at {after}");
        else Assert.True(after < fading, $"{member} restarted the pop-up");
        // Only userpg switches off the target's colliders; after the other members both stay on.
        Assert.Equal(member != "userpg", game.Get<EdgeCollider>(target).Enabled);
        Assert.Equal(member != "userpg", game.Get<BoxCollider>(target).Enabled);
        // The rows that name a line expect the strike to remove that object from the scene.
        if (line != null) Assert.Null(game.Scene.Find(line));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_strike_whose_target_was_already_shot_still_fires_and_scores()
    {
        var game = StrikeRange.Game(("quickscope55", "Sniper", "loomynarty 5"), ("userpg", "quickrpg", "loomynarty 5"));
        game.Scene.CreateObject("line 9");
        var start = StrikeRange.Points(game);
        game.Press("Sniper");
        // Eighty frames are past the removal at 75, so the second button fires with its target
        // gone.
        game.Step(80);
        game.Press("quickrpg");
        game.Step(80);
        // Two shots of 69 make 138: the missing target costs no points.
        Assert.Equal(start + 138, StrikeRange.Points(game));
        Assert.Equal(2, game.Host.Audio.CountOf(StrikeRange.ShotClip));
        Assert.Empty(game.Faults);
    }
}

/*
 * Checks the hero's Player component in the real level kit: running and turning, ground and air
 * jumps, health and death, coins and the feet sensor. PlayKit.Game returns after 30 frames when
 * there is a floor, so the hero already stands, or after one frame without it. Tests then press
 * buttons or set fields directly, run frames, and read the body, the transform, the UI and the
 * count of sounds played.
 */
using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Game;

public class PlayerTests
{
    private static Player Hero(TestGame game) => game.Get<Player>(PlayKit.Hero);

    private static RigidBody Body(TestGame game) => game.Get<RigidBody>(PlayKit.Hero);

    /// <summary>
    /// Facing is held in the sign of the X scale, so turning the hero mirrors him.
    /// </summary>
    private static Vector3 Facing(TestGame game) => game.Object(PlayKit.Hero).Transform.LocalScale;

    private static readonly Vector3 FacesRight = new(1, 1, 1);
    private static readonly Vector3 FacesLeft = new(-1, 1, 1);

    [Fact]
    public void Holding_Right_drives_the_hero_right()
    {
        var game = PlayKit.Game();
        var start = game.Object(PlayKit.Hero).Transform.Position.X;

        game.Press("Right");
        game.StepSeconds(4);

        Assert.True(game.Object(PlayKit.Hero).Transform.Position.X > start + 1);
        Assert.True(Body(game).Velocity.X > 0.1f);
        Assert.Equal(FacesRight, Facing(game));
        Assert.True(Hero(game).grounded);
    }

    [Fact]
    public void Left_and_Right_held_together_give_no_drive_and_the_hero_faces_right()
    {
        var game = PlayKit.Game();
        var hero = game.Object(PlayKit.Hero);
        // Starts him facing left, so that ending up facing right proves he was turned.
        hero.Transform.LocalScale = FacesLeft;
        var start = hero.Transform.Position.X;

        game.Press("Left");
        game.Press("Right");
        game.StepSeconds(2);

        Assert.Equal(0f, Body(game).Velocity.X, 4);
        Assert.Equal(start, hero.Transform.Position.X, 3);
        Assert.Equal(FacesRight, Facing(game));
    }

    /// <summary>
    /// Scenes 16 and 24 block the turn by their index alone; in scene 2 either boss flag does it.
    /// The drive to the left must work in every row.
    /// </summary>
    [Theory]
    [InlineData(2, "", true)]
    [InlineData(16, "", false)]
    [InlineData(24, "", false)]
    [InlineData(2, "loomyboss", false)]
    [InlineData(2, "dreggboss", false)]
    public void Left_turns_the_hero_except_in_the_no_turn_fights(int scene, string flag, bool turns)
    {
        var game = PlayKit.Game(index: scene);
        var hero = Hero(game);
        hero.loomyboss = flag == "loomyboss";
        hero.dreggboss = flag == "dreggboss";
        var start = hero.Transform.Position.X;

        game.Press("Left");
        game.StepSeconds(1.5);

        Assert.True(hero.Transform.Position.X < start - 0.1f, "Left still drives the hero left");
        Assert.Equal(turns ? FacesLeft : FacesRight, Facing(game));
    }

    /// <summary>
    /// The three starting speeds share one expected result, since the old vertical speed is wiped
    /// before the push.
    /// </summary>
    [Theory]
    [InlineData(-6f)]
    [InlineData(0f)]
    [InlineData(4f)]
    public void The_air_jump_starts_from_zero_vertical_speed(float fallingAt)
    {
        // No floor or gravity, so the jump is the only vertical push; the mass is fixed because
        // the expected speed depends on it.
        var game = PlayKit.Game(new PlayKit { WithGround = false, HeroGravityScale = 0, HeroMass = 0.5f });
        var hero = Hero(game);
        hero.canDoubleJump = true;
        Body(game).Velocity = new Vector2(1, fallingAt);

        game.Press("Jump");
        game.Step();
        Assert.False(hero.canDoubleJump);
        // After the frame the vertical speed is zero and the jump force is still waiting for the
        // next physics step; the sideways speed is kept.
        Assert.Equal(new Vector2(1, 0), Body(game).Velocity);
        game.StepPhysics();

        // A force acting for one step adds force × step / mass. The air jump's force is jumpPower
        // / 1.21, and dividing by a mass of 0.5 doubles the gain.
        Assert.Equal(hero.jumpPower / 1.21f * GameClock.FixedStep / 0.5f, Body(game).Velocity.Y, 4);
        Assert.Equal(1f, Body(game).Velocity.X, 4);
    }

    [Fact]
    public void Without_a_pending_air_jump_a_press_in_the_air_does_nothing()
    {
        var game = PlayKit.Game(new PlayKit { WithGround = false, HeroGravityScale = 0 });
        // With gravity off, a speed that stays at -2 shows that the press neither pushed the hero
        // nor reset his fall.
        Body(game).Velocity = new Vector2(0, -2);

        game.Press("Jump");
        game.StepSeconds(0.3);

        Assert.Equal(-2f, Body(game).Velocity.Y, 4);
    }

    [Fact]
    public void A_ground_jump_lifts_the_hero_and_a_take_off_inside_the_window_spends_the_air_jump()
    {
        var game = PlayKit.Game();
        var hero = Hero(game);
        var ground = hero.Transform.Position.Y;
        var highest = ground;

        // The finger stays down, so the press is still held as the hero leaves the floor, and that
        // one press is expected to use up the air jump too.
        game.Press("Jump");
        for (var i = 0; i < 30; i++)
        {
            game.Step();
            highest = Math.Max(highest, hero.Transform.Position.Y);
        }

        Assert.True(highest > ground + 0.3f, $"rose to {highest}, from {ground}");
        Assert.False(hero.canDoubleJump);
    }

    [Fact]
    public void Health_above_the_maximum_is_cut_back_in_the_next_frame()
    {
        var game = PlayKit.Game(new PlayKit { MaxHealth = 100 });
        var hero = Hero(game);
        // Health starts at the maximum that PlayKit set before the first frame.
        Assert.Equal(100, hero.curHealth);

        hero.curHealth = 150;
        game.Step();

        Assert.Equal(100, hero.curHealth);
    }

    [Fact]
    public void Health_running_out_calls_Die_once_and_shows_the_death_screen()
    {
        var game = PlayKit.Game();
        var hero = Hero(game);

        hero.curHealth = 0;
        game.Step();
        Assert.True(hero.dead);
        // The horn sound stands in for a count of deaths: one play means the death ran once.
        Assert.Equal(1, game.Host.Audio.CountOf("horn"));

        // Health is pushed further below zero and left there for a second, to show that a dead
        // hero does not die again each frame.
        hero.curHealth = -5;
        game.StepSeconds(1);
        Assert.Equal(1, game.Host.Audio.CountOf("horn"));

        Assert.True(game.Get<FadeGui>(DeathScreenNames.Rekt).Enabled);
        Assert.True(game.Get<UiImage>(DeathScreenNames.Rekt).Enabled);
        foreach (var name in DeathScreenNames.Buttons)
        {
            Assert.True(game.Get<UiImage>(name).Enabled, name);
            Assert.True(game.Get<UiButton>(name).Enabled, name);
        }
        foreach (var name in new[] { "Left", "Right", "Jump", "pause" })
            Assert.False(game.Get<UiImage>(name).Enabled, name);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_direct_Die_kills_him_at_once_and_nothing_shows_the_death_screen_twice()
    {
        var game = PlayKit.Game();
        var hero = Hero(game);
        // With health already at zero, the next frame's own check could also trigger a death;
        // neither that nor the second direct call may sound the horn again.
        hero.curHealth = 0;

        hero.Die();
        Assert.True(hero.dead);
        game.Step();
        hero.Die();
        game.Step();

        Assert.Equal(1, game.Host.Audio.CountOf("horn"));
    }

    [Fact]
    public void A_coin_tagged_Coin_is_picked_up_for_exactly_one_point_and_an_untagged_one_is_ignored()
    {
        var game = PlayKit.Game(more: s =>
        {
            // Both boxes overlap the hero's starting point, so the 30 frames inside PlayKit.Game
            // are enough for the pickup. The tag decides what counts as a coin.
            var coin = Build.StaticBox(s, "Coin", new Vector2(0, 0), new Vector2(0.5f, 0.5f), trigger: true).Object;
            s.SetTag(coin, Tags.Coin);
            Build.StaticBox(s, "Decoy", new Vector2(0.2f, 0), new Vector2(0.5f, 0.5f), trigger: true);
        });

        // The search covers inactive objects too, so the coin must be gone from the scene and not
        // merely switched off.
        Assert.Null(game.Scene.FindIncludingInactive("Coin"));
        Assert.NotNull(game.Scene.Find("Decoy"));
        Assert.Equal(2, game.Get<gameMaster>("GameMaster").points);
        Assert.Equal(1, game.Host.Audio.CountOf("wow"));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_feet_sensor_tells_whether_the_hero_stands()
    {
        var game = PlayKit.Game();
        Assert.True(Hero(game).grounded);

        // The floor's top is at -0.5, so from 20 he is still in the air after 0.2 s, which gives
        // the sensor time to notice.
        game.Object(PlayKit.Hero).Transform.Position = new Vector3(0, 20, 0);
        game.StepSeconds(0.2);

        Assert.False(Hero(game).grounded);
    }
}

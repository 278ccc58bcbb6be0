/*
 * Kills the hero in real levels, by a direct call, a fall or spikes, and checks what the death
 * changes and that it happens once. The horn sound serves as the count of deaths, and Retry,
 * ShowAd and Spooky in the shown buttons as the sign that the death screen takes presses. Their
 * images appear at once, but they take presses only after DeathScreen.PressesAfterFrames, so the
 * tests run frames before looking for them. A crate replaces the hero where it matters who touches
 * a thing.
 */
using System.Numerics;
using Quorvik.Engine.Input;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Play;

/// <summary>The death screen, the kill zone and deadly props, in the real levels 1 and 11.</summary>
public sealed class DeathTests
{
    private const string Hero = PlayKit.Hero;

    [Theory]
    [InlineData(2, false)]
    [InlineData(15, true)]
    [InlineData(24, false)]
    public void Die_puts_up_the_death_screen_and_leaves_the_speed_the_physics_and_the_points_alone(int scene, bool withQuickscope)
    {
        var game = TestGame.Real(scene);
        // Only the scene 15 case gets this object: a death must hide it where there is one and
        // manage without it elsewhere.
        if (withQuickscope) game.Scene.CreateObject("Quickscope").AddComponent<UiImage>();
        game.PlayOpening();
        var body = game.Get<RigidBody>(Hero);
        // Neither value is a standstill or full speed, so a death that resets the speed or the
        // velocity is caught.
        game.Host.Time.Speed = 0.5f;
        body.Velocity = new Vector2(1.5f, 2f);

        // Called between frames and checked with no Step, so the whole change of screen has to
        // happen inside Die itself.
        game.Get<Player>(Hero).Die();

        Assert.Equal(0.5f, game.Host.Time.Speed);
        Assert.Equal(new Vector2(1.5f, 2f), body.Velocity);
        Assert.True(game.Get<FadeGui>("REKT").Enabled);
        Assert.True(game.Get<UiImage>("REKT").Enabled);
        foreach (var name in new[] { "Retry", "ShowAd", "Spooky" }) Assert.True(game.Get<UiImage>(name).Enabled, name);
        foreach (var name in new[] { "Left", "Right", "Jump", "pause" })
            Assert.False(game.Get<UiImage>(name).Enabled, name);
        // The hold components stay as they were; health and points stay on screen.
        Assert.True(game.Get<buttoncontrol>("Right").Enabled);
        Assert.True(game.Get<buttoncontrol2>("Left").Enabled);
        Assert.True(game.Get<UiImage>("Doges").Enabled);
        Assert.True(game.Get<UiText>("PointText").Enabled);
        if (withQuickscope) Assert.False(game.Get<UiImage>("Quickscope").Enabled);
        // Level 20's doritos gun goes like a quickscope.
        if (scene == 24) Assert.False(game.Get<UiImage>("Shoot").Enabled);
        Assert.Equal(1, game.Host.Audio.CountOf("horn"));

        // A tap where the Right arrow was, or the Jump key, in the first moment presses nothing.
        var x = game.Object(Hero).Transform.Position.X;
        game.Press("ShowAd");
        game.Input.Add(Quorvik.Engine.Input.InputEvent.Key("Space", true));
        game.Step();
        game.Release("ShowAd");
        // Counts up to the edge: 1 frame above, PressesAfterFrames - 3 here and 1 after the key's
        // release make PressesAfterFrames - 1, when no button is offered yet. The Step after those
        // checks is the one that opens them.
        game.Step(DeathScreen.PressesAfterFrames - 3);
        game.Input.Add(Quorvik.Engine.Input.InputEvent.Key("Space", false));
        game.Step();
        Assert.Empty(game.ShownButtons());
        Assert.Equal(scene, game.Host.Scenes.CurrentIndex);
        Assert.Null(game.Host.Scenes.Requested);
        game.Step();
        Assert.Equal(["Retry", "ShowAd", "Spooky"], game.ShownButtons());
        Assert.True(game.Object(Hero).Transform.Position.X > x, "the level goes on under the death screen");
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Falling_into_the_kill_zone_empties_the_health_and_the_same_frame_s_health_check_dies_once()
    {
        var game = TestGame.Real(2);
        game.Step(30);
        var hero = game.Get<Player>(Hero);
        game.Object(Hero).Transform.Position = new Vector3(0, -11, 0);

        // Gives up after 120 frames, so a hero who misses the zone fails the assertions below
        // instead of hanging the test.
        var frames = 0;
        while (hero.curHealth > 0 && frames++ < 120) game.Step();

        Assert.Equal(0, hero.curHealth);
        Assert.True(hero.dead);
        Assert.True(game.Get<falllose>("Kill zone").rekt);
        // Single fails on a second horn, and the horn's frame must be the one in which the health
        // reached zero, since the loop stopped there.
        Assert.Equal(game.Host.Time.Frame, game.Host.Audio.Plays.Single(p => p.clip == "horn").frame);
        game.Step(120);
        Assert.Equal(1, game.Host.Audio.CountOf("horn"));
        Assert.Equal(["Retry", "ShowAd", "Spooky"], game.ShownButtons());
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Something_else_falling_into_the_kill_zone_kills_nobody()
    {
        var game = TestGame.Real(2);
        game.Step(30);
        // Starts where the hero does in the test above, so the falling body is what differs.
        game.Crate(new Vector2(0, -11));

        game.Step(120);

        Assert.False(game.Get<falllose>("Kill zone").rekt);
        Assert.False(game.Get<Player>(Hero).dead);
        Assert.Equal(0, game.Host.Audio.CountOf("horn"));
    }

    [Theory]
    [InlineData("hero")]
    [InlineData("crate")]
    public void Spikes_kill_the_hero_whatever_touches_them_and_only_once(string toucher)
    {
        var game = TestGame.Real(15);
        game.Step(30);
        var spikes = game.Object("Spikes first");
        var above = new Vector2(spikes.Transform.Position.X, spikes.Transform.Position.Y + 0.6f);
        if (toucher == "crate") game.Crate(above);
        else game.Object(Hero).Transform.Position = new Vector3(above, 0);

        game.Step(60);

        // The box is off after the first kill, which is why the second visit below does nothing.
        Assert.False(spikes.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(1, game.Host.Audio.CountOf("horn"));
        Assert.Equal(["Retry", "ShowAd", "Spooky"], game.ShownButtons());
        // Disarmed: the hero walking over them afterwards dies no more.
        game.Object(Hero).Transform.Position = new Vector3(above, 0);
        game.Step(60);
        Assert.Equal(1, game.Host.Audio.CountOf("horn"));
        Assert.Empty(game.Faults);
    }
    [Theory]
    [InlineData("Enter")]
    [InlineData("R")]
    [InlineData("GamepadStart")]
    public void A_dead_hero_stops_and_the_keys_he_ran_and_jumped_with_press_nothing_on_the_death_screen(string retryKey)
    {
        var game = TestGame.Real(2);
        game.PlayOpening();
        // Not released before the death, so he dies with the run key still down.
        game.Input.Add(InputEvent.Key("Right", true));
        game.Step(90);
        var hero = game.Get<Player>(Hero);
        var body = game.Get<RigidBody>(Hero);
        Assert.True(body.Velocity.X > 1, "he runs");

        hero.Die();
        game.Step(60);
        Assert.True(Math.Abs(body.Velocity.X) < 0.01f, $"still running at {body.Velocity.X}");
        var x = game.Object(Hero).Transform.Position.X;

        // Long after the death screen takes presses, the player keeps at it: run, jump, run the other way.
        foreach (var key in new[] { "Right", "Space", "Right", "W", "Left", "Up", "D", "Space", "GamepadA", "GamepadDpadRight", "GamepadA" })
        {
            // Lets go of the Right held since before the death; in later turns it is already up.
            game.Input.Add(InputEvent.Key("Right", false));
            game.Input.Add(InputEvent.Key(key, true));
            game.Step(6);
            game.Input.Add(InputEvent.Key(key, false));
            game.Step(10);
        }
        Assert.Equal(x, game.Object(Hero).Transform.Position.X, 2);
        Assert.Null(game.Host.Scenes.Requested);
        Assert.Equal(0, game.Host.Services.Get<Quorvik.Engine.Services.IInterstitialAds>().Shown);
        // Retry still has the focus, so GamepadA did nothing even with a button focused, and the
        // direction keys did not move the focus away.
        Assert.Same(game.Get<UiButton>("Retry"), game.Host.Ui.Focus.Current);

        game.Input.Add(InputEvent.Key(retryKey, true));
        game.Step();
        game.Input.Add(InputEvent.Key(retryKey, false));
        game.Step();
        // The count goes from nothing to 1, which shows that the death screen was taking presses
        // and had only ignored the running and jumping keys.
        Assert.Equal(1, game.Settings.GetInt("retrynum", 0));
        Assert.Empty(game.Faults);
    }
}

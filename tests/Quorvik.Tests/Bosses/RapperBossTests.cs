/*
 * Steps the real level 10 scene through the rapper fight, from his first attack to the return to
 * the part one menu. Each test starts from InTheFight, which carries the hero into the fight. From
 * there a test either calls the strike button's dod directly, with no frames between hits, or
 * steps the clock and watches health, time and the current scene. Each ends by requiring that the
 * game recorded no faults.
 */
using System.Numerics;
using Quorvik.Engine.Settings;
using Quorvik.Engine.Ui;
using Quorvik.Game.Bosses.Rapper;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Bosses;

/// <summary>Level 10 (scene 11): the rapper's taps in single-precision tenths, and the finale that saves nothing.</summary>
public sealed class RapperBossTests
{
    private const int Level10 = 11;

    /// <summary>
    /// The hero is moved to x 113 once the scene has run five frames; 2.2 seconds later the rapper
    /// is already attacking, which the flight test relies on.
    /// </summary>
    private static TestGame InTheFight(SettingsStore? settings = null)
    {
        var game = TestGame.Real(Level10, settings);
        game.Step(5);
        game.Object(PlayKit.Hero).Transform.Position = new Vector3(113, -2.5f, 0);
        game.StepSeconds(2.2);
        return game;
    }

    /// <summary>
    /// Rounding decides the count: from 5 health, 50 hits still leave a remainder above zero, so a
    /// 51st is needed, while from 1 health the tenth hit is enough.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(5f, 51)]
    public void The_taps_to_beat_him_follow_float_tenths(float health, int taps)
    {
        var game = InTheFight();
        var rapper = game.Get<dreggboss>(RapperNames.Rapper);
        rapper.health = health;
        var points = game.Get<gameMaster>("GameMaster").points;

        for (var i = 1; i < taps; i++) game.Get<quickscopefinal>(RapperNames.StrikeButton).dod();
        Assert.True(rapper.health > 0);
        Assert.False(game.Get<UiImage>(RapperNames.Finish).Enabled);
        game.Get<quickscopefinal>(RapperNames.StrikeButton).dod();

        Assert.True(rapper.health <= 0);
        Assert.True(game.Get<UiImage>(RapperNames.Finish).Enabled);
        Assert.False(game.Get<UiImage>(RapperNames.StrikeButton).Enabled);
        Assert.Equal(points + taps * 420, game.Get<gameMaster>("GameMaster").points);
        Assert.Equal(200f, game.Get<Player>(PlayKit.Hero).speed);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void He_flies_at_the_target_and_each_hit_costs_the_hero_a_point_then_a_pause_before_the_next()
    {
        var game = InTheFight();
        var hero = game.Get<Player>(PlayKit.Hero);
        var rapper = game.Get<dreggboss>(RapperNames.Rapper);
        var health = hero.curHealth;
        Assert.True(rapper.attacking);
        Assert.True(game.Get<Player>(PlayKit.Hero).dreggboss);

        // The counter runs on through both loops, so the second hit must land within 1200 frames
        // of the start, not of the first hit.
        var frames = 0;
        while (hero.curHealth == health && frames++ < 600) game.Step();
        Assert.Equal(health - 1, hero.curHealth);
        Assert.False(rapper.attacking);

        // He waits his pause out, then the next flight hits again.
        var hitAt = game.Host.Time.GameTime;
        while (hero.curHealth == health - 1 && frames++ < 1200) game.Step();
        Assert.Equal(health - 2, hero.curHealth);
        // The flight comes on top of the pause, so easiness is only a lower bound for the time
        // between hits.
        Assert.True(game.Host.Time.GameTime - hitAt >= rapper.easiness);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_finale_ends_in_the_part_one_menu_with_nothing_saved()
    {
        var settings = new SettingsStore();
        settings.SetInt("Lev", 4);
        var game = InTheFight(settings);
        // With less than a tenth of health left, a single strike kills him.
        game.Get<dreggboss>(RapperNames.Rapper).health = 0.05f;
        game.Get<quickscopefinal>(RapperNames.StrikeButton).dod();
        game.Press(RapperNames.Finish);
        game.Step();
        game.Release(RapperNames.Finish);

        game.StepSeconds(5);
        Assert.True(game.Get<dreggwar>("Opening").endgamescreen, "the last explosion starts the music's fade");
        // At 17 seconds the level is still loaded with the effect silent; the menu must appear
        // within the next 0.4.
        game.StepSeconds(12.0);
        Assert.Equal(Level10, game.Host.Scenes.CurrentIndex);
        Assert.True(game.Get<UiText>("Text 6").Enabled);
        Assert.Equal(0f, game.Get<Quorvik.Engine.Audio.AudioSource>(RapperNames.Effect).volume);
        game.StepSeconds(0.4);

        Assert.Equal(Scenes.PartOneMenu, game.Host.Scenes.CurrentIndex);
        // The fallback of -1 tells a kept 4 from a key that was removed.
        Assert.Equal(4, settings.GetInt("Lev", -1));
        Assert.False(settings.HasKey("swagpoints"));
        Assert.Empty(game.Faults);
    }
}

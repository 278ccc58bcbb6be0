/*
 * Plays the triangle endless mode headless, from the first fight to the hero's death. InTheFight
 * brings a game to the point where the first boss can be struck; the tests then tap its strike
 * button or set the kill counter directly, and run frames until the mode reacts. The counter
 * drives the rest: the second boss, the speeds and the saved best score all follow from it. Time
 * is simulated, so the waits are frame counts.
 */
using System.Numerics;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Settings;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Triangles;
using Quorvik.Game.Modes.Triangle;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Play;

namespace Quorvik.Tests.Modes;

/// <summary>The triangle endless mode (scene 13): kills counted, bosses back, the second boss, the speed-ups and the best score.</summary>
public sealed class TriangleModeTests
{
    private const int Mode = 13;
    private const string Hero = PlayKit.Hero;

    /// <summary>
    /// Lets the scene settle for 10 frames, moves the hero to x 110 and waits 12.7 s for the fight
    /// to be ready. A store passed in must be filled beforehand, since the scene starts inside this
    /// method.
    /// </summary>
    private static TestGame InTheFight(SettingsStore? settings = null)
    {
        var game = TestGame.Real(Mode, settings);
        game.Step(10);
        game.Object(Hero).Transform.Position = new Vector3(110, -2.5f, 0);
        game.StepSeconds(12.7);
        return game;
    }

    /// <summary>Runs to the frame in which a killed boss is back.</summary>
    private static void StepUntilBack(TestGame game, TriangleBoss boss)
    {
        // Waits at most 600 frames, ten seconds, and then asserts, so a boss that stays away fails
        // the test instead of hanging it. Health of exactly 70 is the sign of return, as the first
        // life takes only 50 hits.
        for (var i = 0; i < 60 * 10 && boss.health != 70; i++) game.Step();
        Assert.Equal(70f, boss.health);
    }

    private static Loomiesrekt Counter(TestGame game) => game.Get<Loomiesrekt>(TriangleNames.Counter);

    [Fact]
    public void A_kill_counts_and_saves_at_once_and_the_boss_is_back_four_seconds_later_with_70_health()
    {
        var settings = new SettingsStore();
        var game = InTheFight(settings);
        var boss = game.Get<TriangleBoss>(TriangleNames.Boss);
        // Kept to show that a kill in this mode raises the kill counter and leaves the game
        // master's points as they were.
        var points = game.Get<gameMaster>("GameMaster").points;
        Assert.Equal(" loominarties rekt : 0", game.Get<UiText>(TriangleNames.Counter).text);
        Assert.True(game.Get<BoxCollider>(TriangleNames.Collider).Enabled);

        // The first life takes 50 hits. After 49 the collider is already off but nothing is
        // counted; the 50th tap makes the kill.
        game.Tap(TriangleNames.StrikeButton, 49);
        Assert.False(game.Get<BoxCollider>(TriangleNames.Collider).Enabled);
        Assert.Equal(0, Counter(game).loomiesrekt);
        game.Tap(TriangleNames.StrikeButton, 1);

        Assert.Equal(1, Counter(game).loomiesrekt);
        Assert.Equal(1, settings.GetInt("highscoreloomy", -1));
        Assert.Equal(points, game.Get<gameMaster>("GameMaster").points);
        Assert.Equal(0.3f, game.Host.Time.Speed);
        Assert.False(game.Get<UiImage>(TriangleNames.StrikeButton).Enabled);
        game.Step();
        Assert.False(game.Get<UiImage>(TriangleNames.Bar).Enabled);

        // The kill has slowed time to 0.3. Normal speed must be back by now, while the boss is
        // still disabled.
        game.StepSeconds(3.5);
        Assert.Equal(1f, game.Host.Time.Speed);
        Assert.False(boss.Enabled);
        game.StepSeconds(2.5);
        StepUntilBack(game, boss);

        Assert.Equal(70f, boss.health);
        Assert.True(boss.Enabled);
        Assert.Equal(new Vector2(144f, -0.9f), new Vector2(boss.Transform.Position.X, boss.Transform.Position.Y));
        Assert.Equal(0f, boss.Transform.Rotation);
        Assert.True(game.Get<UiImage>(TriangleNames.StrikeButton).Enabled);
        Assert.True(game.Get<BoxCollider>(TriangleNames.Collider).Enabled);
        // The bar is read a frame after the return, when its scale must be 7 for 70 health.
        game.Step();
        Assert.Equal(7f, game.Object(TriangleNames.Bar).Transform.LocalScale.X, 2);
        Assert.False(game.Get<SpriteRenderer>(TriangleNames.KillOverlay).Enabled);

        // The second life takes 70 hits, so 69 must leave the count at 1 and one more makes it 2.
        game.Tap(TriangleNames.StrikeButton, 69);
        Assert.Equal(1, Counter(game).loomiesrekt);
        Assert.Equal("snipershot", game.Host.Audio.Plays[^1].clip);
        game.Tap(TriangleNames.StrikeButton, 1);
        Assert.Equal(2, Counter(game).loomiesrekt);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_second_kill_opens_the_left_and_the_second_boss_drops_in_two_seconds_later()
    {
        var game = InTheFight();
        // Setting the counter stands in for real kills, which keeps the first boss alive and its
        // timers out of this test. At 1 kill the line object must still be there; at 2 it must be
        // gone.
        Counter(game).loomiesrekt = 1;
        game.Step();
        Assert.NotNull(game.Scene.Find(TriangleNames.Line));
        Assert.False(game.Get<UiImage>(TriangleNames.SecondBar).Enabled);

        Counter(game).loomiesrekt = 2;
        game.Step(2);
        Assert.Null(game.Scene.Find(TriangleNames.Line));
        Assert.True(game.Get<UiImage>(TriangleNames.SecondBar).Enabled);
        Assert.False(game.Get<UiImage>(TriangleNames.SecondStrikeButton).Enabled);

        game.StepSeconds(2.1);
        var second = game.Object(TriangleNames.SecondBoss);
        Assert.True(second.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(second.GetComponent<TriangleBoss>()!.Enabled);
        Assert.Equal(2f, second.GetComponent<RigidBody>()!.gravityScale);
        Assert.True(game.Get<UiImage>(TriangleNames.SecondStrikeButton).Enabled);

        // Its shots turn the hero to face left; its kill throws it off to the left.
        game.Tap(TriangleNames.SecondStrikeButton, 50);
        Assert.Equal(-1f, game.Object(Hero).Transform.LocalScale.X);
        // The counter was set to 2, and the second boss's first life also takes 50 hits, so this
        // kill makes 3.
        Assert.Equal(3, Counter(game).loomiesrekt);
        StepUntilBack(game, second.GetComponent<TriangleBoss>()!);
        Assert.Equal(90.22f, second.Transform.Position.X);
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// 6 kills is the last count at the starting speed, 7 the first at the next and 12 the first at
    /// the highest tested. Both bosses read the same counter, so their speeds must match.
    /// </summary>
    [Theory]
    [InlineData(6, 0.02f)]
    [InlineData(7, 0.03f)]
    [InlineData(12, 0.035f)]
    public void Both_bosses_speed_up_at_7_and_12_kills(int kills, float speed)
    {
        var game = InTheFight();
        Counter(game).loomiesrekt = kills;
        game.Step();
        Assert.Equal(speed, game.Get<TriangleBoss>(TriangleNames.Boss).loomyspeed);
        Assert.Equal(speed, game.Get<TriangleBoss>(TriangleNames.SecondBoss).loomyspeed);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 1, 5)]
    public void The_best_score_is_stored_when_the_run_reaches_it_and_left_alone_below_it(int saved, int kills, int stored)
    {
        var settings = new SettingsStore();
        // A saved value of 0 stands for no entry at all, so the first case also covers a store in
        // which the key has never been written.
        if (saved > 0) settings.SetInt("highscoreloomy", saved);
        var game = InTheFight(settings);
        game.Tap(TriangleNames.StrikeButton, 50);
        Assert.Equal(kills, Counter(game).loomiesrekt);
        Assert.Equal(stored, settings.GetInt("highscoreloomy", -1));
    }

    [Fact]
    public void The_run_ends_when_a_boss_reaches_the_hero_with_both_buttons_gone_and_the_totals_shown()
    {
        var settings = new SettingsStore();
        settings.SetInt("highscoreloomy", 4);
        var game = InTheFight(settings);
        var hero = game.Get<Player>(Hero);

        // Nobody strikes, so the boss walks up to the hero; the loop gives it 1800 frames, 30
        // seconds. The extra frame after it lets the end screen appear before it is read.
        for (var i = 0; i < 60 * 30 && hero.curHealth > 0; i++) game.Step();
        game.Step();

        Assert.True(game.Get<UiImage>("REKT").Enabled);
        Assert.False(game.Get<UiImage>(TriangleNames.StrikeButton).Enabled);
        Assert.False(game.Get<UiImage>(TriangleNames.SecondStrikeButton).Enabled);
        Assert.Equal(" total loominarties rekt : 0", game.Get<UiText>(protectmode.TotalName).text);
        Assert.True(game.Get<UiText>(protectmode.TotalName).Enabled);
        Assert.Equal(" highest score : 4", game.Get<UiText>(protectmode.BestName).text);
        // A run of 0 kills is below the saved 4, so the stored best must stay.
        Assert.Equal(4, settings.GetInt("highscoreloomy", -1));
        game.StepSeconds(5);
        Assert.Empty(game.Faults);
    }
}

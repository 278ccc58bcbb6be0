/*
 * Plays the second fight in scene 8 from its 21-second opening to the load of the next level. The
 * tests step FightStarts frames to reach the first moment of the fight. From there he hits the
 * hero once per easiness interval, while taps on Quickscope wear down his health and the bar with
 * it. When his health runs out, the finish button replaces Quickscope, and tapping it plays the
 * finishing move and ends the level.
 */
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Bosses.Wrestler;
using Quorvik.Game.Core;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Bosses;

/// <summary>The wrestler's second fight in level 7 (scene 8), from the repository's content.</summary>
public sealed class WrestlerSecondFightTests
{
    private const int Level7 = 8;
    // The opening starts in frame 0 and its waits add up to 21 s, so the fight begins in frame 1260.
    private const int FightStarts = 21 * 60 + 1;

    private static gormsecondwar Fight(MenuGame game) => game.Game.Get<gormsecondwar>("gorm");
    private static Player Hero(MenuGame game) => game.Game.Get<Player>("Spooky player");

    [Fact]
    public void After_the_21_second_opening_he_hits_the_hero_five_times_and_the_hero_lives()
    {
        using var game = new MenuGame(Level7);
        // One step short of the fight: frames 0 to 1259 have run and the button must still be
        // hidden.
        game.Step(FightStarts - 1);
        Assert.False(game.Game.Get<UiImage>("Quickscope").Enabled);

        game.Step();
        foreach (var shown in new[] { "gormhealth", "Jump", "Left", "Right", "pause", "Doges", "Quickscope" })
            Assert.True(game.Game.Get<UiImage>(shown).Enabled, shown);
        Assert.True(game.Game.Get<UiText>("PointText").Enabled);
        Assert.Null(game.Scene.Find("glass"));
        Assert.Equal(6, Hero(game).curHealth);

        // The interval is read from the fight itself, so the test keeps time with him if that
        // value is tuned.
        var easiness = Fight(game).easiness;
        var health = new List<int>();
        // Five waits bring the health from 6 down to 1; the sixth shows that he stops there
        // instead of killing.
        for (var hit = 0; hit < 6; hit++)
        {
            game.Game.StepSeconds(easiness);
            health.Add(Hero(game).curHealth);
        }

        Assert.Equal([5, 4, 3, 2, 1, 1], health);
        // Five sounds for six waits: in the last interval no blow fell at all, not merely a
        // harmless one.
        Assert.Equal(5, game.Host.Audio.CountOf("peo"));
        Assert.False(game.Game.Get<UiImage>("REKT").Enabled);
    }

    [Fact]
    public void Each_tap_takes_a_tenth_and_pays_420_the_bar_follows_and_81_taps_bring_up_finish()
    {
        using var game = new MenuGame(Level7);
        game.Step(FightStarts);
        var bar = game.Game.Object("gormhealth").Transform;
        var points = game.Game.Get<gameMaster>("GameMaster").points;
        // Lowered tap by tap in 32-bit floats, as 8 - tap * 0.1 would round differently and the
        // checks are exact. After 80 taps a trace above 0 is left, which is why finish needs one
        // more.
        var expected = 8f;

        for (var tap = 1; tap <= 80; tap++)
        {
            game.Tap("Quickscope");
            expected -= 0.1f;
            Assert.Equal(expected, Fight(game).health);
            // The bar's horizontal scale is the health itself, starting at 8.
            Assert.Equal(expected, bar.LocalScale.X);
        }
        Assert.True(Fight(game).health > 0);
        Assert.True(game.Game.Get<UiImage>("Quickscope").Enabled);
        Assert.False(game.Game.Get<UiImage>("finish").Enabled);
        Assert.Equal(points + 80 * 420, game.Game.Get<gameMaster>("GameMaster").points);
        Assert.Equal("hero_scoopy", game.Game.Get<SpriteRenderer>("Spooky player").sprite?.Name);

        game.Tap("Quickscope");

        Assert.True(Fight(game).health <= 0);
        Assert.False(game.Game.Get<UiImage>("gormhealth").Enabled);
        Assert.False(game.Game.Get<UiImage>("Quickscope").Enabled);
        Assert.True(game.Game.Get<UiImage>("finish").Enabled);
        Assert.False(Fight(game).canstartdeath);
        Assert.False(game.Game.Get<ScreenOverlayEffect>("Main Camera").Enabled);
    }

    [Fact]
    public void Worn_down_to_a_point_he_lands_no_more_hits()
    {
        using var game = new MenuGame(Level7);
        game.Step(FightStarts);
        for (var tap = 0; tap < 71; tap++) game.Tap("Quickscope");
        // Seventy taps leave him a hair above 1 in 32-bit floats; the first hit always lands.
        Assert.True(Fight(game).health <= 1);

        // Five intervals would take an untouched fight from 6 to 1. Here the first hit lands, 6 to
        // 5, and the others are held back.
        game.Game.StepSeconds(5 * Fight(game).easiness);

        Assert.Equal(5, Hero(game).curHealth);
    }

    /// <summary>
    /// A saved 3 is raised to 7, while a saved 9 is kept.
    /// </summary>
    [Theory]
    [InlineData(3, 7)]
    [InlineData(9, 9)]
    public void Finish_plays_the_finishing_move_and_the_level_ends_with_Lev_at_least_7(int saved, int lev)
    {
        using var game = new MenuGame(Level7, [("Lev", saved)]);
        game.Step(FightStarts);
        for (var tap = 0; tap < 81; tap++) game.Tap("Quickscope");
        // Read before the finish tap and compared with the stored points at the end: the finishing
        // move must pay nothing more.
        var points = game.Game.Get<gameMaster>("GameMaster").points;

        game.Tap("finish");
        Assert.False(game.Game.Get<UiImage>("finish").Enabled);
        Assert.False(game.Game.Get<SpriteRenderer>("gorm").Enabled);
        Assert.True(game.Game.Get<SpriteRenderer>("Spooky anim").Enabled);
        Assert.Equal("gorm_zwiping", game.Game.Get<SpriteRenderer>("gormanim").sprite?.Name);
        game.Game.StepSeconds(2.6);
        Assert.True(game.Game.Get<SpriteRenderer>("REKTT").Enabled);
        Assert.True(game.Game.Get<UiText>("vaskorekt").Enabled);
        game.Game.StepSeconds(5);
        // The sign is placed relative to the hero, so his x is taken in the same frame.
        var heroX = game.Game.Object("Spooky player").Transform.Position.X;
        Assert.InRange(game.Game.Object("cleared").Transform.Position.X, heroX + 4, heroX + 5);
        Assert.Equal(lev, game.Settings.GetInt("Lev", 0));

        game.FramesUntilLoadOf(Level7 + 1);
        Assert.Equal(points, game.Settings.GetInt("swagpoints", 0));
        Assert.Empty(game.Game.Faults);
    }
}

/*
 * Checks that the play HUD follows the game's state: the points line against saved points, coins
 * and outside changes, and the health picture against the hero's health. Points come in through a
 * settings store given to PlayKit.Game, or are changed on the running gameMaster, and the text is
 * read back after a step.
 */
using System.Globalization;
using System.Numerics;
using Quorvik.Engine.Settings;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Game;

public class PointsAndHudTests
{
    private static string PointsLine(TestGame game) => game.Get<UiText>("PointText").text;

    /// <summary>
    /// Null leaves the key unset, which is not the same as saving 0: the game then starts at 1
    /// point.
    /// </summary>
    private static SettingsStore Saved(int? swagpoints)
    {
        var store = new SettingsStore();
        if (swagpoints is { } p) store.SetInt("swagpoints", p);
        return store;
    }

    [Theory]
    [InlineData(null, "Swag points: 1")]
    [InlineData(0, "Swag points: 0")]
    [InlineData(-68, "Swag points: -68")]
    [InlineData(1000000, "Swag points: 1000000")]
    public void The_points_line_shows_the_saved_points(int? saved, string expected)
    {
        var game = PlayKit.Game(settings: Saved(saved));
        Assert.Equal(expected, PointsLine(game));
    }

    [Fact]
    public void The_points_line_ignores_the_players_language()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Swedish writes a minus sign of its own and groups digits with spaces.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            // The number is negative and long enough to be grouped, so either Swedish habit would
            // show.
            var game = PlayKit.Game(settings: Saved(-12345));
            Assert.Equal("Swag points: -12345", PointsLine(game));
        }
        finally
        {
            // The culture outlives the test on its thread, so it is restored even when the
            // assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_coin_at_68_points_shows_69_in_the_next_frame()
    {
        var game = PlayKit.Game(settings: Saved(68));
        Assert.Equal("Swag points: 68", PointsLine(game));
        var coin = Build.StaticBox(game.Scene, "Coin", Vector2.Zero, new Vector2(0.5f, 0.5f), trigger: true).Object;
        // The tag must be set before physics runs, since an untagged box is ignored.
        game.Scene.SetTag(coin, Tags.Coin);

        game.StepPhysics();
        Assert.Equal(69, game.Get<gameMaster>("GameMaster").points);
        Assert.Equal("Swag points: 69", PointsLine(game));
    }

    [Fact]
    public void A_change_by_another_component_shows_in_the_next_frame()
    {
        var game = PlayKit.Game();
        // From the starting 1 point, 1 - 69 = -68.
        game.Get<gameMaster>("GameMaster").points -= 69;
        game.Step();
        Assert.Equal("Swag points: -68", PointsLine(game));
    }

    [Theory]
    [InlineData(5, "doge_5")]
    [InlineData(3, "doge_3")]
    [InlineData(1, "doge_1")]
    [InlineData(0, "doge_0")]
    [InlineData(7, "doge_2")]
    [InlineData(6, "doge_2")]
    [InlineData(-4, "doge_2")]
    [InlineData(-1, "doge_2")]
    public void The_health_picture_shows_health_0_to_5_and_keeps_its_sprite_otherwise(int health, string sprite)
    {
        // A maximum of 10 keeps 6 and 7 from being cut back before the picture sees them.
        var game = PlayKit.Game(new PlayKit { MaxHealth = 10 });
        var hero = game.Get<Player>(PlayKit.Hero);
        // Puts doge_2 on screen first; that is the sprite the out-of-range cases must keep.
        hero.curHealth = 2;
        game.Step();

        hero.curHealth = health;
        game.Step(2);

        Assert.Equal(sprite, game.Get<UiImage>("Doges").sprite!.Name);
        Assert.Empty(game.Faults);
    }
}

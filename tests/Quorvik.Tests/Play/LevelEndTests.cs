/*
 * Plays the endings of two levels from the touch of the doritos to the next load, or to the lack
 * of one. LandOnTheDoritos returns the frame in which the touch registered, and later checks are
 * timed from it, at 60 frames to the second. StepTo runs the game up to such a frame, so targets
 * have to be visited in rising order. Checking the frame before an event and then the event's own
 * frame pins it exactly.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Play;

/// <summary>The ends of the real levels 1 and 11, reached by putting the hero on their doritos.</summary>
public sealed class LevelEndTests
{
    private const string Hero = PlayKit.Hero;
    private const int Second = 60;

    /// <summary>Puts the hero's middle on the doritos, so his box and his feet enter together, and returns the frame they did.</summary>
    private static long LandOnTheDoritos(MenuGame game)
    {
        var doritos = game.Game.Object("doritos").Transform.Position;
        game.Game.Object(Hero).Transform.Position = doritos;
        // The touch is noticed within a few frames of the move, not by the move itself, so up to
        // five are run and the "ooh" sound marks the one that counts.
        for (var i = 0; i < 5; i++)
        {
            game.Step();
            if (game.Plays("ooh") > 0) return game.Host.Time.Frame;
        }
        throw new Xunit.Sdk.XunitException("the doritos did not react");
    }

    [Fact]
    public void Level_1_ends_with_the_wrestler_flattening_the_hero_then_the_fade_the_progress_and_scene_3()
    {
        using var game = new MenuGame(2, [("swagpoints", 500)]);
        game.PlayOpening();
        // Differs from the 500 already saved, so the checks below can tell when the level's points
        // replace the stored ones.
        game.Game.Get<gameMaster>("GameMaster").points = 12;
        var t = game.Game;
        var gorm = t.Get<Animator>("gorm");
        var heroBox = t.Get<BoxCollider>(Hero);
        var banner = t.Object("cleared").Transform;
        var width = heroBox.Size.X;

        var touched = LandOnTheDoritos(game);
        Assert.False(t.Get<BoxCollider>("doritos").Enabled);
        Assert.False(t.Get<SpriteRenderer>("doritos").Enabled);
        CompletionTests.AssertFrozen(t);

        game.Step(36);
        Assert.Equal(60f, banner.Position.X);
        // A further second at the same place shows that the banner has come to rest and is not
        // just passing 60.
        game.Step(Second);
        Assert.Equal(60f, banner.Position.X);

        StepTo(game, touched + 4 * Second - 1);
        Assert.False(gorm.Enabled);
        StepTo(game, touched + 4 * Second);
        Assert.True(gorm.Enabled);
        Assert.Contains(t.Host.Audio.Plays, p => p.clip == "watchout" && p.frame == touched + 4 * Second);

        // 7.7 s is 462 frames after the touch; one frame earlier the box still has its full
        // height.
        StepTo(game, touched + Frames(7.7) - 1);
        Assert.Equal(0.94f, heroBox.Size.Y, 3);
        StepTo(game, touched + Frames(7.7));
        Assert.Equal(new Vector2(width, 0.6f), heroBox.Size);
        Assert.False(t.Get<Animator>(Hero).Enabled);
        Assert.Equal("hero_zwiped", t.Get<SpriteRenderer>(Hero).sprite?.Name);
        var x = t.Object(Hero).Transform.Position.X;
        game.Step(30);
        Assert.True(t.Object(Hero).Transform.Position.X < x - 0.05f, "the blow pushes the hero to the left");

        var fade = t.Get<FadeOut>(Hero);
        StepTo(game, touched + Frames(10.2) - 1);
        Assert.False(fade.Enabled);
        StepTo(game, touched + Frames(10.2));
        Assert.True(fade.Enabled);
        Assert.Equal(1, game.Settings.GetInt("Lev", -1));
        Assert.Equal(500, game.Settings.GetInt("swagpoints", -1));

        // This runs the game on to the load of scene 3. The points are saved on the way: 500 was
        // still stored when the fade began, 12 is stored afterwards.
        Assert.Equal(2 * Second, game.FramesUntilLoadOf(3));
        Assert.Equal(12, game.Settings.GetInt("swagpoints", -1));
        // Box and feet landed together, yet the ending ran once.
        Assert.Equal(1, game.Plays("ooh"));
        Assert.Equal(1, game.Plays("watchout"));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Level_11_is_lost_if_the_hero_dies_during_its_ending_nothing_saved_or_loaded()
    {
        // With "Lev" at 9 and no "swagpoints" stored, a save by the ending would show up as a
        // changed value in either key.
        using var game = new MenuGame(15, [("Lev", 9)]);
        game.Step(30);
        var banner = game.Game.Object("cleared").Transform;

        var touched = LandOnTheDoritos(game);
        game.Step(43);
        Assert.Equal(97f, banner.Position.X);
        game.Game.Get<Player>(Hero).curHealth = 0;
        game.Step();
        Assert.True(game.Game.Get<Player>(Hero).dead);

        StepTo(game, touched + 4 * Second);
        // The watch ends 240 + 600 = 840 frames after the touch, beyond the 612 + 120 = 732 that
        // level 1's ending takes to load.
        game.AssertNoLoadFor(10 * Second);
        Assert.Equal(9, game.Settings.GetInt("Lev", -1));
        Assert.Equal(-1, game.Settings.GetInt("swagpoints", -1));
    }

    /// <summary>Frames of game time at 60 frames a second.</summary>
    private static long Frames(double seconds) => (long)Math.Round(seconds * Second);

    /// <summary>
    /// Does nothing if the frame has already been reached, so a target in the past passes silently
    /// and the checks after it see a later moment.
    /// </summary>
    private static void StepTo(MenuGame game, long frame)
    {
        while (game.Host.Time.Frame < frame) game.Step();
    }
}

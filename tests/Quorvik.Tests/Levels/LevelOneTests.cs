/*
 * Plays level 1 headless and checks that it runs without faults, answers Right in three input
 * forms, hands control over after its welcome, and keeps track of a held key across reloads. Each
 * test builds its own game, so nothing carries over between tests. Input is queued first and then
 * frames are stepped, so the order of those calls decides what the game sees. Tests that need a
 * moving hero first call PlayOpening, since the welcome holds him still.
 */
using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Play;

namespace Quorvik.Tests.Levels;

/// <summary>Level 1 (scene 2) from the repository's content, run headless.</summary>
public class LevelOneTests
{
    private const int Scene = 2;

    /// <summary>
    /// Destroyed coins are left out even if the scene still lists them, so an earlier count minus a
    /// later one is the number taken.
    /// </summary>
    private static int Coins(TestGame game) => game.Scene.Objects.Count(o => o.Tag == Tags.Coin && !o.IsDestroyed);

    [Fact]
    public void Level_1_loads_and_runs_ten_seconds_without_a_fault()
    {
        var game = TestGame.Real(Scene);
        // Checked before the first step, so an entry here can only come from loading.
        Assert.Empty(game.Log);

        game.Step(600);

        Assert.Empty(game.Faults);
        // An unchanged index shows that ten seconds without input do not lead out of the level.
        Assert.Equal(Scene, game.Host.Scenes.CurrentIndex);
        Assert.False(game.Get<Player>("Spooky player").dead);
    }

    /// <summary>Holds Right from the next frame on: by the scripted button, its key, or a finger on it.</summary>
    private static void HoldRight(TestGame game, string how)
    {
        // No branch releases what it pressed, so Right stays down for the rest of the test.
        switch (how)
        {
            case "button": game.Press("Right"); break;
            case "key": game.Input.Add(InputEvent.Key("Right", true)); break;
            default:
                // Where the play HUD draws the Right button, in screen pixels.
                var rect = game.Get<UiRect>("Right").CanvasRect;
                // The rectangle is in canvas units; multiplying by the scale for the default
                // screen size gives the pixel the finger must touch.
                game.PointerDown(3, rect.Centre * UiRect.CanvasScale(GameHost.DefaultScreenSize));
                break;
        }
    }

    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    [InlineData("finger")]
    public void Holding_Right_for_three_seconds_runs_right_and_pays_one_point_per_coin_taken(string how)
    {
        var game = TestGame.Real(Scene);
        game.PlayOpening();
        var hero = game.Object("Spooky player").Transform;
        var startX = hero.Position.X;
        var coins = Coins(game);
        HoldRight(game, how);
        game.Step();
        // The baseline is read one step after the coins are counted, so the sums below hold only
        // if that step takes no coin. From 1 point, four coins taken must give 5 points, the text
        // "Swag points: 5" and four "wow" sounds.
        var points = game.Get<gameMaster>("GameMaster").points;

        game.StepSeconds(3);

        var taken = coins - Coins(game);
        Assert.True(hero.Position.X > startX + 3, $"the hero got from x {startX} to {hero.Position.X}");
        Assert.True(taken > 0, "the run passes the first coins");
        Assert.Equal(points + taken, game.Get<gameMaster>("GameMaster").points);
        Assert.Equal($"Swag points: {points + taken}", game.Get<UiText>("PointText").text);
        Assert.Equal(taken, game.Host.Audio.CountOf("wow"));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_welcome_holds_the_hero_and_the_hud_back_until_its_last_message_then_hands_them_over()
    {
        var game = TestGame.Real(Scene);
        var hero = game.Object("Spooky player").Transform;
        var startX = hero.Position.X;
        // Right is down during the welcome, so an unmoved hero proves he is held back, not merely
        // left without input.
        game.Input.Add(InputEvent.Key("Right", true));
        game.StepSeconds(5);
        Assert.NotEqual("", game.Get<UiText>("Dialogue").text);
        foreach (var name in new[] { "Left", "Right", "Jump", "Doges", "pause" })
            Assert.False(game.Get<UiImage>(name).Enabled, name);
        Assert.False(game.Get<UiText>("PointText").Enabled);
        Assert.Equal(startX, hero.Position.X, 2);
        Assert.True(game.Get<SpriteRenderer>("smth").Enabled);

        game.PlayOpening();
        // Frames count from the start of the game, including the five seconds already stepped: the
        // handover falls ten to twelve seconds in.
        Assert.InRange(game.Host.Time.Frame, 600, 720);
        Assert.Equal(["Jump", "Left", "Right", "pause"], game.ShownButtons());
        Assert.True(game.Get<UiText>("PointText").Enabled);
        Assert.False(game.Get<UiText>("Dialogue").Enabled);
        Assert.False(game.Get<SpriteRenderer>("smth").Enabled);
        Assert.True(game.Host.Audio.CountOf("letter") > 30, "a click per letter of the first message");
        Assert.Empty(game.Faults);
    }

    /// <summary>A key goes down or up, as a real keyboard's would, and the game runs a few frames.</summary>
    private static void Key(TestGame game, string key, bool down)
    {
        game.Input.Add(InputEvent.Key(key, down));
        // Stepping between changes lets the game see a press before its release arrives.
        game.Step(3);
    }

    [Fact]
    public void A_run_key_held_through_the_welcome_and_a_restart_runs_the_hero_as_soon_as_he_is_handed_over()
    {
        var game = TestGame.Real(Scene);
        // Right is pressed only this once, so the second attempt passes only if the held state
        // outlives the restart.
        Key(game, "Right", down: true);
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.PlayOpening();
            var startX = game.Object("Spooky player").Transform.Position.X;
            game.StepSeconds(1);
            // The hero is looked up again by name on each attempt, because the restart replaces
            // the scene's objects.
            var x = game.Object("Spooky player").Transform.Position.X;
            Assert.True(x > startX + 2, $"attempt {attempt}: the held key moved him from x {startX} to {x}");

            // Pause and restart from the keyboard, Right still down.
            Key(game, "Escape", down: true);
            Key(game, "Escape", down: false);
            Key(game, "R", down: true);
            Key(game, "R", down: false);
        }

        // This release comes during the welcome after the second restart, and must still count
        // once the hero is handed over.
        Key(game, "Right", down: false);
        game.PlayOpening();
        game.StepSeconds(1);
        Assert.False(game.Get<buttoncontrol>("Right").holding);
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// The retry's ad covers the window with Right still down; the player lets go while it shows. The ad
    /// reads that release itself, and the level it gives back must not run the hero on a key that is up.
    /// </summary>
    [Fact]
    public void A_run_key_let_go_under_an_ad_no_longer_runs_the_hero_after_it()
    {
        var game = TestGame.Real(Scene);
        Key(game, "Right", down: true);
        game.PlayOpening();
        game.StepSeconds(0.5);
        // Confirms the hold was on, so the later false values mean something.
        Assert.True(game.Get<buttoncontrol>("Right").holding);

        // The release bypasses the game's own input queue, as it does when an ad reads it.
        game.Host.Ui.NoteInputElsewhere(InputEvent.Key("Right", false));
        game.Step();
        Assert.False(game.Get<buttoncontrol>("Right").holding);

        // Starting the scene on the same game keeps its input state; a new TestGame would have no
        // held key to forget.
        game.Start(Scene);
        game.PlayOpening();
        var startX = game.Object("Spooky player").Transform.Position.X;
        game.StepSeconds(1);
        Assert.False(game.Get<buttoncontrol>("Right").holding);
        Assert.Equal(startX, game.Object("Spooky player").Transform.Position.X, 2);
    }

    [Fact]
    public void The_first_level_starts_a_new_player_on_one_point_and_full_health()
    {
        var game = TestGame.Real(Scene);
        game.Step(2);

        Assert.Equal("Swag points: 1", game.Get<UiText>("PointText").text);
        var hero = game.Get<Player>("Spooky player");
        Assert.Equal(hero.maxHealth, hero.curHealth);
        // The picture's name ends in the health value, so a maximum of 5 would need "doge_5"; a
        // missing sprite fails the comparison instead of throwing.
        Assert.Equal($"doge_{hero.maxHealth}", game.Get<UiImage>("Doges").sprite?.Name);
    }
}

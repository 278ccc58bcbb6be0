/*
 * Springs the wrestler's surprise leap in scene 5 and plays it both ways. Sprung waits out the
 * opening remark, drops the hero into the trigger and returns in the frame it fires, so the tests
 * count their seconds from there. Left alone, the button comes and goes and the hero is knocked
 * back into the spikes; tapped in time, it removes the wrestler and returns the controls.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Bosses.Wrestler;
using Quorvik.Game.Core;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Bosses;

/// <summary>The wrestler's surprise attack in level 4 (scene 5), from the repository's content.</summary>
public sealed class WrestlerSurpriseTests
{
    private const int Level4 = 5;

    /// <summary>The hero, past the opening remark, put into the trigger "gormstart"; returns in the frame it fires.</summary>
    private static MenuGame Sprung()
    {
        var game = new MenuGame(Level4);
        // The Right button returning marks the end of the remark; only then is the hero moved.
        Until.Step(game.Game, () => game.Game.Get<UiImage>("Right").Enabled, 600, "the opening remark");
        game.Game.Object("Spooky player").Transform.Position = new Vector3(60, -2.485f, 0);
        // The trigger switches its own collider off on firing, which gives the exact frame to
        // count from.
        Until.Step(game.Game, () => !game.Game.Get<BoxCollider>("gormstart").Enabled, 10, "the trigger");
        return game;
    }

    private static UiImage Button(MenuGame game) => game.Game.Get<UiImage>("Quickscope 1");

    [Fact]
    public void The_leap_takes_the_run_buttons_and_shows_the_button_for_1_1_seconds_after_2_5()
    {
        using var game = Sprung();
        Assert.True(game.Game.Get<Animator>("gorm").Enabled);
        Assert.False(game.Game.Get<buttoncontrol>("Right").Enabled);
        Assert.False(game.Game.Get<UiImage>("Jump").Enabled);

        // 2.5 s are 150 frames and the window's 1.1 s are 66; both counts may fall short by up to
        // two.
        Assert.InRange(Until.Step(game.Game, () => Button(game).Enabled), 2.5 * 60 - 2, 2.5 * 60);
        Assert.InRange(Until.Step(game.Game, () => !Button(game).Enabled), 1.1 * 60 - 2, 1.1 * 60);

        var surprise = game.Game.Get<vaskodanger>("gormstart");
        Assert.True(surprise.zwipd);
        var hero = game.Game.Object("Spooky player");
        var x = hero.Transform.Position.X;
        game.Step(10);
        Assert.Equal("hero_zwipod", hero.GetComponent<SpriteRenderer>()!.sprite?.Name);
        Assert.Equal(0.6f, hero.GetComponent<BoxCollider>()!.Size.Y);
        Assert.True(hero.Transform.Position.X < x - 0.5f, "pushed back left");
        Until.Step(game.Game, () => game.Game.Get<UiImage>("REKT").Enabled, 300, "the spikes behind him");
        // The window closes about 3.6 s after the trigger, so five more seconds go past the 8.4 s
        // at which the leap is stopped and the animator turned off.
        game.Game.StepSeconds(5);
        Assert.False(game.Game.Get<Animator>("gorm").Enabled);
        Assert.Empty(game.Game.Faults);
    }

    [Fact]
    public void A_hit_in_the_window_saves_the_hero_removes_the_wrestler_and_gives_the_controls_back()
    {
        using var game = Sprung();
        Until.Step(game.Game, () => Button(game).Enabled);
        // Half a second into a window of 1.1 s, well clear of both ends.
        game.Game.StepSeconds(0.5);
        var points = game.Game.Get<gameMaster>("GameMaster").points;

        game.Tap("Quickscope 1");

        Assert.True(game.Game.Get<quickscopegorm>("Quickscope 1").saved);
        Assert.False(Button(game).Enabled);
        Assert.False(game.Game.Get<Animator>("gorm").Enabled);
        // With the animator off and gravity on, physics takes him over until he is removed.
        Assert.Equal(1f, game.Game.Get<RigidBody>("gorm").gravityScale);
        Assert.Equal(points + 69, game.Game.Get<gameMaster>("GameMaster").points);
        game.Game.StepSeconds(1.25);
        Assert.Null(game.Scene.Find("gorm"));
        Assert.True(game.Game.Get<buttoncontrol>("Right").Enabled);
        Assert.True(game.Game.Get<UiImage>("Jump").Enabled);

        // The leap would have been stopped 8.4 s after the trigger: with him gone that step is skipped.
        game.Game.StepSeconds(6);
        // About 10.25 s after the trigger (2.5 + 0.5 + 1.25 + 6) the skipped step lies in the
        // past, and the hero was never marked as hit.
        Assert.False(game.Game.Get<vaskodanger>("gormstart").zwipd);
        Assert.False(game.Game.Get<UiImage>("REKT").Enabled);
        Assert.Empty(game.Game.Faults);
    }
}

/*
 * Plays through level endings whose order or timing differs from the standard one checked in
 * CompletionTests, and borrows that class's AssertFrozen. Each test builds a CompletionLevel from
 * a member name and a scene number, starts the ending with Begin or Touch, and keeps the frame
 * that call returns. All later checks step to frames counted from that start, so the StepTo calls
 * must stay in ascending order. A wait is usually pinned from both sides: one frame early the
 * effect must be missing, and on the frame itself it must be there.
 */
using Quorvik.Engine.Animation;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core;
using Quorvik.Game.Story.Completion;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Play;

/// <summary>The completion members with endings of their own.</summary>
public sealed class CompletionMemberTests
{
    private const string Hero = PlayKit.Hero;
    /// <summary>
    /// Frames in one second of play; the waits are counted in frames, so they hold to the exact
    /// step.
    /// </summary>
    private const int Second = 60;

    /// <summary>
    /// Rounds to whole frames for waits that are not whole seconds: 9.5 s gives 570 and 11.5 s
    /// gives 690.
    /// </summary>
    private static long Frames(double seconds) => (long)Math.Round(seconds * Second);

    /// <summary>
    /// Counts only plays that began on exactly this frame, so an expected 1 fails for a sound that
    /// is early, late or doubled.
    /// </summary>
    private static int PlaysOf(CompletionLevel end, string clip, long frame) =>
        end.Game.Host.Audio.Plays.Count(p => p.clip == clip && p.frame == frame);

    /// <summary>
    /// Counted from the first start: goal sound and freeze at 120 frames, "oh" with the save at
    /// 540, fade and load together at 840. The second ending is started about 60 frames in and has
    /// its own clock, so its "oh" falls due near 600, still ahead of the first one's load.
    /// </summary>
    [Fact]
    public void Level_2_s_ending_runs_on_each_enable_and_fades_in_the_step_that_loads()
    {
        using var end = new CompletionLevel("lvl2cleared", 3, saved: [("swagpoints", 500)]);
        var game = end.Game;
        game.Get<gameMaster>("GameMaster").points = 37;
        var fade = game.Get<FadeOut>(Hero);
        var member = end.Member;

        var first = end.Begin();
        Assert.True(game.Get<Animator>("gorm").Enabled);
        Assert.Equal(["Jump", "Left", "Right", "pause"], game.ShownButtons());
        end.StepTo(first + Second);
        // Switched off and on again, as a second strike would: a second ending runs beside the first.
        member.Enabled = false;
        // The new ending begins on this assignment; no step lies between it and the frame read
        // below.
        member.Enabled = true;
        var second = end.Frame;

        end.StepTo(first + 2 * Second);
        Assert.Equal(1, PlaysOf(end, CompletionLevel.GoalSound, first + 2 * Second));
        CompletionTests.AssertFrozen(game);
        end.StepTo(first + 9 * Second - 1);
        // Neither the flag nor the saved level may appear before the "oh", although two endings
        // are under way by now.
        Assert.False(member.cleared);
        Assert.False(end.Settings.HasKey("Lev"));
        end.StepTo(first + 9 * Second);
        Assert.Equal(1, PlaysOf(end, "oh", first + 9 * Second));
        Assert.True(member.cleared);
        // The default of -1 makes a missing key fail instead of passing for a stored zero. The 37
        // points replace the saved 500; they are neither added to them nor dropped for being
        // fewer.
        Assert.Equal((2, 1, 37), (end.Settings.GetInt("Lev", -1), end.Settings.GetInt("Mod", -1), end.Settings.GetInt("swagpoints", -1)));
        end.StepTo(second + 9 * Second);
        Assert.Equal(1, PlaysOf(end, "oh", second + 9 * Second));

        end.StepTo(first + 14 * Second - 1);
        Assert.False(fade.Enabled);
        Assert.Empty(end.Loads);
        end.StepTo(first + 14 * Second);
        Assert.True(fade.Enabled);
        // The list holds a single entry, so by this frame the second ending has not asked for a
        // load of its own.
        Assert.Equal([(first + 14 * Second, 4)], end.Loads);
    }

    /// <summary>
    /// The save happens in the touch itself, the fade follows after 180 frames and the load of
    /// scene 6 after 240, both counted from the first touch. The goal stays visible and solid here,
    /// and that is what lets the hero set it off again.
    /// </summary>
    [Fact]
    public void Level_4_s_goal_saves_the_points_at_the_touch_and_every_touch_runs_another_ending()
    {
        using var end = new CompletionLevel("retreat", 5, saved: [("swagpoints", 500)]);
        var game = end.Game;
        var gm = game.Get<gameMaster>("GameMaster");
        gm.points = 37;
        var fade = game.Get<FadeOut>(Hero);
        var timer = game.Object("timer");

        var touched = end.Touch()!.Value;

        Assert.Equal((4, 37), (end.Settings.GetInt("Lev", -1), end.Settings.GetInt("swagpoints", -1)));
        Assert.False(game.Get<SpriteRenderer>("mtndew 11").Enabled);
        CompletionTests.AssertFrozen(game);
        Assert.Null(game.Scene.Find("loomy"));
        Assert.True(timer.IsDestroyed);
        Assert.True(game.Get<BoxCollider>(CompletionLevel.Goal).Enabled);
        Assert.True(game.Get<SpriteRenderer>(CompletionLevel.Goal).Enabled);

        // Off the goal and back on: a second ending, which saves the points again.
        var hero = game.Object(Hero).Transform;
        hero.Position = hero.Position with { X = 0 };
        // These steps let the hero leave the goal, so that the next Touch is a fresh entry and not
        // the old contact going on.
        game.Step(10);
        gm.points = 40;
        Assert.NotNull(end.Touch());
        Assert.Equal(2, game.Host.Audio.CountOf(CompletionLevel.GoalSound));
        Assert.Equal(40, end.Settings.GetInt("swagpoints", -1));
        // Points won after the last touch are not saved.
        gm.points = 99;

        end.StepTo(touched + 3 * Second - 1);
        Assert.False(fade.Enabled);
        end.StepTo(touched + 3 * Second);
        Assert.True(fade.Enabled);
        end.StepTo(touched + 4 * Second);
        Assert.Equal([(touched + 4 * Second, 6)], end.Loads);
        // Of the three point values 37, 40 and 99, the one from the last touch survives: the
        // second save overwrote the first, and the load wrote nothing over it.
        Assert.Equal(40, end.Reopen().GetInt("swagpoints", -1));
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// A null in the last column means that no Mod is expected; the check then compares with -1,
    /// the default for a missing key.
    /// </summary>
    [Theory]
    [InlineData("lvl5end", 6, 5, 2)]
    [InlineData("lvl6end", 7, 6, null)]
    public void The_short_ending_sounds_saves_the_progress_and_loads_two_seconds_later_without_freeze_or_fade(
        string member, int scene, int level, int? modes)
    {
        using var end = new CompletionLevel(member, scene, saved: [("swagpoints", 500)]);
        var game = end.Game;
        game.Get<gameMaster>("GameMaster").points = 37;
        var fade = game.Get<FadeOut>(Hero);

        var started = end.Begin();

        Assert.Equal(1, PlaysOf(end, "mom", started));
        Assert.True(end.Member.cleared);
        Assert.Equal(level, end.Settings.GetInt("Lev", -1));
        Assert.Equal(modes ?? -1, end.Settings.GetInt("Mod", -1));
        end.StepTo(started + 2 * Second - 1);
        Assert.Equal(["Jump", "Left", "Right", "pause"], game.ShownButtons());
        // Progress and points are saved at different moments: the level is stored at the start,
        // while the old 500 stays until the step that loads.
        Assert.Equal(500, end.Settings.GetInt("swagpoints", -1));
        end.StepTo(started + 2 * Second);
        Assert.Equal([(started + 2 * Second, scene + 1)], end.Loads);
        Assert.Equal(37, end.Settings.GetInt("swagpoints", -1));
        Assert.False(fade.Enabled);
    }

    /// <summary>
    /// The banner, the goal sound and the saved level all come in the frame of the touch; the fade
    /// follows at 120 frames and the load at 240. Both rows save the scene number less one and load
    /// the scene after it.
    /// </summary>
    [Theory]
    [InlineData("level6clear", 7, 6)]
    [InlineData("level8clear", 9, 8)]
    public void The_banner_first_ending_shows_the_banner_at_the_touch_and_keeps_the_controls(string member, int scene, int level)
    {
        using var end = new CompletionLevel(member, scene);
        var game = end.Game;
        var fade = game.Get<FadeOut>(Hero);

        var touched = end.Touch()!.Value;

        Assert.Equal(1, PlaysOf(end, CompletionLevel.GoalSound, touched));
        Assert.False(game.Get<BoxCollider>(CompletionLevel.Goal).Enabled);
        Assert.False(game.Get<SpriteRenderer>(CompletionLevel.Goal).Enabled);
        Assert.True(game.Get<SpriteRenderer>("cleared").Enabled);
        Assert.Equal(level, end.Settings.GetInt("Lev", -1));
        Assert.Equal(["Jump", "Left", "Right", "pause"], game.ShownButtons());
        end.StepTo(touched + 2 * Second - 1);
        Assert.False(fade.Enabled);
        end.StepTo(touched + 2 * Second);
        Assert.True(fade.Enabled);
        end.StepTo(touched + 4 * Second - 1);
        Assert.Empty(end.Loads);
        end.StepTo(touched + 4 * Second);
        Assert.Equal([(touched + 4 * Second, scene + 1)], end.Loads);
    }

    /// <summary>
    /// The doritos must outlast 60 frames with a living hero first, otherwise their absence at the
    /// end would prove nothing about his death.
    /// </summary>
    [Fact]
    public void Level_6_s_goal_takes_the_doritos_away_while_the_hero_lies_dead()
    {
        using var end = new CompletionLevel("level6clear", 7);
        var game = end.Game;
        game.Step(60);
        Assert.NotNull(game.Scene.Find("doritos"));

        // Only the health is emptied, without a call to Die, so a single step has to notice it and
        // remove the doritos.
        game.Get<Player>(Hero).curHealth = 0;
        game.Step();

        Assert.Null(game.Scene.Find("doritos"));
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// Counted from the touch: the triangle appears with its sound at 240 frames, the hero's sprite
    /// has changed by 420, the triangle goes as the fade starts at 570, and scene 5 loads at 690.
    /// </summary>
    [Fact]
    public void Level_3_s_triangle_knocks_the_hero_silly_before_the_fade()
    {
        using var end = new CompletionLevel("level3clear", 4);
        var game = end.Game;
        var triangle = game.Object(level3clear.TriangleName);
        var heroSprite = game.Get<SpriteRenderer>(Hero);
        var fade = game.Get<FadeOut>(Hero);

        var touched = end.Touch()!.Value;
        CompletionTests.AssertFrozen(game);
        end.StepTo(touched + 4 * Second - 1);
        Assert.False(triangle.GetComponent<Animator>()!.Enabled);
        end.StepTo(touched + 4 * Second);
        Assert.Equal(1, PlaysOf(end, "loomysound", touched + 4 * Second));
        Assert.True(triangle.GetComponent<Animator>()!.Enabled);
        Assert.True(triangle.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(game.Get<Animator>(Hero).Enabled);
        end.StepTo(touched + 7 * Second);
        Assert.Equal("hero_loomied", heroSprite.sprite?.Name);
        end.StepTo(touched + Frames(9.5) - 1);
        Assert.False(fade.Enabled);
        end.StepTo(touched + Frames(9.5));
        Assert.True(fade.Enabled);
        Assert.False(triangle.GetComponent<SpriteRenderer>()!.Enabled);
        // Shows that level 3 is saved by the time of the fade; the test does not pin the frame in
        // which that happens.
        Assert.Equal(3, end.Settings.GetInt("Lev", -1));
        end.StepTo(touched + Frames(11.5));
        Assert.Equal([(touched + Frames(11.5), 5)], end.Loads);
    }
}

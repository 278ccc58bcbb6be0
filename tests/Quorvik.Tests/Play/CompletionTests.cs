/*
 * Checks the rules that completion members have in common, by running the same test over tables of
 * member names and scene numbers. Each row builds a CompletionLevel, starts the ending by a touch
 * or with Begin, steps the game frame by frame, and reads back sounds, components, loads and saved
 * settings. A member that joins the shared behaviour is covered by adding a row to the tables.
 * AssertFrozen is also used by CompletionMemberTests for endings with other timings.
 */
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Play;

/// <summary>What the level completion members share: the standard ending, the banner, who may start them, the progress rule.</summary>
public sealed class CompletionTests
{
    private const string Hero = PlayKit.Hero;
    private const int Second = 60;

    /// <summary>The controls as the end of a level leaves them: no drive, no Left, Right or Jump to touch; the rest of the HUD stays.</summary>
    internal static void AssertFrozen(TestGame game)
    {
        // Drive and component are checked separately, because a component switched off could still
        // hold a speed other than zero.
        Assert.Equal(0f, game.Get<buttoncontrol>("Right").spood);
        Assert.Equal(0f, game.Get<buttoncontrol2>("Left").spood);
        Assert.False(game.Get<buttoncontrol>("Right").Enabled);
        Assert.False(game.Get<buttoncontrol2>("Left").Enabled);
        // Jump differs from the arrows: its component stays on and only its button is gone, as the
        // list of shown buttons below confirms.
        Assert.True(game.Get<jumpbutton>("Jump").Enabled);
        Assert.Equal(["pause"], game.ShownButtons());
        Assert.True(game.Get<UiImage>("Doges").Enabled);
        Assert.True(game.Get<UiText>("PointText").Enabled);
    }

    /// <summary>
    /// Columns are member, scene, level saved, seconds until the fade, and scene loaded. The scene
    /// loaded is the next number except for doritoslevel20, which goes from 24 to 14.
    /// </summary>
    public static TheoryData<string, int, int, int, int> StandardMembers() => new()
    {
        { "doritoslevel1", 15, 11, 4, 16 },
        { "Doritoslevel4", 18, 14, 4, 19 },
        { "Doritoslevel5", 19, 15, 4, 20 },
        { "Doritos6", 20, 16, 4, 21 },
        { "Doritoslevel8", 22, 18, 4, 23 },
        { "doritoslevel9", 23, 19, 4, 24 },
        { "doritoslevel20", 24, 20, 4, 14 },
        { "level9end", 10, 9, 1, 11 },
    };

    /// <summary>
    /// The fade and the saved level come after firstWait, the load and the points two seconds
    /// later. For doritoslevel1 that is frame 240 and frame 360 after the touch; for level9end,
    /// with a wait of one second, 60 and 180.
    /// </summary>
    [Theory]
    [MemberData(nameof(StandardMembers))]
    public void The_standard_ending_takes_the_goal_freezes_fades_after_the_first_wait_and_loads_two_seconds_later(
        string member, int scene, int level, int firstWait, int next)
    {
        using var end = new CompletionLevel(member, scene, saved: [("swagpoints", 500)]);
        var game = end.Game;
        game.Get<gameMaster>("GameMaster").points = 37;
        // Right is held before the touch and not released, so the freeze has a real drive to stop
        // and must keep it stopped.
        game.Press("Right");
        game.Step(20);
        var fade = game.Get<FadeOut>(Hero);

        var touched = end.Touch()!.Value;

        // The comparison covers order and number, so any further sound in the touch frame fails.
        // Level 20 has two sounds ahead of the goal sound.
        string[] sounds = member == "doritoslevel20" ? ["soot2", "soot3", CompletionLevel.GoalSound] : [CompletionLevel.GoalSound];
        Assert.Equal(sounds, game.Host.Audio.Plays.Where(p => p.frame == touched).Select(p => p.clip));
        Assert.False(game.Get<BoxCollider>(CompletionLevel.Goal).Enabled);
        Assert.False(game.Get<SpriteRenderer>(CompletionLevel.Goal).Enabled);
        AssertFrozen(game);

        end.StepTo(touched + firstWait * Second - 1);
        Assert.False(fade.Enabled);
        Assert.False(end.Settings.HasKey("Lev"));
        end.StepTo(touched + firstWait * Second);
        Assert.True(fade.Enabled);
        Assert.Equal(level, end.Settings.GetInt("Lev", -1));
        // Still zero after the whole first wait, with the button held down all the while.
        Assert.Equal(0f, game.Get<buttoncontrol>("Right").spood);

        end.StepTo(touched + (firstWait + 2) * Second - 1);
        Assert.Empty(end.Loads);
        Assert.Equal(500, end.Settings.GetInt("swagpoints", -1));
        end.StepTo(touched + (firstWait + 2) * Second);
        Assert.Equal([(touched + (firstWait + 2) * Second, next)], end.Loads);
        var saved = end.Reopen();
        Assert.Equal(level, saved.GetInt("Lev", -1));
        Assert.Equal(37, saved.GetInt("swagpoints", -1));
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// The last column is true where a stray object must not complete the level and only the hero
    /// may.
    /// </summary>
    public static TheoryData<string, int, bool> TriggerMembers() => new()
    {
        { "doritosscene", 2, false },
        { "level3clear", 4, false },
        { "retreat", 5, false },
        { "level6clear", 7, false },
        { "level8clear", 9, false },
        { "level9end", 10, false },
        { "doritoslevel1", 15, false },
        { "Doritoslevel4", 18, false },
        { "Doritoslevel5", 19, false },
        { "Doritos6", 20, false },
        { "Doritoslevel8", 22, true },
        { "doritoslevel9", 23, true },
        { "doritoslevel20", 24, true },
    };

    [Theory]
    [MemberData(nameof(TriggerMembers))]
    public void Anything_that_enters_a_goal_completes_the_level_except_where_only_the_hero_may(string member, int scene, bool heroOnly)
    {
        using var end = new CompletionLevel(member, scene);
        var goal = end.Game.Get<BoxCollider>(CompletionLevel.Goal);

        // Touch gives null when no ending began, which is the expected result for a stray at a
        // hero-only goal.
        var started = end.Touch(CompletionLevel.Stray);

        Assert.Equal(!heroOnly, started.HasValue);
        Assert.Equal(heroOnly ? 0 : 1, end.Game.Host.Audio.CountOf(CompletionLevel.GoalSound));
        // The collider stays on in two cases: nothing was started, or the member is retreat, whose
        // goal can be touched repeatedly.
        Assert.Equal(heroOnly || member == "retreat", goal.Enabled);
        // The refused stray must not use up the goal. The hero's own touch then starts the ending,
        // so both kinds of row finish with exactly one goal sound.
        if (heroOnly) Assert.NotNull(end.Touch());
        end.Game.Step(2 * Second);
        Assert.Equal(1, end.Game.Host.Audio.CountOf(CompletionLevel.GoalSound));
        Assert.Empty(end.Game.Faults);
    }

    /// <summary>
    /// Drops the heroOnly column, because a dead hero is refused at both kinds of goal.
    /// </summary>
    public static IEnumerable<object[]> TriggerGoals() => TriggerMembers().Select(row => new[] { row[0], row[1] });

    [Theory]
    [MemberData(nameof(TriggerGoals))]
    public void A_hero_who_died_on_the_way_clears_nothing_when_he_slides_into_the_goal(string member, int scene)
    {
        using var end = new CompletionLevel(member, scene);
        end.Game.Get<Player>(Hero).Die();

        Assert.Null(end.Touch());
        // Eight seconds outlast the standard endings, which load after six at the latest, so a
        // late start would show up as a save or a load.
        end.Game.Step(8 * Second);

        Assert.Equal(0, end.Game.Host.Audio.CountOf(CompletionLevel.GoalSound));
        Assert.False(end.Settings.HasKey("Lev"));
        Assert.Empty(end.Loads);
        Assert.Empty(end.Game.Faults);
    }

    /// <summary>
    /// The banner is not clamped to its line; it stops at the first step that reaches or crosses
    /// it, so the resting place depends on the step. From 20.5 a step of 3 goes 17.5, 14.5, 11.5,
    /// 8.5, 5.5, 2.5, while a step of 1 already rests at 4.5.
    /// </summary>
    [Theory]
    [InlineData("Doritos6", 20, 140f, 1, 97f)]
    [InlineData("Doritos6", 20, 140f, 4, 96f)]
    [InlineData("doritosscene", 2, 96f, 1, 60f)]
    [InlineData("level9end", 10, 20.5f, 1, 4.5f)]
    [InlineData("level9end", 10, 20.5f, 3, 2.5f)]
    public void The_banner_slides_its_step_every_frame_from_the_touch_until_it_reaches_its_stop_line(
        string member, int scene, float bannerX, int adjust, float stopsAt)
    {
        using var end = new CompletionLevel(member, scene, bannerX);
        end.Member.adjust = adjust;
        var banner = end.Game.Object("cleared").Transform;
        end.Game.Step(10);
        Assert.Equal(bannerX, banner.Position.X);

        end.Touch();
        // The first sample is taken right after the touch and must already be one step along, as
        // the banner moves in the touch frame too.
        var seen = new List<float> { banner.Position.X };
        for (var i = 0; i < 60; i++)
        {
            end.Game.Step();
            seen.Add(banner.Position.X);
        }

        var expected = new List<float>();
        // Max repeats the resting place once it is reached, filling the list to the 61 samples.
        // From 96 with a step of 1 that means 95 down to 60 in 36 entries, then 60 another 25
        // times.
        for (var x = bannerX - adjust; expected.Count < seen.Count; x = Math.Max(x - adjust, stopsAt)) expected.Add(x);
        Assert.Equal(expected, seen);
        Assert.True(end.Member.stopclear);
    }

    /// <summary>
    /// In the last row the banner starts short of its line, and only the hero's visit to 25 puts it
    /// past, so the line moves with him.
    /// </summary>
    [Theory]
    [InlineData("Doritos6", 20, 50f, null)]
    [InlineData("doritosscene", 2, 30f, null)]
    [InlineData("level9end", 10, -3f, null)]
    [InlineData("level9end", 10, 20f, 25f)]
    public void A_banner_that_was_ever_at_or_past_its_stop_line_never_moves(string member, int scene, float bannerX, float? heroVisits)
    {
        using var end = new CompletionLevel(member, scene, bannerX);
        var hero = end.Game.Object(Hero).Transform;
        var banner = end.Game.Object("cleared").Transform;
        if (heroVisits is { } x)
        {
            // The hero runs past the banner before the level ends, then back.
            var home = hero.Position;
            hero.Position = home with { X = x };
            end.Game.Step();
            hero.Position = home;
            end.Game.Step();
        }
        // Set before any touch, and it stays set after the hero has gone home again.
        Assert.True(end.Member.stopclear);

        end.Touch();
        end.Game.Step(2 * Second);

        // The ending itself still runs; only the banner's slide is left out.
        Assert.True(end.Member.cleared);
        Assert.Equal(bannerX, banner.Position.X);
    }

    /// <summary>
    /// A null means the key was not stored beforehand, or must not exist afterwards. Lev and Mod
    /// are compared separately: a saved 12 and 1 meets lvl5end's 5 and 2 and becomes 12 and 2.
    /// </summary>
    [Theory]
    [InlineData("Doritos6", 20, null, null, 16, null)]
    [InlineData("Doritos6", 20, 3, null, 16, null)]
    [InlineData("Doritos6", 20, 16, null, 16, null)]
    [InlineData("Doritos6", 20, 19, 1, 19, 1)]
    [InlineData("lvl2cleared", 3, null, null, 2, 1)]
    [InlineData("lvl2cleared", 3, 9, 2, 9, 2)]
    [InlineData("lvl5end", 6, 12, 1, 12, 2)]
    [InlineData("lvl5end", 6, 5, 2, 5, 2)]
    [InlineData("lvl5end", 6, 2, 0, 5, 2)]
    public void Progress_never_drops_and_the_points_of_this_visit_replace_the_saved_ones(
        string member, int scene, int? lev, int? mod, int expectLev, int? expectMod)
    {
        var saved = new List<(string, int)> { ("swagpoints", 500) };
        if (lev is { } l) saved.Add(("Lev", l));
        if (mod is { } m) saved.Add(("Mod", m));
        using var end = new CompletionLevel(member, scene, saved: saved);
        end.Game.Get<gameMaster>("GameMaster").points = 37;

        end.Begin();
        // Stops at the first load; the limit of 1200 frames keeps an ending that never loads from
        // hanging the test.
        for (var i = 0; i < 20 * Second && end.Loads.Count == 0; i++) end.Game.Step();

        var stored = end.Reopen();
        Assert.Equal(expectLev, stored.GetInt("Lev", -1));
        Assert.Equal(expectMod.HasValue, stored.HasKey("Mod"));
        if (expectMod is { } mods) Assert.Equal(mods, stored.GetInt("Mod", -1));
        // Points follow no such rule: the lower 37 replaces 500.
        Assert.Equal(37, stored.GetInt("swagpoints", -1));
        // The member ends up holding the level that was kept, not the one just played: 19 for
        // Doritos6 if 19 was saved.
        Assert.Equal(expectLev, end.Member.levelscleared);
    }
}

/*
 * Plays the wrestler's first fight in the real level, stepping frame by frame and reading the
 * state of its gormfirstwar script. An attack is under way while zwiping is true, and zwipnum
 * numbers the launches from -1. A tap on the "Quickscope 1" button, which shows once he is near,
 * ends the attack and costs him one of eight health; being knocked into the "rezwip" trigger
 * launches the next. The tests cover the opening talk, pausing, winning, being caught, and whole
 * fights by scripted players, mostly waiting through Until.Step.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Bosses.Wrestler;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Bosses;

/// <summary>The wrestler's first fight in level 5 (scene 6), from the repository's content.</summary>
public sealed class WrestlerFirstFightTests
{
    private const int Level5 = 6;

    private static gormfirstwar Fight(MenuGame game) => game.Game.Get<gormfirstwar>("gorm");
    private static UiImage Button(MenuGame game) => game.Game.Get<UiImage>("Quickscope 1");
    private static Vector3 Gorm(MenuGame game) => game.Game.Object("gorm").Transform.Position;

    [Fact]
    public void The_talk_comes_first_then_attack_1_leaves_from_his_scene_spot_and_the_button_waits_at_its_own()
    {
        using var game = new MenuGame(Level5);
        // Both positions are read before the first step, while the scene is still as it was
        // loaded.
        var start = Gorm(game);
        var buttonAt = game.Game.Get<UiRect>("Quickscope 1").position;
        game.Step();
        Assert.True(game.Game.Get<UiText>("vasko joined").Enabled);
        Assert.False(game.Game.Get<UiImage>("Left").Enabled);

        var frames = Until.Step(game.Game, () => Fight(game).zwiping);

        // About five seconds of talk at 60 frames a second, with a few frames of leeway.
        Assert.InRange(frames, 295, 305);
        // He may already have flown for a frame when the launch is noticed, hence the tolerance.
        Assert.Equal(start.X, Gorm(game).X, 0.2f);
        Assert.Equal(buttonAt, game.Game.Get<UiRect>("Quickscope 1").position);
        Assert.False(Button(game).Enabled);
        foreach (var shown in new[] { "Left", "Right", "Jump", "gormhealth", "pause" })
            Assert.True(game.Game.Get<UiImage>(shown).Enabled, shown);
        Assert.Equal(WrestlerAttackFacing, game.Game.Object("gorm").Transform.LocalScale.X);
        Assert.Equal("gorm_zwipeh", game.Game.Get<SpriteRenderer>("gorm").sprite?.Name);
    }

    /// <summary>
    /// The negative scale mirrors his sprite, so its sign sets which way he faces.
    /// </summary>
    private const float WrestlerAttackFacing = -1.225929f;

    [Fact]
    public void A_pause_while_he_is_in_reach_hides_the_button_until_the_resume_gives_it_back()
    {
        using var game = new MenuGame(Level5);
        Until.Step(game.Game, () => Button(game).Enabled, what: "the button shows");

        game.Tap("pause");
        game.Step(30);
        Assert.False(Button(game).Enabled);

        // Read while paused, so the single hit after the resume is measured from here.
        var health = Fight(game).health;
        game.Tap("resume");
        game.Step();
        Assert.True(Button(game).Enabled);
        game.Tap("Quickscope 1");
        Assert.Equal(health - 1, Fight(game).health);
    }

    [Fact]
    public void Eight_hits_shrink_the_bar_step_by_step_and_the_rapper_s_grenade_ends_level_5_once()
    {
        using var game = new MenuGame(Level5);
        var bar = game.Game.Object("gormhealth").Transform;
        var hero = game.Game.Object("Spooky player").Transform;

        for (var hit = 1; hit <= 8; hit++)
        {
            // The first attack has number -1, so hit 1 waits for -1, hit 2 for 0, and hit 8 for 6.
            Until.Step(game.Game, () => Fight(game).zwiping && Fight(game).zwipnum == hit - 2, what: $"attack {hit}");
            var launch = Gorm(game);
            Assert.False(Button(game).Enabled);
            Until.Step(game.Game, () => Button(game).Enabled, what: "the button shows");
            // The button shows in the first frame he is within 5.8 units on x. He may be up to 0.2
            // closer by then, because he moves in steps.
            Assert.InRange(Gorm(game).X - hero.Position.X, 5.8f - 0.2f, 5.8f);
            game.Tap("Quickscope 1");
            Assert.False(Button(game).Enabled);
            Assert.False(Fight(game).zwiping);
            // The bar's x scale equals the health left: 7 after the first hit, 0 after the eighth.
            Assert.Equal(8 - hit, bar.LocalScale.X);
            // Hit 1 is left out because that attack starts from his place in the scene, not from
            // the launch table.
            if (hit >= 2) Assert.Equal(LaunchOf(hit - 2), new Vector2(launch.X, launch.Y));
        }

        Assert.Equal(0f, Fight(game).health);
        Assert.False(Fight(game).warenabled);
        Assert.True(game.Game.Get<UiText>("dregg joined").Enabled);
        // Five seconds of rapper and grenade, then the ending's two; the tap's release frame already ran one.
        Assert.Equal(7 * 60 - 1, game.FramesUntilLoadOf(Level5 + 1));
        // The explosion must sound once over the whole ending, not once for each frame or script
        // that sees the win.
        Assert.Equal(1, game.Host.Audio.CountOf("explosion"));
        Assert.Equal(5, game.Settings.GetInt("Lev", 0));
        Assert.Equal(2, game.Settings.GetInt("Mod", 0));
        // 553 points: 69 for each of the eight hits, which makes 552, and one more.
        Assert.Equal(1 + 8 * 69, game.Settings.GetInt("swagpoints", 0));
        Assert.Empty(game.Game.Faults);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(30)]
    [InlineData(40)]
    public void A_player_quick_or_slow_within_the_window_beats_him(int reactionFrames)
    {
        using var game = new MenuGame(Level5);
        for (var hit = 1; hit <= 8; hit++)
        {
            Until.Step(game.Game, () => Button(game).Enabled, what: $"the button for attack {hit}");
            // The delay counts from the first frame the button shows, so 40 means two thirds of a
            // second.
            game.Step(reactionFrames);
            game.Tap("Quickscope 1");
        }

        // Called to step the game through the ending until the next level loads; the frame count
        // it returns is not needed here.
        game.FramesUntilLoadOf(Level5 + 1);
        Assert.Equal(5, game.Settings.GetInt("Lev", 0));
        Assert.Empty(game.Game.Faults);
    }

    [Theory]
    [InlineData("level with him")]
    [InlineData("far above him")]
    public void A_catch_on_x_alone_pins_the_hero_flat_hides_the_button_and_kills_him_one_second_later(string where)
    {
        using var game = new MenuGame(Level5);
        var hero = game.Game.Object("Spooky player");
        if (where == "far above him")
        {
            // He flies at a point on the ground well left of the hero, who floats high above it.
            hero.GetComponent<RigidBody>()!.gravityScale = 0;
            // The target ends up 4 units to his left and 6.5 below him, from y 4 down to -2.5, so
            // the wrestler's path crosses the hero's x at a different height.
            hero.Transform.Position = hero.Transform.Position with { Y = 4 };
            var low = game.Scene.CreateObject("low point");
            low.Transform.Position = new Vector3(hero.Transform.Position.X - 4, -2.5f, 0);
            Fight(game).target = low;
        }

        var frames = Until.Step(game.Game, () => Fight(game).losezwip, what: "the catch");
        var heroX = hero.Transform.Position.X;

        // The catch comes as his x passes the hero's, so he is found at most half a unit to the
        // left.
        Assert.InRange(Gorm(game).X, heroX - 0.5f, heroX);
        Assert.False(Button(game).Enabled);
        // The pin in the frame after the catch starts the second's countdown.
        Assert.Equal(1 + 60, Until.Step(game.Game, () => game.Game.Get<UiImage>("REKT").Enabled, what: "the death screen"));
        // The pinned pose has several parts: its own sprite, a stopped animator, a collider only
        // 0.6 high and an upright wrestler.
        Assert.Equal("hero_zwipod", hero.GetComponent<SpriteRenderer>()!.sprite?.Name);
        Assert.False(hero.GetComponent<Animator>()!.Enabled);
        Assert.Equal(0.6f, hero.GetComponent<BoxCollider>()!.Size.Y);
        Assert.Equal(0f, game.Game.Object("gorm").Transform.Rotation);
        Assert.True(hero.Transform.Position.X < heroX, "the caught hero is pushed left");
        // The talk alone takes about 300 frames, so a catch before that would mean he attacked
        // during it.
        Assert.True(frames > 300);
        Assert.Empty(game.Game.Faults);
    }

    [Fact]
    public void With_the_catch_switched_off_he_settles_on_the_hero_and_the_button_stays_until_he_is_hit()
    {
        using var game = new MenuGame(Level5);
        // With this set he can reach the hero without losezwip turning true, which lets the test
        // watch the end of his flight.
        Fight(game).rezwipt = true;

        // The talk uses about half of these 600 frames; the rest is ample for him to arrive.
        game.Step(600);

        var hero = game.Game.Object("Spooky player").Transform.Position;
        Assert.False(Fight(game).losezwip);
        // Exact equality: he has to stop on the hero's position without circling or overshooting
        // it.
        Assert.Equal(new Vector2(hero.X, hero.Y), new Vector2(Gorm(game).X, Gorm(game).Y));
        Assert.True(Button(game).Enabled);
        game.Tap("Quickscope 1");
        Assert.False(Button(game).Enabled);
        Assert.Equal(7f, Fight(game).health);
    }

    [Fact]
    public void The_hero_running_and_jumping_all_over_the_ring_never_reaches_the_relaunch_trigger()
    {
        using var game = new MenuGame(Level5);
        Fight(game).rezwipt = true;
        // Waits out the talk, so that the controls are back before the hero starts to run.
        game.Step(300);
        foreach (var side in new[] { "Left", "Right", "Left" })
        {
            // The direction is held through all six jumps, so the hero covers ground in the air as
            // well as on foot.
            game.Game.Press(side);
            for (var i = 0; i < 6; i++)
            {
                game.Tap("Jump");
                game.Step(28);
            }
            game.Game.Release(side);
        }

        // Still the first attack's number. Had the trigger gone off, a relaunch would have raised
        // it to 0.
        Assert.Equal(-1, Fight(game).zwipnum);
        Assert.False(game.Game.Get<Player>("Spooky player").dead);
    }

    /// <summary>
    /// Whole fights by players who shoot each attack <paramref name="reaction"/> frames after the button
    /// shows (a 5-frame press) while the hero idles, hops, paces or leans on Left. Every attack launches
    /// once, 0.1 s after the knocked wrestler enters the relaunch trigger, from the table's row in order,
    /// and only after the shot at the one before; none comes while another is under way. The quick win
    /// in eight hits; the slowest, pacing towards him, may be caught first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Players))]
    public void Every_fight_launches_the_table_in_order_each_attack_once_after_its_shot(int reaction, string hero)
    {
        using var game = new MenuGame(Level5);
        var fight = Fight(game);
        // The recorder sits on the relaunch trigger and lists its calls as text, so the test can
        // tell when the wrestler entered.
        var relaunch = game.Game.Object("rezwip").AddComponent<Recorder>();
        var button = Button(game);
        // shownFor counts the frames in a row the button has been visible, and seen marks how many
        // recorded calls have been handled.
        int launches = 0, enters = 0, shownFor = 0, seen = 0;
        // -1 means that it has not happened yet.
        long enteredAt = -1, wonAt = -1;
        var attacking = false;
        var lastNumber = fight.zwipnum;

        // Ends on the hero's death, after 4000 frames, or 400 frames after a win. The extra time
        // lets the last launch happen and would expose one too many.
        for (var frame = 0; frame < 4000 && !game.Game.Get<UiImage>("REKT").Enabled && (wonAt < 0 || frame < wonAt + 400); frame++)
        {
            shownFor = button.Enabled ? shownFor + 1 : 0;
            // shownFor is 1 in the first visible frame, so a reaction of 0 presses at once. A
            // reaction of 4 presses at 5 and releases at 10, five frames later.
            if (shownFor == reaction + 1) game.Game.Press("Quickscope 1");
            // The button is also released whenever it is hidden, so a press can't carry over into
            // the next attack.
            if (shownFor == reaction + 6 || (!button.Enabled && shownFor == 0)) game.Game.Release("Quickscope 1");
            // Each style repeats on its own cycle. "pace" runs right for 25 frames and, half a
            // cycle later, left for 25, so the hero stays near his place.
            var key = hero switch
            {
                "hop" => frame % 90 < 6 ? "Space" : null,
                "pace" => frame % 300 < 25 ? "Right" : frame % 300 is >= 150 and < 175 ? "Left" : null,
                "back" => frame % 120 < 15 ? "Left" : null,
                _ => null,
            };
            // All three keys are reported each frame, so a key that is no longer wanted is
            // released without keeping track of it.
            foreach (var k in (string[])["Space", "Right", "Left"])
                game.Game.Input.Add(Quorvik.Engine.Input.InputEvent.Key(k, k == key));
            // Taken before the step, so the check at a launch sees the health the earlier shots
            // left.
            var healthBefore = fight.health;
            game.Step();

            var now = game.Host.Time.Frame;
            if (!fight.warenabled && wonAt < 0) wonAt = frame;
            // Only calls added since the last frame are looked at, and those not made by the
            // wrestler entering are skipped.
            for (; seen < relaunch.Calls.Count; seen++)
            {
                if (!relaunch.Calls[seen].StartsWith("enter gorm")) continue;
                enters++;
                Assert.False(attacking, $"frame {now}: the relaunch trigger went off during an attack");
                enteredAt = now;
            }
            // A launch is either zwiping turning true or the number changing while it stays true.
            // The second case is what lets the next check catch an attack that starts on top of
            // another.
            if (fight.zwiping && (!attacking || fight.zwipnum != lastNumber))
            {
                Assert.False(attacking, $"frame {now}: attack {launches + 1} launched while attack {launches} was under way");
                launches++;
                Assert.Equal(launches - 2, fight.zwipnum);
                if (launches > 1)
                {
                    Assert.Equal(launches - 1, enters);
                    // Six frames are 0.1 s at 60 frames a second.
                    Assert.Equal(6, now - enteredAt);
                    // One shot lies between two launches: at the third launch two have landed, so
                    // health is 6.
                    Assert.Equal(8 - (launches - 1), healthBefore);
                    var at = Gorm(game);
                    // Two launch numbers share a table row: 0 and 1 give row 0, 2 and 3 give row
                    // 1, and so on. From 12 the helper returns a fixed spot.
                    Assert.Equal(WrestlerLaunchRow(launches - 2), new Vector2(at.X, at.Y));
                }
            }
            // Stored last, so that the next frame compares itself with this one.
            attacking = fight.zwiping;
            lastNumber = fight.zwipnum;
        }

        // A win: eight shots, the attack the last knock still launches (muted), and no other.
        if (reaction <= 30) Assert.True(wonAt >= 0, $"{reaction} frames to shoot should win; {launches} attacks");
        // The first attack plus the eight that the eight knocks launch.
        if (wonAt >= 0) Assert.Equal(9, launches);
        // The first attack follows the talk and needs no trigger, so there is one launch more than
        // there are entries. This holds for lost fights too.
        Assert.Equal(launches - 1, enters);
        Assert.Empty(game.Game.Faults);
    }

    /// <summary>
    /// Nine reaction times with four hero styles give 36 fights. Only reactions up to 30 frames are
    /// required to win.
    /// </summary>
    public static TheoryData<int, string> Players()
    {
        var rows = new TheoryData<int, string>();
        foreach (var reaction in new[] { 0, 4, 9, 13, 18, 22, 27, 30, 36 })
            foreach (var hero in new[] { "idle", "hop", "pace", "back" })
                rows.Add(reaction, hero);
        return rows;
    }

    /// <summary>The launch table's spots for launch numbers 0 to 13, as the fight's own table holds them.</summary>
    private static Vector2 WrestlerLaunchRow(int zwipnum) => zwipnum / 2 < 6
        ? Quorvik.Game.Core.Wrestler.WrestlerLaunches.Shared[zwipnum / 2].Wrestler
        : new(9, 5.4f);

    /// <summary>Where an attack launched by the relaunch trigger starts: its row's spot, less the first frame's homing.</summary>
    private static Vector2 LaunchOf(int zwipnum) => zwipnum switch
    {
        0 or 1 => new(11, 5.4f),
        2 or 3 => new(9, 3.2f),
        4 or 5 => new(12, 7.4f),
        _ => new(9, 2),
    };
}

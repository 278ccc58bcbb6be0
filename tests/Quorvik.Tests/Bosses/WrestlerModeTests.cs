/*
 * Plays the wrestler's scenes as a running game and checks where a launch puts him and his button,
 * what the count shows and saves, and how laps speed him up. Tests either step until the button
 * shows and tap it, or set zwipnum and then call zwip(), in that order, to force one launch.
 * zwipnum ties this together: halved as an integer it picks the entry of the launch table, so 2
 * and 3 share entry 1. The long run joins both views by predicting the number and speed of each
 * launch it sees.
 */
using System.Numerics;
using Quorvik.Engine.Ui;
using Quorvik.Game.Bosses.Wrestler;
using Quorvik.Game.Core.Wrestler;
using Quorvik.Game.Modes.Wrestler;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Bosses;

/// <summary>The wrestler's endless mode (scene 12), and the launch table both of his fights fly from.</summary>
public sealed class WrestlerModeTests
{
    private const int Mode = 12;
    private const int Level5 = 6;

    private static string Text(MenuGame game, string label) => game.Game.Get<UiText>(label).text;

    /// <summary>
    /// Steps until the button shows and only then taps, so callers can chain hits without counting
    /// the frames between attacks.
    /// </summary>
    private static void HitNext(MenuGame game)
    {
        Until.Step(game.Game, () => game.Game.Get<UiImage>("Quickscope 1").Enabled, what: "the button shows");
        game.Tap("Quickscope 1");
    }

    [Fact]
    public void The_live_count_shows_after_the_talk_and_gives_way_to_the_run_s_total_and_the_best_when_the_hero_dies()
    {
        using var game = new MenuGame(Mode);
        game.Step(2);
        Assert.Equal(" ZWIPs avoided : 0", Text(game, "zwipavoided"));
        Assert.Equal(" highest score : 0", Text(game, "highscore"));
        // The text is filled in while the label is still hidden, so the text alone does not prove
        // what the player sees.
        Assert.False(game.Game.Get<UiText>("zwipavoided").Enabled);
        Until.Step(game.Game, () => game.Game.Get<gormmode>("gorm").zwiping);
        Assert.True(game.Game.Get<UiText>("zwipavoided").Enabled);

        HitNext(game);
        HitNext(game);
        Assert.Equal(" ZWIPs avoided : 2", Text(game, "zwipavoided"));
        // No third shot follows, so the next attack is left to reach the hero and end the run at
        // 2.
        Until.Step(game.Game, () => game.Game.Get<UiImage>("REKT").Enabled, what: "the death screen");
        game.Step();

        Assert.False(game.Game.Get<UiText>("zwipavoided").Enabled);
        Assert.True(game.Game.Get<UiText>("totalzwipavoided").Enabled);
        Assert.True(game.Game.Get<UiText>("highscore").Enabled);
        Assert.Equal(" total ZWIPs avoided : 2", Text(game, "totalzwipavoided"));
        Assert.Equal(" highest score : 2", Text(game, "highscore"));
        // Two shots at 69 each make 138, and one further point brings the total to 139.
        Assert.Equal(2 * 69 + 1, game.Game.Get<Quorvik.Game.Core.gameMaster>("GameMaster").points);
        Assert.False(game.Settings.HasKey("swagpoints"));
        Assert.Empty(game.Game.Faults);
    }

    /// <summary>
    /// The rows cover no stored best, a best of 2 equalled by two hits, and a best of 5 that two
    /// hits must leave alone.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(5, 2, 5)]
    public void A_run_saves_its_count_as_the_best_only_once_it_reaches_the_stored_one(int best, int hits, int saved)
    {
        // A best of 0 passes no settings at all, so the key is absent at the start rather than
        // stored as 0.
        using var game = new MenuGame(Mode, best > 0 ? [("highscoregorm", best)] : null);
        for (var i = 0; i < hits; i++) HitNext(game);

        // Read straight after the last hit, without waiting for the death screen, so the best has
        // to be saved during the run. The default of -1 cannot be mistaken for a count if the key
        // is missing.
        Assert.Equal(saved, game.Settings.GetInt("highscoregorm", -1));
        Assert.Equal(best > 0 || hits > 0, game.Settings.HasKey("highscoregorm"));
    }

    [Fact]
    public void The_launch_numbered_12_flies_from_where_he_lies_a_little_faster_and_the_next_lap_starts_at_row_2()
    {
        using var game = new MenuGame(Mode);
        game.Step(2);
        var gorm = game.Game.Get<gormmode>("gorm");
        var rect = game.Game.Get<UiRect>("Quickscope 1");
        // Launch 11 moves him to a table entry first. He is then put at (3, -1) by hand, so if
        // launch 12 leaves him there, it took no place from the table.
        gorm.zwipnum = 11;
        gorm.zwip();
        var rest = new Vector2(3, -1);
        gorm.Transform.Position = new Vector3(rest, 0);
        var speed = gorm.speed;

        gorm.zwipnum = 12;
        gorm.zwip();

        // The launch itself turns 12 into 1, so the increment below gives 2, and 2 / 2 picks entry
        // 1: the new lap passes over entry 0.
        Assert.Equal(1, gorm.zwipnum);
        Assert.Equal(speed + 0.02f, gorm.speed);
        Assert.Equal(rest, new Vector2(gorm.Transform.Position.X, gorm.Transform.Position.Y));
        Assert.Equal(new Vector2(-186.79f, -25.7f), rect.position);
        gorm.zwipnum++;
        gorm.zwip();
        Assert.Equal(new Vector2(9, 3.2f), new Vector2(gorm.Transform.Position.X, gorm.Transform.Position.Y));
        Assert.Equal(new Vector2(-213.22f, -97), rect.position);
    }

    [Theory]
    [InlineData(2, 9, 3.2f, -213.22f, 97)]
    [InlineData(9, 8, 8.4f, 89, -151)]
    [InlineData(13, 9, 5.4f, 244, 97)]
    public void First_fight_launches_go_in_pairs_with_the_button_where_the_row_puts_it(int zwipnum, float x, float y, float bx, float by)
    {
        using var game = new MenuGame(Level5);
        game.Step(2);
        var gorm = game.Game.Get<gormfirstwar>("gorm");

        gorm.zwipnum = zwipnum;
        gorm.zwip();

        Assert.Equal(new Vector2(x, y), new Vector2(gorm.Transform.Position.X, gorm.Transform.Position.Y));
        // The rows' y points up; the canvas's points down.
        Assert.Equal(new Vector2(bx, -by), game.Game.Get<UiRect>("Quickscope 1").position);
        Assert.True(gorm.zwiping);
        // A launch also switches his gravity off; otherwise he would drop away from the row's
        // height as he flies.
        Assert.Equal(0f, gorm.GetComponent<Quorvik.Engine.Physics.RigidBody>()!.gravityScale);
    }

    /// <summary>
    /// 14 is one past the last number with an entry, and -1 stands before the first. Neither may be
    /// used to index the table.
    /// </summary>
    [Theory]
    [InlineData(Level5, 14)]
    [InlineData(Level5, -1)]
    public void Past_the_table_and_at_the_first_attack_nothing_moves(int scene, int zwipnum)
    {
        using var game = new MenuGame(scene);
        game.Step(2);
        var gorm = game.Game.Get<WrestlerAttack>("gorm");
        var at = gorm.Transform.Position;
        var button = game.Game.Get<UiRect>("Quickscope 1").position;

        gorm.zwipnum = zwipnum;
        gorm.zwip();

        Assert.Equal(at, gorm.Transform.Position);
        Assert.Equal(button, game.Game.Get<UiRect>("Quickscope 1").position);
    }

    [Fact]
    public void At_game_speed_0_he_hangs_in_the_air()
    {
        using var game = new MenuGame(Mode);
        Until.Step(game.Game, () => game.Game.Get<gormmode>("gorm").zwiping);
        // Ten frames in he is in mid-flight, so an exactly equal position 30 frames later shows
        // that speed 0 stops the movement.
        game.Step(10);
        var at = game.Game.Object("gorm").Transform.Position;

        game.Host.Time.Speed = 0;
        game.Step(30);

        Assert.Equal(at, game.Game.Object("gorm").Transform.Position);
    }

    /// <summary>
    /// A long run by a player who shoots every attack <paramref name="reaction"/> frames after the button
    /// shows (a 5-frame press) while the hero idles, hops or paces. Every attack launches once, 0.1 s after
    /// the knocked wrestler enters the relaunch trigger, from the table's row in the table's order, each
    /// lap's launch from where he stopped and 0.02 faster; none comes while another is under way.
    /// </summary>
    [Theory]
    [InlineData(0, "idle")]
    [InlineData(12, "hop")]
    [InlineData(20, "pace")]
    [InlineData(30, "idle")]
    public void Over_a_long_run_every_lap_launches_the_table_in_order_each_attack_once_after_its_shot(int reaction, string hero)
    {
        using var game = new MenuGame(Mode);
        var gorm = game.Game.Get<gormmode>("gorm");
        // The recorder sits on the relaunch trigger, which gives the test its own count of entries
        // to hold against the launches.
        var relaunch = game.Game.Object("rezwipmode").AddComponent<Quorvik.Tests.Harness.Recorder>();
        var button = game.Game.Get<UiImage>("Quickscope 1");
        var startSpeed = gorm.speed;
        int launches = 0, enters = 0, shownFor = 0, seen = 0;
        long enteredAt = -1;
        var attacking = false;
        var lastNumber = gorm.zwipnum;

        // Stops at the death screen or after 20,000 frames. By then at least 14 + 3 × 11 = 47
        // launches must have been seen, and launch 47 opens the fourth faster lap.
        for (var frame = 0; frame < 20_000 && !game.Game.Get<UiImage>("REKT").Enabled; frame++)
        {
            // Counts from 1 on the first frame the button is seen, so a reaction of 0 presses at
            // once. Pressing at reaction + 1 and releasing at reaction + 6 makes five frames; a
            // button that hides sooner is released too, so no press carries over to the next
            // attack.
            shownFor = button.Enabled ? shownFor + 1 : 0;
            if (shownFor == reaction + 1) game.Game.Press("Quickscope 1");
            if (shownFor == reaction + 6 || (!button.Enabled && shownFor == 0)) game.Game.Release("Quickscope 1");
            // Hop holds Space for 6 frames in every 90. Pace holds Right for 25 frames and, from
            // frame 150 of 300, Left for 25. The loop below sends all three keys each frame, so
            // those not wanted are released.
            var key = hero switch { "hop" => frame % 90 < 6 ? "Space" : null, "pace" => frame % 300 < 25 ? "Right" : frame % 300 is >= 150 and < 175 ? "Left" : null, _ => null };
            foreach (var k in (string[])["Space", "Right", "Left"])
                game.Game.Input.Add(Quorvik.Engine.Input.InputEvent.Key(k, k == key));
            // Taken before the step, because the step may launch him and overwrite where he had
            // stopped.
            var restedAt = gorm.Transform.Position;
            game.Step();

            var now = game.Host.Time.Frame;
            for (; seen < relaunch.Calls.Count; seen++)
            {
                if (!relaunch.Calls[seen].StartsWith("enter gorm")) continue;
                enters++;
                Assert.False(attacking, $"frame {now}: the relaunch trigger went off during an attack");
                enteredAt = now;
            }
            // A launch shows as the flag going up or, with the flag already up, as the number
            // changing. The second case is one attack cutting into another, which the assertion
            // below rejects.
            var launched = gorm.zwiping && (!attacking || gorm.zwipnum != lastNumber);
            if (launched)
            {
                Assert.False(attacking, $"frame {now}: attack {launches + 1} launched while attack {launches} was under way");
                launches++;
                // Attack 1 from the scene, 2 to 13 from rows 0 to 11, then laps of eleven: rows 2 to 11 and
                // the launch numbered 12, from where he stopped, which starts the lap count again at 1.
                var expected = launches == 1 ? -1 : launches <= 13 ? launches - 2 : (launches - 14) % 11 == 0 ? 1 : (launches - 14) % 11 + 1;
                // For example, launch 13 expects 11, launch 14 expects 1, launch 15 expects 2, and
                // launch 25 expects 1 again.
                Assert.Equal(expected, gorm.zwipnum);
                // Launches 14 to 24 give 1 and launch 25 gives 2, so the speed is then the
                // starting one plus 0.04.
                var laps = launches < 14 ? 0 : (launches - 14) / 11 + 1;
                Assert.Equal(startSpeed + laps * gormmode.LapSpeedUp, gorm.speed, 4);
                if (launches > 1)
                {
                    // The first launch comes without the trigger, so entries trail launches by
                    // one. Six frames are the 0.1 s delay at 60 frames a second.
                    Assert.Equal(launches - 1, enters);
                    Assert.Equal(6, now - enteredAt);
                }
                var at = new Vector2(gorm.Transform.Position.X, gorm.Transform.Position.Y);
                // Launch 3 also carries number 1 but flies from entry 0, so the number alone does
                // not mark a lap launch.
                if (expected == 1 && launches >= 14)
                    Assert.True(Vector2.Distance(at, new Vector2(restedAt.X, restedAt.Y)) < 0.05f, $"lap launch at {at}, stopped at {restedAt}");
                else if (expected >= 0)
                    Assert.Equal(WrestlerLaunches.Shared[expected / 2].Wrestler, at);
            }
            // Updated last, because the checks above compare this frame with the one before.
            attacking = gorm.zwiping;
            lastNumber = gorm.zwipnum;
        }

        // Whoever is quick enough goes round lap after lap; the slowest is caught in the end, after a few.
        Assert.True(launches >= 14 + 3 * 11, $"only {launches} attacks");
        Assert.Empty(game.Game.Faults);
    }
}

/*
 * Checks the intro scene, number 0: picking a part, the timed splash that follows, skipping it,
 * and the menu that loads at the end. Each test makes its own game, chooses by tap, click or key,
 * and then counts frames from the moment the choosing call returns. The chosen part is saved as
 * the number of its menu scene, 1 or 14, and that saved value decides what loads. Since the counts
 * are exact, a change to any delay in the intro shows up here.
 */
using System.Numerics;
using Quorvik.Engine.Input;
using Quorvik.Game.Core;
using Quorvik.Game.Menus;

namespace Quorvik.Tests.Menus;

public sealed class IntroTests
{
    // At 60 frames a second: 3.5 s of logo, 1.5 s of cover, 0.2 s of loading picture.
    private const int SplashFrames = 312;
    /// <summary>
    /// A skip drops what is left of the 210 logo frames but keeps the cover and the loading
    /// picture: 90 + 12 = 102.
    /// </summary>
    private const int SkipFrames = 102;

    [Theory]
    [InlineData("noscopebutton", 1)]
    [InlineData("noscopebutton2", 14)]
    public void A_part_button_saves_the_part_and_opens_its_menu_after_the_splash(string button, int menu)
    {
        using var game = new MenuGame(0);
        game.Tap(button);

        Assert.Equal(1, game.Ads.Requested);

        Assert.Equal(menu, game.Settings.GetInt("part", 0));
        Assert.False(game.Image("black").Enabled);
        Assert.True(game.Game.Get<FadeGui>("VellimarFadeIn").Enabled);
        Assert.True(game.Image("hitmarker").Enabled);
        Assert.Equal(1, game.Plays("hitmarker"));
        Assert.Equal(SplashFrames, game.FramesUntilLoadOf(menu));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_splash_covers_the_logo_at_3_5_s_and_shows_the_loading_picture_at_5_s()
    {
        using var game = new MenuGame(0);
        game.Tap("noscopebutton2");
        var fadeOut = game.Game.Get<FadeOut>("VellimarFadeOut");

        // 3.5 s is 210 frames, so the cover must still be off after 209 and on one frame later.
        // The next 90 frames lead to frame 300, which is 5 s, and are split 89 and 1 for the same
        // reason.
        game.Step(209);
        Assert.False(fadeOut.Enabled);
        game.Step();
        Assert.True(fadeOut.Enabled);
        game.Step(89);
        Assert.False(game.Image("loading").Enabled);
        game.Step();
        Assert.True(game.Image("loading").Enabled);
        Assert.False(game.Image("Vellimar").Enabled);
        Assert.False(fadeOut.Enabled);
    }

    [Fact]
    public void The_chosen_button_goes_2_1_s_after_the_tap_and_the_other_loses_only_its_image()
    {
        using var game = new MenuGame(0);
        game.Tap("noscopebutton");

        Assert.False(game.Image("noscopebutton").Enabled);
        Assert.False(game.Image("noscopebutton2").Enabled);
        // Only the picture of the other button goes; its button component stays enabled and its
        // object stays in the scene.
        Assert.True(game.Button("noscopebutton2").Enabled);
        Assert.False(game.Image("Button").Enabled);
        Assert.False(game.Label("Text").Enabled);

        // The hit marker is gone within 6 frames, a tenth of a second. With the 119 frames below
        // that makes 125, one short of the 126 that are 2.1 s, so the last single step is the one
        // that removes the button.
        game.Step(6);
        Assert.False(game.Image("hitmarker").Enabled);
        game.Step(119);
        Assert.NotNull(game.Scene.Find("noscopebutton"));
        game.Step();
        Assert.Null(game.Scene.Find("noscopebutton"));
        Assert.NotNull(game.Scene.Find("noscopebutton2"));
    }

    [Fact]
    public void A_tap_anywhere_during_the_splash_covers_the_logo_at_once_and_loads_the_menu_1_7_s_later()
    {
        using var game = new MenuGame(0);
        game.Tap("noscopebutton2");
        // One second in, well before frame 210, so the cover can only come from the tap.
        game.Step(60);

        game.ClickAt(new Vector2(100, 600));

        Assert.True(game.Game.Get<introscript>("intro").manualskipenabled);
        Assert.True(game.Game.Get<FadeOut>("VellimarFadeOut").Enabled);
        Assert.True(game.Image("hitmarker").Enabled);
        Assert.Equal(SkipFrames, game.FramesUntilLoadOf(14));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Two_skip_taps_load_the_menu_1_7_s_after_the_first()
    {
        using var game = new MenuGame(0);
        game.Tap("noscopebutton");
        game.Step(150);
        game.Tap("skip");
        game.Step(20);
        game.Tap("skip");

        // One sound for choosing the part and one for each skip.
        Assert.Equal(3, game.Plays("hitmarker"));
        // The first skip's load ends the scene, and with it the second skip's.
        Assert.Equal(SkipFrames - 22, game.FramesUntilLoadOf(1));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Before_a_part_is_chosen_a_tap_beside_the_buttons_skips_nothing()
    {
        using var game = new MenuGame(0);
        game.ClickAt(new Vector2(40, 40));
        game.Tap("skip");

        // Longer than the 312 frames of a whole splash, so one started by mistake would have
        // loaded its menu within the wait.
        game.AssertNoLoadFor(400);
        Assert.False(game.Settings.HasKey("part"));
        Assert.True(game.Image("black").Enabled);
    }

    [Fact]
    public void The_parts_can_be_picked_with_a_click_on_a_card_or_a_key()
    {
        // A pick ends the choice, so the click and the key each get a new game.
        using (var game = new MenuGame(0))
        {
            game.Click("part2card");
            Assert.Equal(14, game.Settings.GetInt("part", 0));
            Assert.False(game.Image("part1card").Enabled);
        }
        using (var game = new MenuGame(0))
        {
            game.Game.Input.Add(InputEvent.Key("One", true));
            game.Step();
            game.Game.Input.Add(InputEvent.Key("One", false));
            game.Step();
            Assert.Equal(1, game.Settings.GetInt("part", 0));
        }
    }

    /// <summary>
    /// No saved part and a saved 7, which is no menu, both fall back to part one.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 1)]
    [InlineData(14, 14)]
    [InlineData(7, 1)]
    public void Enter_alone_picks_the_part_played_last(int? saved, int menu)
    {
        using var game = new MenuGame(0, saved is { } part ? [(SavedKeys.Part, part)] : null);
        game.Step();
        game.Game.Input.Add(InputEvent.Key("Enter", true));
        // Enter is held for 6 frames and the count starts after the frame of its release. A full
        // 312 therefore means the pick is made on release; a pick on the press would leave only
        // 306.
        game.Step(6);
        game.Game.Input.Add(InputEvent.Key("Enter", false));
        game.Step();

        Assert.Equal(menu, game.Settings.GetInt(SavedKeys.Part, 0));
        Assert.Equal(SplashFrames, game.FramesUntilLoadOf(menu));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_saved_part_that_is_no_menu_opens_part_ones_menu_and_says_so()
    {
        using var game = new MenuGame(0);
        game.Tap("noscopebutton2");
        // Written behind the button's back, as a hand-edited save would be.
        game.Settings.SetInt("part", 7);

        // The load follows the saved value as it stands when the splash ends, not the button that
        // was tapped.
        Assert.Equal(SplashFrames, game.FramesUntilLoadOf(1));
        Assert.Contains(game.Log, l => l.Contains("\"part\" is 7"));
    }
}

/*
 * Runs the settings panel over a menu scene and over a paused level, and checks what it shows,
 * what it changes and where the values are stored. The two panel tests keep the list of shown
 * buttons from before the panel opens, work the panel by clicks and keys, and compare the list
 * again after Escape. Volume steps are checked on Preferences alone, without a game. Two stores
 * matter here: game.Settings holds progress, and game.Preferences holds the player's choices.
 */
using Quorvik.Game.Core;

namespace Quorvik.Tests.Menus;

public class SettingsPanelTests
{

    /// <summary>
    /// Compared as an exact list after an ordinal sort, so the order here is free, but a panel
    /// button left out, or a button of the covered screen still showing, fails the test.
    /// </summary>
    private static readonly string[] PanelButtons =
        [settingspanel.Back, settingspanel.Controls, settingspanel.Effects, settingspanel.EffectsDown, settingspanel.EffectsUp, settingspanel.Flashing, settingspanel.Subtitles, settingspanel.TextSize, settingspanel.GameSpeed, settingspanel.ExtraHealth, settingspanel.RunTimer,
         settingspanel.Fullscreen, settingspanel.Music, settingspanel.MusicDown, settingspanel.MusicUp, settingspanel.Mute];

    [Fact]
    public void The_menus_panel_covers_the_main_panel_saves_each_change_in_its_own_file_and_gives_the_panel_back()
    {
        using var game = new MenuGame(Scenes.PartOneMenu);
        game.Step();
        var before = game.ShownButtons();

        game.Click("settings");
        Assert.Equal(PanelButtons.Order(StringComparer.Ordinal), game.ShownButtons());
        Assert.Equal(settingspanel.Music, game.Host.Ui.Focus.Current?.Object.Name);

        // The focused music row: Left twice and Right once, a tenth a press; Enter at full stays at full.
        game.Key("Enter");
        // From 100 the music goes to 90, 80 and back to 90, with keyboard and gamepad presses
        // mixed.
        game.Key("Left");
        game.Key("GamepadDpadLeft");
        game.Key("Right");
        Assert.Equal(settingspanel.Music, game.Host.Ui.Focus.Current?.Object.Name);
        // Effects drop from 100 to 50 in five clicks, and one click up gives 60; the mix holds the
        // same values as fractions.
        for (var i = 0; i < 5; i++) game.Click(settingspanel.EffectsDown);
        game.Click(settingspanel.EffectsUp);
        game.Click(settingspanel.Mute);
        game.Click(settingspanel.Flashing);
        Assert.Equal("MUSIC: 90%", game.Label(settingspanel.Music).text);
        Assert.Equal("EFFECTS: 60%", game.Label(settingspanel.Effects).text);
        Assert.Equal((0.9f, 0.6f, true), (game.Host.Mix.Music, game.Host.Mix.Effects, game.Host.Mix.Muted));
        // Flashes.Enabled is true while flashing is reduced, so it goes with the stored 1 below.
        Assert.True(game.Host.Overlay.Flashes.Enabled);
        Assert.Equal(90, game.Preferences.GetInt(Preferences.MusicKey, -1));
        Assert.Equal(1, game.Preferences.GetInt(Preferences.ReduceFlashingKey, -1));
        Assert.DoesNotContain(game.Settings.Values.Keys, k => k is Preferences.MusicKey or Preferences.EffectsKey or Preferences.MuteKey or Preferences.ReduceFlashingKey);

        game.Key("Escape");
        Assert.Equal(before, game.ShownButtons());
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void From_the_pause_screen_back_returns_to_the_pause_screen_and_the_game_stays_paused()
    {
        using var game = new MenuGame(Scenes.OfLevel(1));
        game.Step(5);
        game.Game.Get<pausescript>("pause").pause();
        game.Step();
        var paused = game.ShownButtons();

        game.Click("pausesettings");
        Assert.Equal(PanelButtons.Order(StringComparer.Ordinal), game.ShownButtons());
        game.Key("Escape");

        Assert.Equal(paused, game.ShownButtons());
        // Speed 0 is the pause itself: closing the panel must not start the level's time again.
        Assert.Equal(0, game.Host.Time.Speed);
        Assert.Empty(game.Faults);
    }

    /// <summary>A tenth a step both ways, never wrapping; a value off the tenths (a file edited by hand) goes to the next tenth that way.</summary>
    [Theory]
    [InlineData(100, +1, 100)]
    [InlineData(100, -1, 90)]
    [InlineData(0, -1, 0)]
    [InlineData(0, +1, 10)]
    [InlineData(55, +1, 60)]
    [InlineData(55, -1, 50)]
    [InlineData(5, -1, 0)]
    public void Volumes_step_by_a_tenth_and_stop_at_silent_and_full(int from, int direction, int to) =>
        Assert.Equal(to, Preferences.StepVolume(from, direction));

    [Fact]
    public void Reduce_flashing_and_the_notice_move_from_the_progress_file_which_keeps_its_copy()
    {
        // The pairs go into the progress store, so the preferences can only have taken these
        // values from there.
        using var game = new MenuGame(Scenes.PartOneMenu, [(Preferences.ReduceFlashingKey, 1), (Preferences.NoticeSeenKey, 1)]);
        game.Step();

        var prefs = game.Host.Services.Get<Preferences>();
        Assert.True(prefs.ReduceFlashing && prefs.NoticeSeen);
        Assert.True(game.Host.Overlay.Flashes.Enabled);
        Assert.Equal(1, game.Settings.GetInt(Preferences.ReduceFlashingKey, 0));
    }
}

/*
 * Checks spoken-line subtitles from the stored words up to the screen. One test reads the table
 * from the content folder and compares it with known lines and with the sound files. Another runs
 * a real level, plays clips through a scene source with Say, and steps the game before reading the
 * "Subtitle" label. The last clicks through the menu settings and compares the button text with
 * the stored preferences. Each test sets up its own state, so they don't depend on order.
 */
using Quorvik.Engine.Audio;
using Quorvik.Engine.Content;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Subtitles;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Menus;

namespace Quorvik.Tests.Story;

public class SubtitleTests
{
    /// <summary>A voice line started from the level's own source, as its component would.</summary>
    private static void Say(TestGame game, string clip)
    {
        // Takes the scene's first source, so the scene must already be loaded and hold at least
        // one.
        var source = game.Scene.ComponentsOf<AudioSource>()[0];
        source.Play(game.Host.Services.Get<AssetStore>().Sound(clip));
    }

    [Fact]
    public void Every_voice_line_has_its_words_and_each_names_a_sound_the_game_has()
    {
        var table = SubtitleTable.Load(Path.Combine(Repo.Content.Directory, SubtitleTable.FileName));
        // The lines players found without any text on screen.
        foreach (var (clip, words) in (ValueTuple<string, string>[])[("myhope", "You are my only hope."), ("turndown", "Turn down for what!"), ("watchout", "Watch out!"),
                     ("xxxarentu", "Surprised, aren't you?"), ("imgonnatakethisweed", "I'm gonna take this weed."),
                     ("getsniperready", "Get your sniper ready!"), ("dealwithit", "Deal with it.")])
            Assert.Equal(words, table.For(clip));
        // The opposite direction: a key with no matching .wav fails, and the clip name is passed
        // as the message so the failure says which.
        foreach (var clip in table.Lines.Keys) Assert.True(File.Exists(Path.Combine(Repo.Content.Sounds, clip + ".wav")), clip);
    }

    [Fact]
    public void A_voice_line_shows_its_subtitle_while_it_plays_and_not_once_it_is_over_nor_when_subtitles_are_off()
    {
        var game = TestGame.Real(Scenes.OfLevel(1));
        game.PlayOpening();
        var label = game.Get<UiText>("Subtitle");
        var length = game.Host.Services.Get<AssetStore>().Sound("myhope").Length;

        Say(game, "myhope");
        game.Step();
        Assert.True(label.Enabled);
        Assert.Equal("You are my only hope.", label.text);
        // The label must last for the longer of the clip and LeastSeconds. With a limit of 2 s,
        // this checks just after 1.9 s, and the next step of 0.2 s lands just after 2.1 s.
        game.StepSeconds(Math.Max(length, subtitle.LeastSeconds) - 0.1);
        Assert.True(label.Enabled);
        game.StepSeconds(0.2);
        Assert.False(label.Enabled);

        // A sound that is no voice line shows nothing.
        Say(game, "jump");
        game.Step();
        Assert.False(label.Enabled);

        // "watchout" does have words in the table, so here only the switched-off preference can
        // keep the label hidden.
        game.Host.Services.Get<Preferences>().Subtitles = false;
        Say(game, "watchout");
        game.Step();
        Assert.False(label.Enabled);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Text_size_steps_through_100_125_and_150_percent_and_is_kept()
    {
        using var game = new MenuGame(Scenes.PartOneMenu);
        game.Step();
        game.Click("settings");
        // The first click must give 125, so the menu has to open at 100; the third click proves
        // that 150 wraps round.
        foreach (var (percent, scale) in (ValueTuple<int, float>[])[(125, 1.25f), (150, 1.5f), (100, 1f)])
        {
            game.Click(settingspanel.TextSize);
            Assert.Equal($"TEXT SIZE: {percent}%", game.Label(settingspanel.TextSize).text);
            Assert.Equal(scale, game.Host.Ui.TextSize);
            // The fallback of -1 is no valid size, so a value that was not stored fails the check.
            Assert.Equal(percent, game.Preferences.GetInt(Preferences.TextSizeKey, -1));
        }
        game.Click(settingspanel.Subtitles);
        Assert.Equal("SUBTITLES: OFF", game.Label(settingspanel.Subtitles).text);
        Assert.Equal(0, game.Preferences.GetInt(Preferences.SubtitlesKey, -1));
    }
}

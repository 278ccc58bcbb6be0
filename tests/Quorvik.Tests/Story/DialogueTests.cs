/*
 * Checks the typed dialogues frame by frame in a scene built around one dialogue component. Level
 * builds that scene with the HUD and the hero's Animator switched off, so that Released can tell
 * when the dialogue hands them back. The tests step the game to computed frame numbers and compare
 * the label's text, the number of sounds played and the state of the controls. First messages are
 * read from Dialogues.ByName, so the sums built on their length follow a changed text; frame
 * counts written as plain numbers do not.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Story.Dialogue;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Story;

/// <summary>The typed monologues: the letters and their pace, the later messages, and how each hands the level over.</summary>
public sealed class DialogueTests
{
    private const string Label = "Welcome";
    private const string LetterClip = "letter";
    /// <summary>
    /// Four frames last 0.0667 s, just short of the pause, so the next letter falls on the fifth.
    /// </summary>
    private const int LetterFrames = 5; // 0.068 s at 60 frames a second

    private static readonly string[] Hud = [Controls.LeftName, Controls.RightName, Controls.JumpName, Controls.DogesName, Controls.PauseName];

    /// <summary>A level opening with <paramref name="member"/>, its HUD hidden; not yet started (frame 0).</summary>
    private static TestGame Level(string member, bool buttonsEnabled = false, Action<TypedDialogue>? set = null) =>
        TestGame.Of(s =>
        {
            // PlayKit goes first because the lookups below need the hero and the controls it adds;
            // a name that is not found would throw at the member access.
            new PlayKit().AddTo(s);
            var hero = s.Find(PlayKit.Hero)!;
            hero.AddComponent<SpriteRenderer>().sprite = Build.Sprite("hero_idle_0");
            hero.AddComponent<Animator>().Enabled = false;
            foreach (var name in Hud) s.Find(name)!.GetComponent<UiImage>()!.Enabled = false;
            s.Find(Controls.PointTextName)!.GetComponent<UiText>()!.Enabled = false;
            s.Find(Controls.LeftName)!.GetComponent<buttoncontrol2>()!.Enabled = buttonsEnabled;
            s.Find(Controls.RightName)!.GetComponent<buttoncontrol>()!.Enabled = buttonsEnabled;
            s.Find(Controls.JumpName)!.GetComponent<jumpbutton>()!.Enabled = buttonsEnabled;

            var smth = s.CreateObject(TypedDialogue.PropName);
            smth.Transform.Position = new Vector3(3, -1, 0.5f);
            smth.AddComponent<SpriteRenderer>().sprite = Build.Sprite("smth");
            foreach (var cue in (string[])["sound1", "effect"]) s.CreateObject(cue).AddComponent<AudioSource>().clip = new SoundClip(cue, 1, null);
            Build.UiObject(s, "black", Vector2.Zero, new Vector2(800, 450));

            var label = Build.UiObject(s, Label, new Vector2(100, 100), new Vector2(600, 200));
            label.AddComponent<UiText>();
            label.AddComponent<AudioSource>().clip = new SoundClip(LetterClip, 1, null);
            // The component is created from its name, and case counts: "AutoType2" types "Sup" at
            // once, while "autotype2" waits two seconds and begins with "D". The cast throws for a
            // component that is not a TypedDialogue.
            var dialogue = (TypedDialogue)label.AddComponent(member);
            dialogue.two = new SoundClip("two", 1, null);
            dialogue.three = new SoundClip("three", 1, null);
            dialogue.plonko = Build.Sprite("plonko");
            // Runs last, so a test's own settings win over the clips and the sprite set above.
            set?.Invoke(dialogue);
        });

    private static string Text(TestGame game) => game.Get<UiText>(Label).text;

    /// <summary>
    /// True needs the whole HUD, the three hold components and the hero's Animator on. A false
    /// result therefore shows that at least one of them is off, not that all are.
    /// </summary>
    private static bool Released(TestGame game) =>
        Hud.All(n => game.Get<UiImage>(n).Enabled) && game.Get<UiText>(Controls.PointTextName).Enabled
        && Controls.Left(game.Scene).Enabled && Controls.Right(game.Scene).Enabled && Controls.Jump(game.Scene).Enabled
        && game.Get<Animator>(PlayKit.Hero).Enabled;

    /// <summary>Runs frames up to and including the one numbered <paramref name="frame"/> (the first frame is 0).</summary>
    private static void StepTo(TestGame game, long frame)
    {
        while (game.Host.Time.Frame < frame) game.Step();
    }

    [Fact]
    public void The_part_one_welcome_types_a_letter_every_0_068_s_then_its_two_later_messages_and_hands_over_the_controls()
    {
        var game = Level("AutoType");
        var first = Dialogues.ByName["AutoType"].First;
        game.Step();
        Assert.Equal("S", Text(game));
        for (var i = 1; i < 6; i++)
        {
            // Stops one frame short of the pause, where the text must not have grown. With i = 1
            // there is still one letter after frame 4, and the second comes in frame 5.
            game.Step(LetterFrames - 1);
            Assert.Equal(first[..i], Text(game));
            game.Step();
            Assert.Equal(first[..(i + 1)], Text(game));
        }
        Assert.Equal(6, game.Host.Audio.CountOf(LetterClip));

        // Letter n shows in frame 5(n - 1), counted from 0; the script starts one letter pause after the last.
        var scriptAt = LetterFrames * first.Length;
        // For a text of ten letters the last one shows in frame 45 and the script starts in frame
        // 50.
        StepTo(game, scriptAt);
        Assert.Equal(first, Text(game));
        Assert.False(Released(game));
        StepTo(game, scriptAt + 60);
        Assert.Equal(" ", Text(game));
        // One play opens the second message and one goes with its first letter, a space. That is
        // why the finished message has one play more than it has letters.
        Assert.Equal(2, game.Host.Audio.CountOf("two"));

        StepTo(game, scriptAt + 60 + 318);
        var message3 = Dialogues.ByName["AutoType"].Later[1].Text;
        Assert.Equal(1 + Dialogues.ByName["AutoType"].Later[0].Text.Length, game.Host.Audio.CountOf("two"));
        Assert.Equal(message3[..1], Text(game));
        Assert.Equal("plonko", game.Get<SpriteRenderer>(PlayKit.Hero).sprite!.Name);
        Assert.False(game.Get<Animator>(PlayKit.Hero).Enabled);
        game.Step(3);
        Assert.Equal(message3[..2], Text(game)); // the third message takes the faster pause, 0.05 s

        // The release comes 120 frames, or two seconds, after the third message's first letter, so
        // frame 119 must still hold the player back.
        StepTo(game, scriptAt + 60 + 318 + 119);
        Assert.Equal(message3, Text(game));
        Assert.False(Released(game));
        game.Step();
        Assert.True(Released(game));
        // This dialogue leaves its label and smth in the scene and switches off what they draw,
        // whereas the one-liners remove both objects.
        Assert.False(game.Get<UiText>(Label).Enabled);
        var smth = game.Object(TypedDialogue.PropName);
        Assert.False(smth.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(new Vector3(3, 2.5f, 0.5f), smth.Transform.Position);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_paused_game_stops_the_typing_between_letters()
    {
        var game = Level("AutoType2");
        // Eleven frames are numbered 0 to 10, and letters fall on 0, 5 and 10. The paused frames
        // do not count towards the running pause, so the fourth letter, a space, still needs five
        // frames at normal speed.
        game.Step(1 + 2 * LetterFrames);
        Assert.Equal("Sup", Text(game));
        game.Host.Time.Speed = 0;
        game.Step(120);
        Assert.Equal("Sup", Text(game));
        game.Host.Time.Speed = 1;
        game.Step(LetterFrames);
        Assert.Equal("Sup ", Text(game));
    }

    [Fact]
    public void With_the_letter_sound_off_the_typing_is_silent_but_each_later_message_still_sounds_once()
    {
        var game = Level("AutoType2", set: d => d.sound = false);
        game.StepSeconds(20);
        Assert.True(Released(game));
        Assert.Equal(0, game.Host.Audio.CountOf(LetterClip));
        // The AutoType test counts one play per letter on top of the opening one; with the sound
        // off the opening play alone is left.
        Assert.Equal(1, game.Host.Audio.CountOf("two"));
        Assert.Equal(1, game.Host.Audio.CountOf("three"));
        Assert.Equal(Dialogues.ByName["AutoType2"].Later[1].Text, Text(game));
    }

    [Theory]
    [InlineData("AutoText6")]
    [InlineData("AutoType3")]
    [InlineData("Autotype4")]
    [InlineData("autotype7")]
    public void A_one_liner_waits_a_second_after_its_last_letter_then_releases_the_player_and_is_gone_with_smth(string member)
    {
        var game = Level(member);
        // For a text of 20 letters the last one shows in frame 95, its pause ends at 100 and the
        // release comes at 160.
        var releaseAt = LetterFrames * Dialogues.ByName[member].First.Length + 60;
        StepTo(game, releaseAt - 1);
        Assert.False(Released(game));
        Assert.NotNull(game.Scene.Find(TypedDialogue.PropName));
        game.Step();
        Assert.True(Released(game));
        Assert.Null(game.Scene.Find(TypedDialogue.PropName));
        Assert.Null(game.Scene.Find(Label));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_most_zoq_level_starts_after_its_cue_and_uncovers_the_screen_without_the_jump_button()
    {
        // Released cannot serve here, because it wants jump's picture on and this dialogue leaves
        // it hidden. The hold components start enabled, so the check on them below shows that the
        // dialogue has not left them off.
        var game = Level("autotype2", buttonsEnabled: true);
        game.StepSeconds(1.9);
        Assert.Equal("", Text(game));
        Assert.Equal(0, game.Host.Audio.CountOf("sound1"));
        game.Step(7); // to frame 120, two seconds after the first
        Assert.Equal(1, game.Host.Audio.CountOf("sound1"));
        Assert.Equal("D", Text(game));

        var first = Dialogues.ByName["autotype2"].First;
        // Typing time plus 3.1 s is an upper bound for the uncovering, not its exact frame.
        game.StepSeconds(first.Length * LetterFrames / 60.0 + 3.1);
        Assert.False(game.Get<UiImage>("black").Enabled);
        Assert.False(game.Get<UiText>(Label).Enabled);
        Assert.True(game.Get<Animator>(PlayKit.Hero).Enabled);
        foreach (var shown in (string[])[Controls.LeftName, Controls.RightName, Controls.DogesName, Controls.PauseName])
            Assert.True(game.Get<UiImage>(shown).Enabled, shown);
        Assert.True(game.Get<UiText>(Controls.PointTextName).Enabled);
        Assert.False(game.Get<UiImage>(Controls.JumpName).Enabled);
        Assert.True(Controls.Jump(game.Scene).Enabled && Controls.Left(game.Scene).Enabled);

        Assert.Equal(0, game.Host.Audio.CountOf("effect"));
        game.StepSeconds(30);
        Assert.Equal(1, game.Host.Audio.CountOf("effect"));
        Assert.Empty(game.Faults);
    }
}

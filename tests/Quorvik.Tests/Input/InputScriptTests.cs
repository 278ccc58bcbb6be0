/*
 * Pins down the text format of input scripts, one event or tap per line, written as a frame
 * number, a verb and its argument. Parse reads the text, Poll gives out the events of a single
 * frame, and Format writes an event back as a line. A line can end in three ways: as events, as an
 * entry in Warnings with the line left out, or as an InputScriptException that stops the parse. No
 * game runs here; each test builds its own script and most read it through At.
 */
using System.Numerics;
using Quorvik.Engine.Input;

namespace Quorvik.Tests.Input;

public class InputScriptTests
{
    private static List<InputEvent> At(InputScript script, long frame)
    {
        // A new list for each call keeps the result to the events of this one frame.
        var events = new List<InputEvent>();
        script.Poll(frame, events);
        return events;
    }

    [Fact]
    public void Every_verb_parses_to_its_event_in_its_frame()
    {
        var script = InputScript.Parse("""
            # hold Right, jump, and drag a finger
            0 press Right
            12 release Right
            3 key-down Space
            4 key-up Space
            5 touch-down 100 200
            6 touch-move 150.5 210 2
            7 touch-up 150.5 210 2
            """, "moves.txt");

        // The release in frame 12 is written before the line for frame 3, so lines need not stand
        // in frame order.
        Assert.Equal([InputEvent.Button("Right", true)], At(script, 0));
        Assert.Equal([InputEvent.Button("Right", false)], At(script, 12));
        Assert.Equal([InputEvent.Key("Space", true)], At(script, 3));
        Assert.Equal([InputEvent.Key("Space", false)], At(script, 4));
        // Without a third number the touch belongs to pointer 0; the lines below give pointer 2.
        Assert.Equal([InputEvent.Down(0, new Vector2(100, 200))], At(script, 5));
        Assert.Equal([InputEvent.Move(2, new Vector2(150.5f, 210))], At(script, 6));
        Assert.Equal([InputEvent.Up(2, new Vector2(150.5f, 210))], At(script, 7));
        Assert.Empty(At(script, 1));
        // The highest frame counts, not that of the last line, which is 7.
        Assert.Equal(12, script.LastFrame);
    }

    [Fact]
    public void A_tap_presses_in_its_frame_and_releases_in_the_next()
    {
        var script = InputScript.Parse("10 tap Jump", "tap.txt");

        Assert.Equal([InputEvent.Button("Jump", true)], At(script, 10));
        Assert.Equal([InputEvent.Button("Jump", false)], At(script, 11));
        // One line makes two events, and the release counts too: a tap in frame 10 makes the
        // script last until frame 11.
        Assert.Equal(11, script.LastFrame);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_names_may_hold_spaces()
    {
        // The name runs up to the trailing comment and loses the spaces before it, but keeps its
        // inner one. Frame 3 occurs only inside a comment, so it must stay empty.
        var script = InputScript.Parse("# a comment\n\n   \n2 press Quickscope 1   # the sniper button\r\n# 3 press Jump\n", "c.txt");

        Assert.Equal([InputEvent.Button("Quickscope 1", true)], At(script, 2));
        Assert.Empty(At(script, 3));
    }

    /// <summary>
    /// Line numbers count from 1 and include comments and blank lines: in "# only\n\n4 press" the
    /// faulty line is number 3.
    /// </summary>
    [Theory]
    [InlineData("0 press Right\n5 jump Jump", 2, "unknown verb \"jump\"")]
    [InlineData("x press Right", 1, "\"x\" is not a frame number")]
    [InlineData("-3 press Right", 1, "is not a frame number")]
    [InlineData("# only\n\n4 press", 3, "expected FRAME VERB ARG")]
    [InlineData("1 touch-down 100", 1, "expected screen coordinates")]
    [InlineData("1 touch-move 1 2 finger", 1, "\"finger\" is not a touch id")]
    [InlineData("1 key-down Left Shift", 1, "is not a key name")]
    public void A_malformed_line_is_an_error_with_its_file_and_line(string text, int line, string reason)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "play.txt"));
        Assert.StartsWith($"play.txt:{line}:", e.Message);
        Assert.Contains(reason, e.Message);
    }

    /// <summary>
    /// These lines have the right shape but could have no effect, so parsing goes on past them.
    /// 1e39 is above the largest float, about 3.4e38, and therefore reads as infinity.
    /// </summary>
    [Theory]
    [InlineData("3 key-down Hyperspace", "in.txt:1: no key is named \"Hyperspace\"")]
    [InlineData("3 touch-down NaN 4", "in.txt:1: the coordinates are not finite numbers")]
    [InlineData("3 touch-up 1e39 4", "in.txt:1: the coordinates are not finite numbers")]
    [InlineData("3 tap Ju\u0001mp", "in.txt:1: a control character in the name: the line is left out: \"3 tap Ju?mp\"")]
    public void A_line_that_can_do_nothing_is_a_warning_and_left_out(string line, string warning)
    {
        // The last argument decides which key names exist, so Hyperspace is refused. The good
        // second line must add no warning of its own.
        var script = InputScript.Parse(line + "\n5 press Right", "in.txt", key => key is "Right" or "Space");

        Assert.StartsWith(warning, Assert.Single(script.Warnings));
        var events = new List<InputEvent>();
        script.Poll(3, events);
        // Frame 4 is polled as well because a tap in frame 3 would release there.
        script.Poll(4, events);
        Assert.Empty(events);
    }

    [Fact]
    public void A_bad_line_is_echoed_short_and_without_control_characters()
    {
        // The escape character makes the verb unknown, and the line is over 500 characters long.
        // The message must show a question mark for the escape and cut the rest.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("7 jump\u001b[2J " + new string('x', 500), "in.txt"));

        Assert.DoesNotContain('\u001b', e.Message);
        Assert.Contains("\"7 jump?[2J xxx", e.Message);
        Assert.True(e.Message.Length < 200, e.Message);
    }

    [Fact]
    public void A_recording_reads_back_as_the_same_events()
    {
        InputEvent[] events =
        [
            InputEvent.Button("Right", true), InputEvent.Button("Right", false), InputEvent.Key("Space", true),
            InputEvent.Key("Space", false), InputEvent.Down(0, new Vector2(12.5f, 300)), InputEvent.Move(3, new Vector2(40, 41)),
            InputEvent.Up(3, new Vector2(40, 41)),
            // A window maps the mouse to screen pixels with fractions; a replay must see exactly the same spot.
            InputEvent.Move(0, new Vector2(1280f / 3, 0.1f)), InputEvent.Down(1, new Vector2(799.99994f, 1e-3f)),
        ];
        // The index serves as the frame, so each event can be read back alone from its own frame.
        var text = string.Join("\n", events.Select((e, i) => InputScript.Format(i, e)));

        var script = InputScript.Parse(text, "recorded.txt");

        // The comparison has no tolerance, so Format has to write enough digits to restore the
        // same float.
        for (var i = 0; i < events.Length; i++) Assert.Equal([events[i]], At(script, i));
    }

    [Fact]
    public void A_missing_script_file_is_an_error_naming_it()
    {
        var path = Path.Combine(Path.GetTempPath(), "quorvik-no-such-script-" + Guid.NewGuid().ToString("N") + ".txt");
        var e = Assert.Throws<InputScriptException>(() => InputScript.Load(path));
        Assert.Contains(path, e.Message);
    }
}

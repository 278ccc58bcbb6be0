/*
 * Feeds argument arrays to CommandLine.Parse and checks either the options object it returns or
 * the UsageException it throws. No game or window is started, and the tests share nothing, so they
 * can run in any order. The good lines cover separate values, values joined with an equals sign,
 * and the defaults of an empty line. The help test ties CommandLine.HelpText and
 * CommandLine.Options to what the parser accepts, and the theory at the end holds each kind of
 * mistake to its message.
 */
using System.Numerics;
using Quorvik.App;

namespace Quorvik.Tests.App;

public class CommandLineTests
{
    [Fact]
    public void The_documented_options_parse()
    {
        // The spacing in "Left, Right,Jump" is uneven on purpose: the names must come back
        // trimmed. --set is given twice to show that a repeat adds a pair instead of replacing the
        // first.
        var o = CommandLine.Parse([
            "--scene", "7", "--save-dir", "/tmp/saves", "--headless", "--frames", "900", "--fps", "30",
            "--play", "in.txt", "--dump", "-", "--set", "Lev=6", "--set", "swagpoints=-68", "--watch", "Left, Right,Jump",
            "--trace", "t.jsonl", "--network", "none", "--window", "1600x900",
        ]);

        Assert.Equal(7, o.Scene);
        Assert.Equal("/tmp/saves", o.SaveDir);
        Assert.True(o.Headless);
        Assert.Equal(900, o.Frames);
        Assert.Equal(30, o.Fps);
        Assert.Equal("in.txt", o.Play);
        Assert.Equal("-", o.Dump);
        // Pairs keep the order of the command line, and a setting may be negative, unlike a scene
        // number, where -1 is refused.
        Assert.Equal([("Lev", 6), ("swagpoints", -68)], o.Set);
        Assert.Equal(["Left", "Right", "Jump"], o.Watch);
        Assert.Equal("t.jsonl", o.Trace);
        Assert.Equal(NetworkOption.None, o.Network);
        Assert.Equal(new Vector2(1600, 900), o.Window);
    }

    [Fact]
    public void A_value_may_follow_its_option_after_an_equals_sign()
    {
        // Only the first equals sign parts option from value: --set=Lev=6 leaves Lev=6 to be split
        // again as KEY=VALUE, and the folder keeps its own "=b".
        var o = CommandLine.Parse(["--scene=7", "--set=Lev=6", "--save-dir=/tmp/a=b", "--headless", "--version"]);
        Assert.Equal(7, o.Scene);
        Assert.Equal([("Lev", 6)], o.Set);
        Assert.Equal("/tmp/a=b", o.SaveDir);
        Assert.True(o.Version);
    }

    [Fact]
    public void Help_gives_one_line_to_every_option_the_parser_takes()
    {
        // The first line of the help is its heading, so it is dropped. A trailing newline would
        // add an empty entry and break the count.
        var lines = CommandLine.HelpText.Split('\n')[1..];
        Assert.Equal(CommandLine.Options.Length, lines.Length);
        foreach (var (option, _) in CommandLine.Options)
        {
            var flag = option.Split(' ')[0];
            // The word after the space is the placeholder from the help, swapped here for a value
            // the parser accepts: "WxH" becomes 800x600. An unlisted placeholder gets "x", so an
            // option with a stricter new kind of value needs its own arm.
            var args = option.Contains(' ') ? new[] { flag, option.Split(' ')[1] switch { "N" => "2", "WxH" => "800x600", "KEY=VALUE" => "Lev=1", "none|local|mobile" => "none", _ => "x" } } : [flag];
            // There is no assertion because a refused option throws UsageException, which fails
            // the test.
            _ = CommandLine.Parse(args);
        }
    }

    [Fact]
    public void No_options_mean_a_window_at_60_frames_a_second()
    {
        var o = CommandLine.Parse([]);
        Assert.False(o.Headless);
        Assert.Null(o.Scene);
        Assert.Equal(60, o.Fps);
        Assert.Empty(o.Set);
        Assert.False(o.FirstFrameLine);
    }

    [Fact]
    public void The_first_frame_line_is_asked_for_by_its_option_and_goes_with_a_dump_to_a_file()
    {
        var o = CommandLine.Parse(["--first-frame-line", "--scene", "2", "--dump", "state.json"]);
        Assert.True(o.FirstFrameLine);
        Assert.Equal("state.json", o.Dump);
    }

    /// <summary>
    /// An equals sign with nothing after it still counts as a value: "--scene=" fails as a bad
    /// number, while a bare "--scene" fails for having no value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--sceen", "2" }, "unknown option \"--sceen\"")]
    [InlineData(new[] { "--headless", "-x" }, "unknown option \"-x\"")]
    [InlineData(new[] { "scene" }, "unknown option \"scene\"")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "two" }, "--scene takes a whole number")]
    [InlineData(new[] { "--scene", "-1" }, "--scene takes a whole number")]
    [InlineData(new[] { "--frames", "0" }, "--frames takes a whole number from 1")]
    [InlineData(new[] { "--set", "Lev" }, "--set takes KEY=VALUE")]
    [InlineData(new[] { "--set", "Lev=high" }, "saved settings are whole numbers")]
    [InlineData(new[] { "--network", "wifi" }, "--network takes none, local or mobile")]
    [InlineData(new[] { "--window", "big" }, "--window takes WIDTHxHEIGHT")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--first-frame-line", "--headless" }, "--first-frame-line tells when a window shows its first frame")]
    [InlineData(new[] { "--dump", "-", "--first-frame-line" }, "give --dump a file")]
    [InlineData(new[] { "--headless=yes" }, "--headless takes no value, not \"yes\"")]
    [InlineData(new[] { "--scene=" }, "--scene takes a whole number")]
    public void A_bad_command_line_is_an_error_that_names_the_problem(string[] args, string expected)
    {
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        Assert.Contains(expected, e.Message);
    }
}

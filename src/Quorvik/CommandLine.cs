/*
 * Turns the program's arguments into one immutable record of options, or stops with a
 * UsageException that says what was wrong. Parse walks the arguments from left to right and
 * replaces the record with a changed copy as it goes, while two lists beside it gather the values
 * of --set and --watch. Small helpers check and convert the values. Combinations are checked only
 * after the walk, and then the lists are attached to the record returned. Nothing here prints or
 * acts on an option; that is left to the caller.
 */
using System.Globalization;
using System.Numerics;
using Quorvik.Game.Core;

namespace Quorvik.App;

/// <summary>
/// System is the value when --network is left out; ParseNetwork accepts no word for it.
/// </summary>
public enum NetworkOption { System, None, Local, Mobile }

/// <summary>The app's options. Anything it does not know is an error, not ignored.</summary>
public sealed record CommandLine
{
    /// <summary>
    /// Null means the option was not given, which keeps "--scene 0" apart from no --scene at all.
    /// The other nullable options work the same way.
    /// </summary>
    public int? Scene { get; init; }
    public string? SaveDir { get; init; }
    public bool Headless { get; init; }
    public long? Frames { get; init; }
    public int Fps { get; init; } = 60;
    public string? Play { get; init; }
    public string? Record { get; init; }
    public string? Screenshot { get; init; }
    public string? Dump { get; init; }
    public IReadOnlyList<(string key, int value)> Set { get; init; } = [];
    public IReadOnlyList<string> Watch { get; init; } = [];
    public string? Trace { get; init; }
    public NetworkOption Network { get; init; } = NetworkOption.System;
    public Vector2 Window { get; init; } = new(1280, 720);
    public bool Fullscreen { get; init; }
    /// <summary>Say on standard output when the window has shown its first frame, for timing the start from outside.</summary>
    public bool FirstFrameLine { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }

    /// <summary>
    /// Kept by hand apart from Options and the switch in Parse: a new option has to be added in all
    /// three.
    /// </summary>
    public const string Usage = """
        usage: quorvik [--scene N] [--save-dir DIR] [--headless] [--frames N] [--fps N]
                       [--play FILE] [--record FILE] [--screenshot FILE] [--dump FILE|-]
                       [--set KEY=VALUE]... [--watch NAMES] [--trace FILE] [--network none|local|mobile]
                       [--window WxH] [--fullscreen] [--first-frame-line] [--version] [--help]
        """;

    /// <summary>One line per option, for --help. An option's value may also follow it after "=" (--scene=2).</summary>
    public static readonly (string Option, string Does)[] Options =
    [
        ("--scene N", "start at build index N (0 the intro; level n of part one is n + 1, of part two n + 4)"),
        ("--save-dir DIR", "keep progress, preferences and the log in DIR instead of the usual folders"),
        ("--headless", "run without a window, at a fixed step, for --frames frames"),
        ("--frames N", "stop after N frames (headless: the script's length and a second, or 600)"),
        ("--fps N", "game frames a second (60)"),
        ("--play FILE", "play the input script FILE"),
        ("--record FILE", "write what is played in the window as an input script"),
        ("--screenshot FILE", "save the last frame of the window as a PNG"),
        ("--dump FILE|-", "write the final state as JSON to FILE, or - for standard output"),
        ("--set KEY=VALUE", "save a setting before the start (--set Lev=6); may be given again"),
        ("--watch NAMES", "add these objects (A,B) to the dump and the trace"),
        ("--trace FILE", "write the state every frame, one JSON line a frame"),
        ("--network none|local|mobile", "what the advertisements see of the network"),
        ("--window WxH", "the window's size (1280x720)"),
        ("--fullscreen", "start in fullscreen"),
        ("--first-frame-line", "print \"first frame shown\" once the window shows its first frame"),
        ("--version", "print the version and the commit it was built from"),
        ("--help", "print this list"),
    ];

    /// <summary>
    /// The option column is padded to 30 characters; the longest entry, "--network
    /// none|local|mobile", takes 27. A longer one than 30 would push its description out of line.
    /// </summary>
    public static string HelpText =>
        "usage: quorvik [OPTION]...\n" + string.Join('\n', Options.Select(o => $"  {o.Option,-30} {o.Does}"));

    /// <summary>The line <c>--first-frame-line</c> writes, once the window has shown the game's first frame.</summary>
    public const string FirstFrameShown = "first frame shown";

    /// <summary>
    /// Throws at the first mistake found. A repeated option overrides the earlier one, except --set
    /// and --watch, which add up.
    /// </summary>
    public static CommandLine Parse(string[] args)
    {
        var o = new CommandLine();
        var set = new List<(string, int)>();
        var watch = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            var flag = args[i];
            // "--opt=value" is "--opt value"; a value so given must be taken by the option.
            string? given = null;
            // Only the first "=" splits, so "--set=Lev=6" becomes the flag "--set" with "Lev=6"
            // left whole for AddSet. An "=" at index 2 would leave no option name, so "--=x" stays
            // whole and ends as an unknown option.
            if (flag.StartsWith("--", StringComparison.Ordinal) && flag.IndexOf('=') is > 2 and var eq)
            {
                given = flag[(eq + 1)..];
                flag = flag[..eq];
            }
            // Gives the value after "=" if there is one, and clears it to mark it as taken.
            // Otherwise it moves the loop's own index on, so the next argument is not read as an
            // option. That argument is taken whatever it looks like: "--play --headless" plays a
            // file named "--headless".
            string Value()
            {
                if (given != null)
                {
                    var value = given;
                    given = null;
                    return value;
                }
                return i + 1 < args.Length ? args[++i] : throw new UsageException($"{flag} needs a value");
            }
            // "--dump=" gives an empty value, not a missing one, so Value lets it through and the
            // length is checked here.
            string PathValue() => Value() is { Length: > 0 } path ? path : throw new UsageException($"{flag} needs a path, not an empty one");
            // Only the matching arm runs, so Value is called just for options that take one, and
            // at most once for an argument.
            o = flag switch
            {
                "--scene" => o with { Scene = Int(flag, Value(), 0, Scenes.Count - 1) },
                "--save-dir" => o with { SaveDir = PathValue() },
                "--headless" => o with { Headless = true },
                "--frames" => o with { Frames = Int(flag, Value(), 1, int.MaxValue) },
                "--fps" => o with { Fps = Int(flag, Value(), 1, 1000) },
                "--play" => o with { Play = PathValue() },
                "--record" => o with { Record = PathValue() },
                "--screenshot" => o with { Screenshot = PathValue() },
                "--dump" => o with { Dump = PathValue() },
                "--set" => AddSet(o, set, Value()),
                "--watch" => AddWatch(o, watch, Value()),
                "--trace" => o with { Trace = PathValue() },
                "--network" => o with { Network = ParseNetwork(Value()) },
                "--window" => o with { Window = WindowSize(Value()) },
                "--fullscreen" => o with { Fullscreen = true },
                "--first-frame-line" => o with { FirstFrameLine = true },
                "--help" or "-h" => o with { Help = true },
                "--version" => o with { Version = true },
                _ => throw new UsageException($"unknown option \"{Engine.Content.JsonRead.Quote(flag)}\""),
            };
            // Still set only if the arm never called Value, as with "--headless=1".
            if (given != null) throw new UsageException($"{flag} takes no value, not \"{Engine.Content.JsonRead.Quote(given)}\"");
        }
        // These checks wait for the whole line, so "--record f --headless" and "--headless
        // --record f" fail alike. They run even when --help or --version is given.
        if (o.Headless && o.Screenshot != null) throw new UsageException("--screenshot needs a window: drop --headless (use xvfb-run where there is no display)");
        if (o.Headless && o.Record != null) throw new UsageException("--record records a played session: drop --headless");
        if (o.Headless && o.FirstFrameLine) throw new UsageException("--first-frame-line tells when a window shows its first frame: drop --headless");
        // The line would come before the dump and spoil it for whatever reads the dump.
        if (o.FirstFrameLine && o.Dump == "-") throw new UsageException("--first-frame-line writes to standard output: give --dump a file");
        return o with { Set = set, Watch = watch };
    }

    /// <summary>
    /// Adds to the list and returns the record unchanged, only so that it fits as an arm of the
    /// switch.
    /// </summary>
    private static CommandLine AddSet(CommandLine o, List<(string, int)> set, string text)
    {
        var eq = text.IndexOf('=');
        // Covers both no "=" at all (-1) and an empty key (0).
        if (eq <= 0) throw new UsageException($"--set takes KEY=VALUE, not \"{text}\"");
        var key = text[..eq];
        // A sign is allowed, so "Lev=-3" is accepted; spaces, an empty value and numbers beyond an
        // int are refused.
        if (!int.TryParse(text[(eq + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new UsageException($"--set {key}: saved settings are whole numbers, not \"{text[(eq + 1)..]}\"");
        // A key given twice is kept twice, in the order given.
        set.Add((key, value));
        return o;
    }

    private static CommandLine AddWatch(CommandLine o, List<string> watch, string names)
    {
        // Blank names are dropped: "A, ,B" adds A and B, and an empty text adds nothing without an
        // error.
        watch.AddRange(names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        return o;
    }

    /// <summary>
    /// Plain digits only: a sign, a space or a number too big for an int fails to parse and gets
    /// the same message as one out of range.
    /// </summary>
    private static int Int(string flag, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max
            ? v
            : throw new UsageException($"{flag} takes a whole number from {min} to {max}, not \"{text}\"");

    private static NetworkOption ParseNetwork(string text) => text switch
    {
        "none" => NetworkOption.None,
        "local" => NetworkOption.Local,
        "mobile" => NetworkOption.Mobile,
        _ => throw new UsageException($"--network takes none, local or mobile, not \"{text}\""),
    };

    private static Vector2 WindowSize(string text)
    {
        // Splits at a small "x" only, so "1280X720" stays one part and is refused, as is "1x2x3"
        // with its three.
        var parts = text.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 320 && h >= 180)
            return new Vector2(w, h);
        throw new UsageException($"--window takes WIDTHxHEIGHT of at least 320x180, not \"{text}\"");
    }
}

/// <summary>
/// The message is the full explanation for the user, with the option named in it.
/// </summary>
public sealed class UsageException(string message) : Exception(message);

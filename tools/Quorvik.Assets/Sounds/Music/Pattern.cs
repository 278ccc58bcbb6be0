using System.Text.RegularExpressions;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>One note of a pattern: where it starts, how many steps it is held, what it plays.</summary>
public readonly record struct Step(int Start, int Length, IReadOnlyList<double> Midi, double Velocity);

/// <summary>
/// A track written as text, one token per sixteenth: a note ("C4", "Eb5", "F#2", chords as
/// "C4+Eb4+G4"), a drum hit ("x" full, "o" soft), "-" to hold the previous note, "." for rest.
/// "|" marks bars for the reader and is ignored.
/// </summary>
public static partial class Pattern
{
    private static readonly char[] Spaces = [' ', '\n', '\r', '\t'];

    public static (IReadOnlyList<Step> Steps, int Length) Parse(string text)
    {
        CheckBars(text);
        var tokens = text.Split([.. Spaces, '|'], StringSplitOptions.RemoveEmptyEntries);
        var steps = new List<Step>();
        for (var i = 0; i < tokens.Length; i++)
        {
            var token = tokens[i];
            if (token is "." or "-") continue;
            var length = 1;
            while (i + length < tokens.Length && tokens[i + length] == "-") length++;
            steps.Add(token switch
            {
                "x" => new Step(i, length, [0], 1),
                "o" => new Step(i, length, [0], 0.55),
                _ => new Step(i, length, token.Split('+').Select(n => Midi(n, text)).ToArray(), 1),
            });
        }
        return (steps, tokens.Length);
    }

    // A miscounted bar shifts everything after it; catch it where it was written.
    private static void CheckBars(string text)
    {
        if (!text.Contains('|')) return;
        var bars = text.Split('|');
        for (var b = 0; b < bars.Length; b++)
        {
            var count = bars[b].Split(Spaces, StringSplitOptions.RemoveEmptyEntries).Length;
            if (count != 16)
                throw new FormatException($"bar {b + 1} has {count} steps, not 16, in pattern \"{text.Trim()}\"");
        }
    }

    private static double Midi(string note, string pattern)
    {
        var match = NoteName().Match(note);
        if (!match.Success)
            throw new FormatException($"bad note '{note}' in pattern \"{pattern.Trim()}\"");
        var semitone = "C D EF G A B".IndexOf(match.Groups[1].Value[0]);
        var accidental = match.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        var octave = int.Parse(match.Groups[3].Value);
        return 12 * (octave + 1) + semitone + accidental;
    }

    [GeneratedRegex("^([A-G])([#b]?)([0-8])$")]
    private static partial Regex NoteName();
}

namespace Quorvik.Assets.Sounds.Music;

/// <summary>Writes the repetitive accompaniment patterns from a chord per bar.</summary>
public static class Chords
{
    /// <summary>Sixteenths running up and down each bar's chord ("C4 Eb4 G4").</summary>
    public static string Arpeggio(params string[] chordPerBar) =>
        string.Join(" | ", chordPerBar.Select(chord =>
        {
            var notes = chord.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var cycle = notes.Concat(notes.Reverse().Skip(1).SkipLast(1)).ToArray();
            return string.Join(' ', Enumerable.Range(0, 16).Select(i => cycle[i % cycle.Length]));
        }));

    /// <summary>Each bar's chord held for the whole bar.</summary>
    public static string Held(params string[] chordPerBar) =>
        string.Join(" | ", chordPerBar.Select(chord =>
            string.Join('+', chord.Split(' ', StringSplitOptions.RemoveEmptyEntries)) + string.Concat(Enumerable.Repeat(" -", 15))));

    /// <summary>One rhythm (with "n" where the note goes) played on each bar's root.</summary>
    public static string Rhythm(string rhythm, params string[] rootPerBar) =>
        string.Join(" | ", rootPerBar.Select(root => rhythm.Replace("n", root)));
}

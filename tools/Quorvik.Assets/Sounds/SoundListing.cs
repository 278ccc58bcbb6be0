/*
 * Reads the .wav files of one directory, prints their measurements grouped by use, and returns 0
 * when no problem was found, otherwise 1. Run joins each clip to its catalogue entry by name,
 * while Check and CheckSpread yield messages that go into one shared problem list. The list is
 * written to standard error after the table, so one bad clip does not hide the problems of the
 * rest. CheckSpread has to come after the loop over the groups, because that loop collects the
 * loudness values it compares.
 */
using System.Text.RegularExpressions;
using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds;

/// <summary>
/// Lists every clip under content/sounds with its length and levels, measured from the files
/// themselves, and fails on anything that breaks the house rules for sounds.
/// </summary>
public static partial class SoundListing
{
    public static int Run(string dir)
    {
        // A missing directory counts as an empty one, so the catalogue's clips are reported as
        // missing instead of an exception ending the run.
        var files = Directory.Exists(dir)
            ? Directory.GetFiles(dir, "*.wav").Order(StringComparer.Ordinal).ToList()
            : [];
        var problems = new List<string>();
        var clips = new List<(string Name, WavData Data)>();
        foreach (var file in files)
        {
            try
            {
                clips.Add((Path.GetFileNameWithoutExtension(file), WavFile.Read(file)));
            }
            catch (InvalidDataException e)
            {
                // The unreadable file fails the run and gets no row in the table, but its size
                // still counts in the total below, and it is not reported as missing because it
                // exists.
                problems.Add(e.Message);
            }
        }

        // Order keeps the catalogue position for sorting the groups below. ToDictionary throws on
        // a repeated key, so catalogue names must be unique.
        var catalogue = SoundCatalog.All.Select((e, i) => (e.Name, e.Use, Entry: e, Order: i)).ToDictionary(e => e.Name);
        var effects = new List<(string Name, double Lufs)>();
        // A group sorts by its earliest catalogue position: one holding entries 7 and 3 comes
        // before one that starts at 5. Files without an entry get int.MaxValue, so their group
        // comes last.
        var groups = clips
            .GroupBy(c => catalogue.TryGetValue(c.Name, out var e) ? e.Use : "not made by this tool")
            .OrderBy(g => g.Min(c => catalogue.TryGetValue(c.Name, out var e) ? e.Order : int.MaxValue));
        foreach (var group in groups)
        {
            Console.WriteLine(group.Key + ":");
            foreach (var (name, data) in group)
            {
                var report = ClipReport.Of(data);
                var entry = catalogue.TryGetValue(name, out var known) ? known.Entry : null;
                if (entry?.Loudness == Loudness.Effect) effects.Add((name, report.Lufs));
                Console.WriteLine($"  {name,-22} {data.Seconds,7:0.000} s  peak {report.PeakDb,6:0.0} dBFS  {report.Lufs,6:0.0} LUFS  " +
                                  $"lead-in {report.LeadInSeconds * 1000,4:0} ms  edges {report.StartDb,6:0.0} {report.EndDb,6:0.0} dB  {data.SampleRate} Hz {(data.Channels == 1 ? "mono" : "stereo")}");
                problems.AddRange(Check(SoundFiles.PathOf(dir, name), name, data, report, entry));
            }
        }
        problems.AddRange(CheckSpread(effects));
        problems.AddRange(SoundCatalog.All
            .Where(e => !File.Exists(SoundFiles.PathOf(dir, e.Name)))
            .Select(e => $"{e.Name}.wav is missing (run: sounds generate)"));

        var bytes = files.Sum(f => new FileInfo(f).Length);
        Console.WriteLine($"{clips.Count} sounds, {bytes / 1048576.0:0.0} MB in {dir}");
        foreach (var problem in problems)
            Console.Error.WriteLine("error: " + problem);
        return problems.Count == 0 ? 0 : 1;
    }

    private static IEnumerable<string> Check(string path, string name, WavData data, ClipReport report, SoundEntry? entry)
    {
        var peakDb = report.PeakDb;
        if (!FileName().IsMatch(name))
            yield return $"{path}: file names must be lower case ASCII letters, digits and '_'";
        if (data.SampleRate != Audio.Rate)
            yield return $"{path}: {data.SampleRate} Hz, expected {Audio.Rate} Hz";
        if (peakDb > Levels.CeilingDb)
            yield return $"{path}: peaks at {peakDb:0.00} dBFS, above the {Levels.CeilingDb} dBFS ceiling";
        if (peakDb < Levels.SilenceDb)
            yield return $"{path}: silent (peak {peakDb:0.0} dBFS)";
        else if (report.LeadInSeconds > Levels.MaxLeadInSeconds)
            yield return $"{path}: {report.LeadInSeconds * 1000:0} ms of silence before it sounds (at most {Levels.MaxLeadInSeconds * 1000:0} ms)";
        // A null entry does not match this pattern, so a file outside the catalogue is held to the
        // edge rule, like a one-shot.
        if (entry is { Loops: true })
        {
            if (report.SeamJump > report.LargestJump)
                yield return $"{path}: jumps by {report.SeamJump:0.000} where it loops, more than anywhere inside it ({report.LargestJump:0.000}): a click each time round";
        }
        else if (Math.Max(report.StartDb, report.EndDb) > Levels.EdgeMaxDb)
            yield return $"{path}: starts at {report.StartDb:0.0} dB and ends at {report.EndDb:0.0} dB of its peak (at most {Levels.EdgeMaxDb} dB): a step at an edge";
    }

    // Every effect is heard against the others, so none may stand out: the spread of their loudness is held.
    private static IEnumerable<string> CheckSpread(List<(string Name, double Lufs)> effects)
    {
        // MaxBy and MinBy throw on an empty sequence of tuples, so a directory without effects has
        // to leave here.
        if (effects.Count == 0) yield break;
        var loudest = effects.MaxBy(e => e.Lufs);
        var quietest = effects.MinBy(e => e.Lufs);
        if (loudest.Lufs - quietest.Lufs > Levels.EffectSpreadLu)
            yield return $"effects span {loudest.Lufs - quietest.Lufs:0.0} LU, from {quietest.Name} ({quietest.Lufs:0.0} LUFS) to {loudest.Name} ({loudest.Lufs:0.0} LUFS); at most {Levels.EffectSpreadLu} LU";
    }

    [GeneratedRegex("^[a-z0-9_]+$")]
    private static partial Regex FileName();
}

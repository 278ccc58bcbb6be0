/*
 * Measures the .wav files in a directory, prints them grouped by use, and reports rule violations.
 * Run reads the files first, then matches them to the catalogue by name, so extra files and
 * missing clips both show up. Problems gather in one list and go to the error stream after the
 * table; any entry in it turns the exit code into 1.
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
        // A missing directory counts as an empty one, so the run reports each catalogue clip as
        // missing instead of throwing.
        var files = Directory.Exists(dir)
            ? Directory.GetFiles(dir, "*.wav").Order(StringComparer.Ordinal).ToList()
            : [];
        var problems = new List<string>();
        var clips = new List<(string Name, WavData Data)>();
        foreach (var file in files)
        {
            // A malformed file becomes a problem and the rest are still listed. Other exceptions,
            // such as a failed read, end the run.
            try
            {
                clips.Add((Path.GetFileNameWithoutExtension(file), WavFile.Read(file)));
            }
            catch (InvalidDataException e)
            {
                problems.Add(e.Message);
            }
        }

        // The index is kept as Order because a dictionary lookup alone would lose the catalogue's
        // sequence.
        var catalogue = SoundCatalog.All.Select((e, i) => (e.Name, e.Use, Order: i)).ToDictionary(e => e.Name);
        // A group sorts by its earliest catalogue position. Files the catalogue does not know get
        // int.MaxValue, which puts their group last.
        var groups = clips
            .GroupBy(c => catalogue.TryGetValue(c.Name, out var e) ? e.Use : "not made by this tool")
            .OrderBy(g => g.Min(c => catalogue.TryGetValue(c.Name, out var e) ? e.Order : int.MaxValue));
        foreach (var group in groups)
        {
            Console.WriteLine(group.Key + ":");
            foreach (var (name, data) in group)
            {
                var report = ClipReport.Of(data);
                Console.WriteLine($"  {name,-22} {data.Seconds,7:0.000} s  peak {report.PeakDb,6:0.0} dBFS  {report.Lufs,6:0.0} LUFS  " +
                                  $"lead-in {report.LeadInSeconds * 1000,4:0} ms  {data.SampleRate} Hz {(data.Channels == 1 ? "mono" : "stereo")}");
                problems.AddRange(Check(SoundFiles.PathOf(dir, name), name, data, report));
            }
        }
        // This tests the disk rather than the clips read, so a malformed file is not also reported
        // as missing.
        problems.AddRange(SoundCatalog.All
            .Where(e => !File.Exists(SoundFiles.PathOf(dir, e.Name)))
            .Select(e => $"{e.Name}.wav is missing (run: sounds generate)"));

        var bytes = files.Sum(f => new FileInfo(f).Length);
        Console.WriteLine($"{clips.Count} sounds, {bytes / 1048576.0:0.0} MB in {dir}");
        foreach (var problem in problems)
            Console.Error.WriteLine("error: " + problem);
        return problems.Count == 0 ? 0 : 1;
    }

    private static IEnumerable<string> Check(string path, string name, WavData data, ClipReport report)
    {
        var peakDb = report.PeakDb;
        if (!FileName().IsMatch(name))
            yield return $"{path}: file names must be lower case ASCII letters, digits and '_'";
        if (data.SampleRate != Audio.Rate)
            yield return $"{path}: {data.SampleRate} Hz, expected {Audio.Rate} Hz";
        if (peakDb > Levels.CeilingDb)
            yield return $"{path}: peaks at {peakDb:0.00} dBFS, above the {Levels.CeilingDb} dBFS ceiling";
        // Silence is tested first, so a silent clip gets one complaint and not a second about its
        // lead-in.
        if (peakDb < Levels.SilenceDb)
            yield return $"{path}: silent (peak {peakDb:0.0} dBFS)";
        else if (report.LeadInSeconds > Levels.MaxLeadInSeconds)
            yield return $"{path}: {report.LeadInSeconds * 1000:0} ms of silence before it sounds (at most {Levels.MaxLeadInSeconds * 1000:0} ms)";
    }

    [GeneratedRegex("^[a-z0-9_]+$")]
    private static partial Regex FileName();
}

using System.Text.RegularExpressions;
using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds;

/// <summary>
/// Generates every clip under content/sounds and lists what is there, read back from the files,
/// so the committed sounds can be checked and rebuilt byte for byte.
/// </summary>
public static partial class SoundTool
{
    public static int Generate(string contentDir)
    {
        var dir = SoundsDir(contentDir);
        Directory.CreateDirectory(dir);
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(SoundCatalog.All, entry =>
        {
            try
            {
                WavFile.WriteMono(PathOf(dir, entry.Name), Finish(entry), Audio.Rate);
            }
            catch (Exception e) when (e is InvalidOperationException or InvalidDataException or FormatException or IOException)
            {
                failures.Add($"{entry.Name}: {e.Message}");
            }
        });
        RemoveStale(dir);
        foreach (var failure in failures.Order(StringComparer.Ordinal))
            Console.Error.WriteLine("error: " + failure);
        Console.WriteLine($"wrote {SoundCatalog.All.Count - failures.Count} of {SoundCatalog.All.Count} sounds to {dir}");
        return failures.IsEmpty ? List(contentDir) : 1;
    }

    public static int List(string contentDir)
    {
        var dir = SoundsDir(contentDir);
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
                problems.Add(e.Message);
            }
        }

        var catalogue = SoundCatalog.All.Select((e, i) => (e.Name, e.Use, Order: i)).ToDictionary(e => e.Name);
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
                problems.AddRange(Check(PathOf(dir, name), name, data, report));
            }
        }
        problems.AddRange(SoundCatalog.All
            .Where(e => !File.Exists(PathOf(dir, e.Name)))
            .Select(e => $"{e.Name}.wav is missing (run: sounds generate)"));

        var bytes = files.Sum(f => new FileInfo(f).Length);
        Console.WriteLine($"{clips.Count} sounds, {bytes / 1048576.0:0.0} MB in {dir}");
        foreach (var problem in problems)
            Console.Error.WriteLine("error: " + problem);
        return problems.Count == 0 ? 0 : 1;
    }

    private static float[] Finish(SoundEntry entry)
    {
        var raw = entry.Render();
        if (raw.Length == 0 || raw.Any(x => !float.IsFinite(x)))
            throw new InvalidOperationException("the generator produced an empty clip or non-finite samples");
        if (Levels.PeakDb(raw) < Levels.SilenceDb)
            throw new InvalidOperationException("the generator produced silence");
        var peak = Levels.TargetPeakDb(entry.Loudness);
        return entry.Loudness == Loudness.Music
            ? Mastering.ToLoudness(raw, peak, Levels.MusicLufs)
            : Levels.Normalise(raw, peak);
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
        if (peakDb < Levels.SilenceDb)
            yield return $"{path}: silent (peak {peakDb:0.0} dBFS)";
        else if (report.LeadInSeconds > Levels.MaxLeadInSeconds)
            yield return $"{path}: {report.LeadInSeconds * 1000:0} ms of silence before it sounds (at most {Levels.MaxLeadInSeconds * 1000:0} ms)";
    }

    // A clip the catalogue no longer makes would otherwise linger and ship.
    private static void RemoveStale(string dir)
    {
        var names = SoundCatalog.All.Select(e => e.Name).ToHashSet();
        foreach (var file in Directory.GetFiles(dir, "*.wav"))
            if (!names.Contains(Path.GetFileNameWithoutExtension(file)))
            {
                File.Delete(file);
                Console.WriteLine("removed " + Path.GetFileName(file) + " (no longer generated)");
            }
    }

    private static string SoundsDir(string contentDir) => Path.Combine(contentDir, "sounds");

    private static string PathOf(string dir, string name) => Path.Combine(dir, name + ".wav");

    [GeneratedRegex("^[a-z0-9_]+$")]
    private static partial Regex FileName();
}

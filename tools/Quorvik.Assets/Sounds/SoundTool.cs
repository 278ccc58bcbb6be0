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
        var clips = new List<(string Name, string Use, WavData Data)>();
        var uses = SoundCatalog.All.ToDictionary(e => e.Name, e => e.Use);
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            try
            {
                clips.Add((name, uses.GetValueOrDefault(name, "not made by this tool"), WavFile.Read(file)));
            }
            catch (InvalidDataException e)
            {
                problems.Add(e.Message);
            }
        }

        foreach (var group in clips.GroupBy(c => c.Use))
        {
            Console.WriteLine(group.Key + ":");
            foreach (var (name, _, data) in group)
            {
                var peak = Levels.PeakDb(data.Samples);
                Console.WriteLine($"  {name,-24} {data.Seconds,7:0.000} s  peak {peak,6:0.0} dBFS  {data.SampleRate} Hz {(data.Channels == 1 ? "mono" : "stereo")}");
                problems.AddRange(Check(name, data, peak));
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
        return Levels.Normalise(raw, Levels.TargetPeakDb(entry.Loudness));
    }

    private static IEnumerable<string> Check(string name, WavData data, double peakDb)
    {
        if (!FileName().IsMatch(name))
            yield return $"{name}.wav: file names must be lower case ASCII letters, digits and '_'";
        if (data.SampleRate != Audio.Rate)
            yield return $"{name}.wav: {data.SampleRate} Hz, expected {Audio.Rate} Hz";
        if (peakDb > Levels.CeilingDb)
            yield return $"{name}.wav: peaks at {peakDb:0.00} dBFS, above the {Levels.CeilingDb} dBFS ceiling";
        if (peakDb < Levels.SilenceDb)
            yield return $"{name}.wav: silent (peak {peakDb:0.0} dBFS)";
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

using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds;

/// <summary>
/// Generates every clip of the catalogue under content/sounds, then lists what is there, so the
/// committed sounds can be rebuilt byte for byte and checked.
/// </summary>
public static class SoundTool
{
    public static int Generate(string contentDir)
    {
        var dir = SoundFiles.Dir(contentDir);
        Directory.CreateDirectory(dir);
        // Entries fail on several threads at once, hence the concurrent bag; sorting before
        // printing makes the report order repeatable.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(SoundCatalog.All, entry =>
        {
            try
            {
                // Finish runs before WriteMono is entered, so a rejected clip leaves any earlier
                // file untouched, and RemoveStale keeps it because the name is still catalogued.
                WavFile.WriteMono(SoundFiles.PathOf(dir, entry.Name), Finish(entry), Audio.Rate);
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

    public static int List(string contentDir) => SoundListing.Run(SoundFiles.Dir(contentDir));

    private static float[] Finish(SoundEntry entry)
    {
        var raw = entry.Render();
        if (raw.Length == 0 || raw.Any(x => !float.IsFinite(x)))
            throw new InvalidOperationException("the generator produced an empty clip or non-finite samples");
        if (Levels.PeakDb(raw) < Levels.SilenceDb)
            throw new InvalidOperationException("the generator produced silence");
        // The edges are faded before levelling, so that the loudness of the shortest clips counts their fades.
        var shaped = entry.Loops ? raw : Mix.Declick(raw, Levels.EdgeFadeInSeconds, Levels.EdgeFadeOutSeconds);
        return entry.Loudness switch
        {
            Loudness.Music => Mastering.ToLoudness(shaped, Levels.MusicPeakDb, Levels.MusicLufs),
            Loudness.Ambience => Levels.Normalise(shaped, Levels.AmbiencePeakDb),
            _ => Mastering.OneShot(shaped, Levels.EffectPeakDb, Levels.EffectLufs),
        };
    }

    // A clip the catalogue no longer makes would otherwise linger and ship.
    private static void RemoveStale(string dir)
    {
        var names = SoundCatalog.All.Select(e => e.Name).ToHashSet();
        foreach (var file in Directory.GetFiles(dir, "*.wav"))
            if (!names.Contains(Path.GetFileNameWithoutExtension(file)))
            {
                // A .wav put here by hand goes too unless its name is in the catalogue.
                File.Delete(file);
                Console.WriteLine("removed " + Path.GetFileName(file) + " (no longer generated)");
            }
    }
}

using Quorvik.Assets.Sounds;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Content;

/// <summary>
/// Every clip the game ships, read back from content/sounds and measured as it will be heard: no
/// peak above -1 dBFS, no step at either end of a one-shot (it rises from silence and dies back into
/// it), no click at a loop's seam, and all the effects heard over play at about one loudness.
/// </summary>
public sealed class ShippedSoundTests
{
    private const double CeilingDbfs = -1;
    private const double EffectSpreadLu = 3;

    // 2 ms of fade-in keeps the first 0.2 ms under a tenth of the level; 10 ms of fade-out does the
    // same for the last millisecond. Within 18 dB of the peak there, the clip starts or stops on a step.
    private const double EdgeUnderPeakDb = -18;

    // Every file under content/sounds, with what the asset tool says it is (a file it does not make has no entry).
    private static IEnumerable<(string Name, SoundEntry? Entry, ClipReport Report)> Shipped()
    {
        var catalogue = SoundCatalog.All.ToDictionary(e => e.Name);
        return Directory.GetFiles(Repo.Content.Sounds, "*.wav").Order(StringComparer.Ordinal).Select(file =>
        {
            var name = Path.GetFileNameWithoutExtension(file);
            return (name, catalogue.GetValueOrDefault(name), ClipReport.Of(WavFile.Read(file)));
        });
    }

    [Fact]
    public void No_clip_peaks_above_minus_one_dbfs_nor_starts_or_stops_on_a_step()
    {
        var faults = new List<string>();
        foreach (var (name, entry, clip) in Shipped())
        {
            if (entry == null) faults.Add($"{name} is not made by the asset tool");
            if (clip.PeakDb > CeilingDbfs) faults.Add($"{name} peaks at {clip.PeakDb:0.00} dBFS");
            if (entry is { Loops: true })
            {
                if (clip.SeamJump > clip.LargestJump) faults.Add($"{name} jumps by {clip.SeamJump:0.000} at its seam");
            }
            else if (clip.StartDb > EdgeUnderPeakDb || clip.EndDb > EdgeUnderPeakDb)
                faults.Add($"{name} starts at {clip.StartDb:0.0} dB and ends at {clip.EndDb:0.0} dB of its peak");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void The_effects_are_all_within_three_lu_of_one_another()
    {
        var effects = Shipped().Where(s => s.Entry?.Loudness == Loudness.Effect).ToList();
        Assert.Contains(effects, s => s.Name == "snipershot");
        var loudest = effects.MaxBy(s => s.Report.Lufs);
        var quietest = effects.MinBy(s => s.Report.Lufs);
        Assert.True(loudest.Report.Lufs - quietest.Report.Lufs <= EffectSpreadLu,
            $"{quietest.Name} at {quietest.Report.Lufs:0.0} LUFS, {loudest.Name} at {loudest.Report.Lufs:0.0} LUFS");
    }
}

using System.Globalization;

namespace Quorvik.Bench;

/// <summary>The benchmark's output: one line a figure, "NAME: game X, baseline Y, ratio Z".</summary>
static class Figures
{
    public static void Line(string name, double game, double baseline, string unit)
    {
        var ratio = baseline == 0 ? (game == 0 ? "1.00" : "inf") : (game / baseline).ToString("0.00", CultureInfo.InvariantCulture);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: game {Show(game)}{unit}, baseline {Show(baseline)}{unit}, ratio {ratio}"));
    }

    public static void Note(string text) => Console.WriteLine("  " + text);

    private static string Show(double v) => v.ToString(Math.Abs(v) >= 100 ? "0" : Math.Abs(v) >= 1 ? "0.00" : "0.000", CultureInfo.InvariantCulture);

    public static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>The value below which the given share of the values lie.</summary>
    public static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}

/*
 * Summarises timing lists and formats numbers for the benchmarks' tables; an empty list gives 0
 * instead of throwing.
 */
using System.Globalization;

namespace Velmora.Bench;

/// <summary>Small statistics and the invariant-culture numbers every last line uses.</summary>
public static class Stats
{
    public static double Mean(IReadOnlyList<double> xs) => xs.Count == 0 ? 0 : xs.Average();

    public static double Percentile(IReadOnlyList<double> xs, double p)
    {
        if (xs.Count == 0)
            return 0;
        var sorted = xs.Order().ToArray();
        // Nearest rank, without interpolation: for the median of four values, ceil(2) - 1 = 1
        // picks the second smallest.
        var index = (int)Math.Clamp(Math.Ceiling(p / 100 * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index];
    }

    public static double Median(IReadOnlyList<double> xs) => Percentile(xs, 50);

    public static string F(double v, int digits = 3) => v.ToString("F" + digits, CultureInfo.InvariantCulture);
}

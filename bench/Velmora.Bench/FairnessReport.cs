/*
 * Turns the raw counts and times of a finished ThrowSeries into fairness and timing figures. From
 * computes them all once, and Table only formats them; DiceBenchmark prints the table and takes
 * the worst of each figure over its series.
 */
using System.Globalization;
using System.Text;
using Velmora.Tests.Dice;

namespace Velmora.Bench;

/// <summary>The figures of one series of throws: faces, chi-square against a fair die, tilted rests, settle times, step cost.</summary>
public sealed record FairnessReport(
    string Key,
    int[] Faces,
    int Delivered,
    int Reoffers,
    double ChiSquare,
    double FaceMinPercent,
    double FaceMaxPercent,
    double TiltedPercent,
    double SettleP50,
    double SettleP95,
    double StepMicroseconds)
{
    public static FairnessReport From(string key, ThrowSeries series)
    {
        var faces = series.Faces;
        // Faces is indexed by face value, so entry 0 is skipped.
        var delivered = faces.Skip(1).Sum();
        var expected = delivered / 6.0;
        // With 600 values 100 are expected per face; counts of 110, 90 and four of 100 give 1 + 1
        // = 2.
        var chi = faces.Skip(1).Sum(n => (n - expected) * (n - expected) / expected);
        var percents = faces.Skip(1).Select(n => 100.0 * n / delivered).ToArray();
        var settle = series.SettleSeconds.Order().ToArray();
        // Throws without a clear face count as attempts too: 990 values and 10 reoffers make 1%
        // tilted.
        var attempts = delivered + series.Reoffers;
        return new FairnessReport(
            key,
            faces,
            delivered,
            series.Reoffers,
            chi,
            percents.Min(),
            percents.Max(),
            100.0 * series.Reoffers / attempts,
            Percentile(settle, 0.5),
            Percentile(settle, 0.95),
            series.ThrowSteps == 0 ? 0 : series.ThrowStepTime.TotalMicroseconds / series.ThrowSteps);
    }

    public string Table()
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.AppendLine(string.Create(inv, $"{Key}: {Delivered} values, {Reoffers} thrown again (no face clearly up)"));
        sb.AppendLine("  face   count      %");
        for (var f = 1; f <= 6; f++)
            sb.AppendLine(string.Create(inv, $"  {f,4} {Faces[f],7} {100.0 * Faces[f] / Delivered,6:F2}"));
        // 15.09 is the 1% critical value of chi-square for five degrees of freedom, six faces less
        // one.
        sb.AppendLine(string.Create(inv, $"  chi2 {ChiSquare:F2} (fair die rejected at 1% above 15.09)   tilted {TiltedPercent:F2}%"));
        sb.Append(string.Create(inv, $"  settle p50 {SettleP50:F3} s  p95 {SettleP95:F3} s   step {StepMicroseconds:F1} us"));
        return sb.ToString();
    }

    /// <summary>
    /// Nearest rank, without interpolation; the input must be in ascending order. Of ten values,
    /// 0.5 takes the fifth (index 4) and 0.95 rounds 9.5 up to the tenth (index 9).
    /// </summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}

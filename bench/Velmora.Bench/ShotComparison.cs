/*
 * Compares two folders of PNG pictures by file name and prints a table row for each pair, then a
 * summary line with the largest difference. Run drives the loop and hands each pair to
 * DifferingPercent, which loads both images into native memory and counts differing pixels.
 */
using Raylib_cs;

namespace Velmora.Bench;

/// <summary>
/// <c>compare DIR_A DIR_B [TOLERANCE]</c>: for each picture in both folders, the share of pixels whose
/// red, green or blue differ by more than the tolerance (default 16 of 255).
/// </summary>
public static class ShotComparison
{
    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: compare DIR_A DIR_B [TOLERANCE]");
            return 2;
        }
        var tolerance = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 16;
        double worst = 0;
        var worstName = "";
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Console.WriteLine($"{"picture",-28}{"differ_pct",12}");
        foreach (var a in Directory.GetFiles(args[0], "*.png").Order(StringComparer.Ordinal))
        {
            var b = Path.Combine(args[1], Path.GetFileName(a));
            // A picture missing from the second folder is skipped; one found only there is not
            // looked for.
            if (!File.Exists(b))
                continue;
            var pct = DifferingPercent(a, b, tolerance);
            Console.WriteLine($"{Path.GetFileName(a),-28}{Stats.F(pct, 3),12}");
            // The strict test keeps the first picture on a tie, and leaves the name empty when no
            // pair differs.
            if (pct > worst)
                (worst, worstName) = (pct, Path.GetFileName(a));
        }
        Console.WriteLine($"compare worst_differ_pct={Stats.F(worst, 3)} tolerance={tolerance} worst_picture={worstName}");
        return 0;
    }

    private static unsafe double DifferingPercent(string pathA, string pathB, int tolerance)
    {
        var a = Raylib.LoadImage(pathA);
        var b = Raylib.LoadImage(pathB);
        try
        {
            // Pixels are paired by index, so images of unequal size can't be matched and count as
            // wholly different.
            if (a.Width != b.Width || a.Height != b.Height)
                return 100;
            var ca = Raylib.LoadImageColors(a);
            var cb = Raylib.LoadImageColors(b);
            var n = a.Width * a.Height;
            var differ = 0;
            for (var i = 0; i < n; i++)
            {
                var p = ca[i];
                var q = cb[i];
                // One channel over the limit is enough: at 16, a gap of 16 passes and 17 counts.
                // Alpha is ignored.
                if (Math.Abs(p.R - q.R) > tolerance || Math.Abs(p.G - q.G) > tolerance || Math.Abs(p.B - q.B) > tolerance)
                    differ++;
            }
            // The colour arrays are separate native allocations from the images, so they need
            // their own release.
            Raylib.UnloadImageColors(ca);
            Raylib.UnloadImageColors(cb);
            return 100.0 * differ / n;
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }
}

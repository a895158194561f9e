/*
 * Looks up the first argument in a table of benchmarks and passes the remaining arguments to the
 * one found, whose return value becomes the process exit code.
 */
namespace Velmora.Bench;

/// <summary>Runs one benchmark by name: <c>dotnet run --project bench/Velmora.Bench -c Release -- NAME</c>.</summary>
public static class Program
{
    /// <summary>
    /// Keys match ordinally, so case counts: "dice" runs and "Dice" gets the usage message, which
    /// lists these keys.
    /// </summary>
    private static readonly Dictionary<string, Func<string[], int>> Benchmarks = new(StringComparer.Ordinal)
    {
        ["dice"] = DiceBenchmark.Run,
        ["throughput"] = ThroughputBenchmark.Run,
        ["frame"] = FrameBenchmark.Run,
        ["memory"] = MemoryBenchmark.Run,
        ["startup"] = StartupBenchmark.Run,
        ["bare-window"] = BareWindow.Run,
        ["shots"] = SceneShots.Run,
        ["compare"] = ShotComparison.Run,
        ["profile"] = DrawingProfile.Run,
        ["objects"] = ObjectProfile.Run,
        ["realtime"] = RealTimeCheck.Run,
        ["idle"] = IdleBenchmark.Run,
        ["closeview"] = CloseViewBenchmark.Run,
    };

    public static int Main(string[] args)
    {
        // The length test comes first, so args[0] is not read when no argument was given.
        if (args.Length == 0 || !Benchmarks.TryGetValue(args[0], out var run))
        {
            Console.Error.WriteLine($"usage: Velmora.Bench NAME [options]; NAME is one of: {string.Join(", ", Benchmarks.Keys)}");
            return 2;
        }
        return run(args[1..]);
    }
}

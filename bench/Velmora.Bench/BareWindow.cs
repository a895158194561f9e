/*
 * Opens a window, presents bare frames and prints the time to its first frame and the process's
 * peak memory. Both figures cover the whole process, so it is meant to run in one of its own:
 * MemoryBenchmark starts that with Arguments and reads the peak back from the output.
 */
using System.Diagnostics;
using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>The reference window: it opens, clears and presents, and reports its first frame and peak memory.</summary>
public static class BareWindow
{
    /// <summary>
    /// Under the dotnet host the process path names the host, so the assembly's path has to come
    /// first.
    /// </summary>
    public static string[] Arguments(int frames) => Environment.ProcessPath!.EndsWith("dotnet", StringComparison.Ordinal)
        ? [typeof(BareWindow).Assembly.Location, "bare-window", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]
        : ["bare-window", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 1;
        using var window = new RaylibBackend(new DesktopOptions(1920, 1080, VSync: false, PaceFrames: false, LeaveOutStillFrames: false), new Log { Sink = null });
        for (var i = 0; i < frames; i++)
        {
            window.PresentBare();
            if (i == 0)
            {
                // Counted from process start, so runtime start-up and opening the window are
                // included.
                var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
                Console.WriteLine("first-frame-ms=" + Stats.F((DateTime.UtcNow - started).TotalMilliseconds, 1));
            }
        }
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        // MemoryBenchmark finds this line by its "peak-mb=" prefix.
        Console.WriteLine("peak-mb=" + Stats.F(self.PeakWorkingSet64 / 1048576.0, 1));
        return 0;
    }
}

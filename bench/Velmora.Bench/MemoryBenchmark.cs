using System.Diagnostics;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>
/// Every scene loaded in turn, 20 rounds of a few hundred frames each: peak resident memory against a
/// bare window's, and the growth of resident and managed memory between the end of round 10 and round 20,
/// when the histories kept for inspection are full: the sounds played (at most
/// <see cref="AudioSystem.KeepLast"/>), the log lines (at most <see cref="Log.KeepLast"/>) and the advert
/// requests (at most <see cref="LocalAdsService.KeepLastRequests"/>). Their sizes are shown each round.
/// </summary>
public static class MemoryBenchmark
{
    private const int Rounds = 20;
    private const int FirstMeasuredRound = 10;

    public static int Run(string[] args)
    {
        // Frames per scene and round; a software renderer may need fewer than the default to finish in minutes.
        var framesPerScene = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 200;
        var bareMb = BarePeakMb();
        using var run = new WindowRun();
        var engine = run.NewEngine(5);
        var scenes = WindowRun.SceneNames(engine);
        double rssFirst = 0, managedFirst = 0, rss20 = 0, managed20 = 0;
        Console.WriteLine($"{"round",6}{"rss_mb",10}{"managed_mb",12}{"sounds",8}{"log",7}{"adverts",9}");
        for (var round = 1; round <= Rounds; round++)
        {
            foreach (var scene in scenes)
            {
                engine.Scenes.LoadNow(scene);
                engine.RunFrames(framesPerScene);
            }
            var (rss, managed) = Measure();
            var adverts = engine.Ads is LocalAdsService ads ? ads.Requests.Count : 0;
            Console.WriteLine($"{round,6}{Stats.F(rss, 1),10}{Stats.F(managed, 2),12}{engine.Audio.Played.Count,8}{engine.Log.Entries.Count,7}{adverts,9}");
            if (round == FirstMeasuredRound)
                (rssFirst, managedFirst) = (rss, managed);
            if (round == Rounds)
                (rss20, managed20) = (rss, managed);
        }
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        var peak = self.PeakWorkingSet64 / 1048576.0;
        Console.WriteLine($"bare window peak {Stats.F(bareMb, 1)} MB, game peak {Stats.F(peak, 1)} MB; growth from round {FirstMeasuredRound} to {Rounds}");
        Console.WriteLine($"history bounds: sounds {engine.Audio.KeepLast}, log lines {engine.Log.KeepLast}, advert requests {LocalAdsService.KeepLastRequests}");
        Console.WriteLine($"memory peak_mb={Stats.F(peak, 1)} bare_mb={Stats.F(bareMb, 1)} peak_ratio={Stats.F(peak / bareMb)} growth_pct={Stats.F(100 * (rss20 - rssFirst) / rssFirst, 2)} managed_growth_pct={Stats.F(100 * (managed20 - managedFirst) / managedFirst, 2)}");
        return 0;
    }

    private static (double RssMb, double ManagedMb) Measure()
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return (self.WorkingSet64 / 1048576.0, managed);
    }

    /// <summary>The peak resident memory of this program opening a bare window in a process of its own.</summary>
    private static double BarePeakMb()
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in BareWindow.Arguments(600))
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var line = output.Split('\n').First(l => l.StartsWith("peak-mb=", StringComparison.Ordinal));
        return double.Parse(line["peak-mb=".Length..], System.Globalization.CultureInfo.InvariantCulture);
    }
}

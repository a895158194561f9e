using System.Diagnostics;
using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>
/// Every scene loaded in turn, 20 rounds of a few hundred frames each on the steady clock (so that every
/// run plays the same frames): peak resident memory against a bare window's, and the growth of resident
/// and managed memory between the end of round 10 and round 20. As in the window game, no history of log
/// lines or sounds played is kept (see <see cref="AudioSystem.KeepLast"/>, <see cref="Log.KeepLast"/>); the
/// advert requests are kept up to <see cref="LocalAdsService.KeepLastRequests"/>, full by round 10. The
/// pictures the window keeps are shown by kind after each scene of the first round, and in all each round.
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
        // On the steady clock every run plays the same frames, so that two runs can be compared.
        var engine = run.NewEngine(5, new SteadyClockWindow(run.Window));
        // As in the window game, which keeps no history of lines logged or sounds played.
        engine.Log.KeepLast = 0;
        engine.Audio.KeepLast = 0;
        var scenes = WindowRun.SceneNames(engine);
        double rssFirst = 0, managedFirst = 0, rss20 = 0, managed20 = 0;
        Console.WriteLine("pictures held after each scene of the first round, MB:");
        Console.WriteLine($"{"scene",-22}{"rss",8}{"all",7}{"still",7}{"copies",7}{"steady",7}{"ground",7}{"sprite",7}{"label",7}{"3d",7}");
        for (var round = 1; round <= Rounds; round++)
        {
            foreach (var scene in scenes)
            {
                engine.Scenes.LoadNow(scene);
                engine.RunFrames(framesPerScene);
                if (round == 1)
                    ShowPictures(scene, run.Window.PicturesHeld);
            }
            if (round == 1)
                Console.WriteLine($"{"round",6}{"rss_mb",10}{"managed_mb",12}{"pictures_mb",13}{"sounds",8}{"log",7}{"adverts",9}");
            var (rss, managed) = Measure();
            var adverts = engine.Ads is LocalAdsService ads ? ads.Requests.Count : 0;
            Console.WriteLine($"{round,6}{Stats.F(rss, 1),10}{Stats.F(managed, 2),12}{Stats.F(Mb(run.Window.PicturesHeld.Total), 1),13}{engine.Audio.Played.Count,8}{engine.Log.Entries.Count,7}{adverts,9}");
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

    private static double Mb(long bytes) => bytes / 1048576.0;

    private static void ShowPictures(string scene, PicturesHeld p)
    {
        var (rss, _) = Measure();
        Console.WriteLine($"{scene,-22}{Stats.F(rss, 1),8}{Stats.F(Mb(p.Total), 1),7}{Stats.F(Mb(p.Stills), 1),7}{Stats.F(Mb(p.WindowCopies), 1),7}{Stats.F(Mb(p.Steady), 1),7}{Stats.F(Mb(p.Ground), 1),7}{Stats.F(Mb(p.Sprites), 1),7}{Stats.F(Mb(p.Labels), 1),7}{Stats.F(Mb(p.Views3D), 1),7}");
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

using System.Diagnostics;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>
/// Per scene, in a steady state mid-game: CPU time per frame over 600 frames, against the same frames'
/// draw lists replayed straight through the window (no engine), and against a bare window that only clears.
/// </summary>
public static class FrameBenchmark
{
    private const int Warmup = 240;
    private const int Frames = 600;

    public static int Run(string[] args)
    {
        using var run = new WindowRun();
        var bare = new List<double>();
        for (var i = 0; i < Frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            run.Window.PresentBare();
            bare.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        var bareMean = Stats.Mean(bare);

        Console.WriteLine($"{"scene",-22}{"mean_ms",9}{"p95_ms",9}{"replay_ms",11}{"replay95",10}{"overhead",10}{"ovh_p95",9}{"vs_bare",9}");
        double worstOverhead = 0, worstP95 = 0, worstBare = 0;
        var worstScene = "";
        var probe = run.NewEngine(1);
        foreach (var scene in WindowRun.SceneNames(probe))
        {
            var engine = run.NewEngine(17);
            engine.Scenes.LoadNow(scene);
            engine.RunFrames(Warmup);
            var times = new List<double>(Frames);
            var recorded = new List<DrawList>(Frames);
            for (var i = 0; i < Frames; i++)
            {
                var t = Stopwatch.GetTimestamp();
                engine.RunFrame();
                times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
                recorded.Add(Copy(engine.Frame));
            }
            var replay = new List<double>(Frames);
            foreach (var list in recorded)
            {
                var t = Stopwatch.GetTimestamp();
                run.Window.Replay(list);
                replay.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
            var overhead = Stats.Mean(times) / Stats.Mean(replay);
            var overheadP95 = Stats.Percentile(times, 95) / Stats.Percentile(replay, 95);
            var vsBare = Stats.Mean(times) / bareMean;
            Console.WriteLine($"{scene,-22}{Stats.F(Stats.Mean(times), 2),9}{Stats.F(Stats.Percentile(times, 95), 2),9}{Stats.F(Stats.Mean(replay), 2),11}{Stats.F(Stats.Percentile(replay, 95), 2),10}{Stats.F(overhead),10}{Stats.F(overheadP95),9}{Stats.F(vsBare, 2),9}");
            if (overhead > worstOverhead)
            {
                worstOverhead = overhead;
                worstScene = scene;
            }
            worstP95 = Math.Max(worstP95, overheadP95);
            worstBare = Math.Max(worstBare, vsBare);
            engine.Scenes.UnloadCurrent();
        }
        Console.WriteLine($"bare window: mean {Stats.F(bareMean, 2)} ms per frame");
        Console.WriteLine($"frame worst_overhead_ratio={Stats.F(worstOverhead)} worst_overhead_p95_ratio={Stats.F(worstP95)} worst_bare_ratio={Stats.F(worstBare)} worst_scene={worstScene}");
        return 0;
    }

    private static DrawList Copy(DrawList source)
    {
        var copy = new DrawList();
        foreach (var c in source.Commands)
            copy.Add(c);
        return copy;
    }
}

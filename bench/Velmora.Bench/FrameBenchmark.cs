using System.Diagnostics;
using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>
/// Per scene, in a steady state mid-game: time per frame of the engine, of the same frames' draw lists
/// replayed straight through the window (no engine), and of a bare frame that only clears the window,
/// which has no multisampling. The three are timed in turns of a short block each, so that a change in
/// the machine's load falls on all three alike, and in an order that changes from round to round: the
/// first frames after a switch from one kind to another run slower (measured here: about a fifth, for
/// some ten frames), and each kind follows each of the others as often. The replays are drawn with a painter of their own that
/// has drawn every frame the engine has, warm-up included, in the same order: each replay meets the
/// pictures (still runs, sprites, ground tiles, steady drawing, 3D views) that drawing the frames up to
/// it made, as the engine's frame did, and not those the engine's later frames of the block painted.
/// The game runs on a clock of one sixtieth a frame, so the time spent on replays and bare frames does
/// not reach it. Arguments are window sizes (WIDTHxHEIGHT; by default 1280x720, 1536x864, the game's own
/// default window, and 1920x1080, the canvas's size) and scene names, which limit it to those scenes;
/// the last line gives the worst over every size.
/// </summary>
public static class FrameBenchmark
{
    private const int Warmup = 240;
    private const int Block = 10;

    /// <summary>Blocks of each kind per scene at least; a scene whose frames are short runs more, in whole cycles of <see cref="Orders"/>, until its engine frames took <see cref="MinEngineMs"/>, up to <see cref="MaxBlocks"/>.</summary>
    private const int Blocks = 30;
    private const int MaxBlocks = 180;
    private const double MinEngineMs = 3000;

    private static readonly (int Width, int Height)[] DefaultSizes = [(1280, 720), (1536, 864), (1920, 1080)];

    public static int Run(string[] args)
    {
        var sizes = args.Where(IsSize).Select(FrameSizes.Parse).ToArray();
        if (sizes.Length == 0)
            sizes = DefaultSizes;
        var named = args.Where(a => !IsSize(a)).ToArray();
        using var run = new WindowRun();
        var steady = new SteadyClockWindow(run.Window);
        double worstOverhead = 0, worstOverheadP95 = 0, worstBare = 0, worstBareP95 = 0;
        var worstScene = "";
        var worstSize = "";
        foreach (var (width, height) in sizes)
        {
            FrameSizes.Resize(run.Window, width, height);
            Console.WriteLine($"window {width}x{height}");
            Console.WriteLine($"{"scene",-22}{"mean_ms",9}{"p95_ms",9}{"replay_ms",11}{"replay95",10}{"bare_ms",9}{"bare95",8}{"overhead",10}{"ovh_p95",9}{"vs_bare",9}{"bare_p95",10}{"repaints",10}  stages ms: {string.Join(' ', FrameStages.Names)}");
            // Scenes named among the arguments are the only ones timed (all when none is named).
            foreach (var scene in WindowRun.SceneNames(run.NewEngine(1)).Where(s => named.Length == 0 || named.Contains(s, StringComparer.Ordinal)))
            {
                var engine = run.NewEngine(17, steady);
                engine.Scenes.LoadNow(scene);
                for (var i = 0; i < Warmup; i++)
                {
                    engine.RunFrame();
                    run.Window.ReplayApart(engine.Frame);
                }
                var (times, replay, bare, repaints, stages) = Interleaved(run, engine);
                engine.Scenes.UnloadCurrent();

                var overhead = Stats.Mean(times) / Stats.Mean(replay);
                var overheadP95 = Stats.Percentile(times, 95) / Stats.Percentile(replay, 95);
                var vsBare = Stats.Mean(times) / Stats.Mean(bare);
                var vsBareP95 = Stats.Percentile(times, 95) / Stats.Percentile(bare, 95);
                Console.WriteLine(
                    $"{scene,-22}{Stats.F(Stats.Mean(times), 2),9}{Stats.F(Stats.Percentile(times, 95), 2),9}"
                    + $"{Stats.F(Stats.Mean(replay), 2),11}{Stats.F(Stats.Percentile(replay, 95), 2),10}"
                    + $"{Stats.F(Stats.Mean(bare), 2),9}{Stats.F(Stats.Percentile(bare, 95), 2),8}"
                    + $"{Stats.F(overhead),10}{Stats.F(overheadP95),9}{Stats.F(vsBare, 2),9}{Stats.F(vsBareP95, 2),10}{repaints,10}  {string.Join(' ', stages.Select(m => Stats.F(m, 2)))}");
                worstOverhead = Math.Max(worstOverhead, overhead);
                worstOverheadP95 = Math.Max(worstOverheadP95, overheadP95);
                if (vsBare > worstBare)
                    (worstBare, worstScene, worstSize) = (vsBare, scene, $"{width}x{height}");
                worstBareP95 = Math.Max(worstBareP95, vsBareP95);
            }
        }
        Console.WriteLine($"blocks of {Block} engine frames, {Block} replays of them and {Block} bare frames, {Blocks} to {MaxBlocks} of each per scene (at least {MinEngineMs / 1000:0.#} s of engine frames) in changing orders, each block replayed after the next one; repaints: still pictures painted in the engine frames; worst_scene and worst_size: where the mean frame is furthest above the bare one");
        Console.WriteLine($"frame worst_overhead_ratio={Stats.F(worstOverhead)} worst_overhead_p95_ratio={Stats.F(worstOverheadP95)} worst_bare_ratio={Stats.F(worstBare)} worst_bare_p95_ratio={Stats.F(worstBareP95)} worst_scene={worstScene} worst_size={worstSize}");
        return 0;
    }

    private static bool IsSize(string arg) => arg.Length > 0 && char.IsAsciiDigit(arg[0]) && arg.Contains('x', StringComparison.Ordinal);

    /// <summary>The orders the three kinds of block take in turn, round after round: each kind follows each of the others as often.</summary>
    private static readonly string[] Orders = ["ERB", "RBE", "BER", "EBR", "BRE", "REB"];

    /// <summary>The engine's, the replays' and the bare frames' times, the still pictures painted, and the engine frames' mean time in each stage of the window's frame.</summary>
    private static (List<double> Engine, List<double> Replay, List<double> Bare, int Repaints, double[] Stages) Interleaved(WindowRun run, Engine engine)
    {
        var repaints = 0;
        var stages = new double[FrameStages.Names.Count];
        var times = new List<double>(Block * MaxBlocks);
        var replay = new List<double>(Block * MaxBlocks);
        var bare = new List<double>(Block * MaxBlocks);
        // A block of engine frames is replayed in the round after it was shown, so that a round may take any order.
        var recorded = new DrawList[Block];
        var toReplay = new DrawList[Block];
        for (var i = 0; i < Block; i++)
            (recorded[i], toReplay[i]) = (new DrawList(), new DrawList());
        var engineMs = 0.0;
        // Every round but the last shows a block; the last only replays the block before it.
        for (var round = 0; round == 0 || replay.Count < times.Count; round++)
        {
            var more = round < Blocks || round % Orders.Length != 0 || (engineMs < MinEngineMs && round < MaxBlocks);
            foreach (var kind in Orders[round % Orders.Length])
            {
                if (kind == 'E' && more)
                {
                    for (var i = 0; i < Block; i++)
                    {
                        var painted = run.Window.StillRepaints;
                        var t = Stopwatch.GetTimestamp();
                        engine.RunFrame();
                        times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
                        engineMs += times[^1];
                        repaints += run.Window.StillRepaints - painted;
                        for (var s = 0; s < stages.Length; s++)
                            stages[s] += run.Window.Stages[(FrameStage)s];
                        CopyInto(engine.Frame, recorded[i]);
                    }
                }
                else if (kind == 'R' && round > 0)
                {
                    foreach (var list in toReplay)
                    {
                        var t = Stopwatch.GetTimestamp();
                        run.Window.ReplayApart(list);
                        replay.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
                    }
                }
                else if (kind == 'B' && more)
                {
                    for (var i = 0; i < Block; i++)
                    {
                        var t = Stopwatch.GetTimestamp();
                        run.Window.PresentBare();
                        bare.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
                    }
                }
            }
            (recorded, toReplay) = (toReplay, recorded);
        }
        return (times, replay, bare, repaints, [.. stages.Select(total => total / times.Count)]);
    }

    private static void CopyInto(DrawList source, DrawList copy)
    {
        copy.Reset();
        foreach (var c in source.Commands)
            copy.Add(c);
    }
}

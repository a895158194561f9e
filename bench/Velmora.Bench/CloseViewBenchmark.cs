using System.Diagnostics;
using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>
/// The goose game played on the steady clock in a fresh window until its camera first comes close (a ground
/// view at more than one and a half times the board view's scale): that frame's time, and the slowest of the
/// five after it, against a bare frame of the same window, with that frame's paint and present stages, the
/// ground tiles it painted and those painted ahead of it while the board view showed; then the slowest first
/// frame of the next few close views, whose code has run before (as a native build's never needs compiling).
/// <c>closeview [WxH]</c>, 1536x864 by default (the game's own window); run it in a process of its own, since
/// it times the first close view the process shows.
/// </summary>
public static class CloseViewBenchmark
{
    private const int MaxFrames = 6000;
    private const int BareFrames = 120;
    private const int After = 5;
    private const int Later = 3;

    public static int Run(string[] args)
    {
        var (width, height) = args.Length > 0 ? FrameSizes.Parse(args[0]) : (1536, 864);
        using var run = new WindowRun();
        FrameSizes.Resize(run.Window, width, height);
        var engine = run.NewEngine(7, new SteadyClockWindow(run.Window));
        engine.Scenes.LoadNow("Oca");
        var boardScale = float.MaxValue;
        var clock = new Stopwatch();
        double first = 0, next = 0, paint = 0, present = 0;
        var at = -1;
        var tiles = 0;
        var ahead = 0;
        for (var frame = 0; frame < MaxFrames && (at < 0 || frame <= at + After); frame++)
        {
            var tilesBefore = run.Window.GroundTilesPainted;
            clock.Restart();
            engine.RunFrame();
            var ms = clock.Elapsed.TotalMilliseconds;
            if (at >= 0)
            {
                next = Math.Max(next, ms);
                continue;
            }
            var scale = GroundScale(engine.Frame);
            if (scale <= 0)
                continue;
            boardScale = Math.Min(boardScale, scale);
            if (scale > boardScale * 1.5f)
            {
                (at, first) = (frame, ms);
                (paint, present) = (run.Window.Stages[FrameStage.Paint], run.Window.Stages[FrameStage.Present]);
                tiles = run.Window.GroundTilesPainted - tilesBefore;
                ahead = run.Window.GroundTilesPaintedAhead;
            }
        }
        if (at < 0)
        {
            Console.WriteLine($"no close view within {MaxFrames} frames");
            return 1;
        }
        var later = LaterCloseViews(engine, boardScale, clock);
        var bare = new List<double>();
        for (var i = 0; i < BareFrames; i++)
        {
            clock.Restart();
            run.Window.PresentBare();
            bare.Add(clock.Elapsed.TotalMilliseconds);
        }
        var bareMs = Stats.Mean(bare);
        Console.WriteLine($"window {width}x{height}: first close view at frame {at}, {Stats.F(first, 2)} ms (paint {Stats.F(paint, 2)}, present {Stats.F(present, 2)}, {tiles} ground tiles painted, {ahead} painted ahead before); slowest of the {After} after it {Stats.F(next, 2)} ms; the slowest first frame of the next {Later} close views, the code warm, {Stats.F(later, 2)} ms; bare frame {Stats.F(bareMs, 2)} ms");
        Console.WriteLine($"closeview first_ms={Stats.F(first, 2)} next_ms={Stats.F(next, 2)} bare_ms={Stats.F(bareMs, 2)} ratio={Stats.F(first / bareMs)} paint_ms={Stats.F(paint, 2)} present_ms={Stats.F(present, 2)} tiles={tiles} ahead={ahead} later_ms={Stats.F(later, 2)} later_ratio={Stats.F(later / bareMs)} size={width}x{height}");
        return 0;
    }

    /// <summary>
    /// Plays on through the next <see cref="Later"/> close views and returns the slowest of their first frames: the
    /// first close view of a later move, once the code it runs has run (and been compiled) before.
    /// </summary>
    private static double LaterCloseViews(Engine engine, float boardScale, Stopwatch clock)
    {
        var slowest = 0.0;
        var seen = 0;
        var wasClose = true;
        for (var frame = 0; frame < MaxFrames && seen < Later; frame++)
        {
            clock.Restart();
            engine.RunFrame();
            var ms = clock.Elapsed.TotalMilliseconds;
            var scale = GroundScale(engine.Frame);
            if (scale <= 0)
                continue;
            var close = scale > boardScale * 1.5f;
            if (close && !wasClose)
                (slowest, seen) = (Math.Max(slowest, ms), seen + 1);
            wasClose = close;
        }
        return slowest;
    }

    /// <summary>The scale of the frame's ground view (pixels per world unit), or 0 when it has none.</summary>
    private static float GroundScale(DrawList frame)
    {
        foreach (var c in frame.Commands)
        {
            if (c.Kind == DrawKind.BeginWorld2D)
                return c.PixelsPerUnit;
        }
        return 0;
    }
}

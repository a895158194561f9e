/*
 * Estimates what each kind of drawing costs by leaving it out. Run plays each scene to a settled
 * frame, Without makes a thinned copy of that frame's draw list per variant, and Time replays each
 * copy through the same window. The engine stands still meanwhile, so the variants of a scene all
 * come from one frame. The last line names the kind and scene with the largest share saved.
 */
using System.Diagnostics;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>
/// <c>profile</c>: where a frame's drawing time goes. Per scene, one mid-game frame is replayed through the
/// window whole and with each kind of drawing left out; the difference is what that kind costs.
/// </summary>
public static class DrawingProfile
{
    private const int Warmup = 300;
    private const int Repeats = 60;

    /// <summary>
    /// Order and names matter to Run: the first entry is the whole frame the others are compared
    /// with, the last is printed but kept out of the costliest share, and those between need a
    /// three-character prefix, which is cut from the reported name.
    /// </summary>
    private static readonly (string Name, Func<DrawCommand, bool> Drop)[] Variants =
    [
        ("all", _ => false),
        ("no_text", c => c.Kind == DrawKind.Text),
        ("no_shapes", c => c.Kind is DrawKind.Rect or DrawKind.RectLines or DrawKind.Circle or DrawKind.Ring or DrawKind.Line or DrawKind.Triangle or DrawKind.Star),
        ("no_3d", c => c.Kind is DrawKind.Begin3D or DrawKind.End3D or DrawKind.Box or DrawKind.Die or DrawKind.Sphere or DrawKind.Cylinder),
        ("clear_only", c => c.Kind != DrawKind.Clear),
    ];

    public static int Run(string[] args)
    {
        using var run = new WindowRun();
        // Each drawing is replayed over and over: copying the unchanged frame would time the copy instead.
        run.Window.KeepsSteady = false;
        var steady = new SteadyClockWindow(run.Window);
        Console.WriteLine($"{"scene",-22}{"commands",9}" + string.Concat(Variants.Select(v => $"{v.Name + "_ms",14}")) + $"{"bare_ms",9}");
        var worstShare = 0.0;
        var worstKind = "";
        foreach (var scene in WindowRun.SceneNames(run.NewEngine(1)))
        {
            var engine = run.NewEngine(17, steady);
            engine.Scenes.LoadNow(scene);
            engine.RunFrames(Warmup);
            var frame = engine.Frame;
            // ToArray runs the timings here, in the order of Variants, before the bare frames are
            // timed.
            var times = Variants.Select(v => Time(run, Without(frame, v.Drop))).ToArray();
            var bare = TimeBare(run);
            Console.WriteLine($"{scene,-22}{frame.Count,9}" + string.Concat(times.Select(t => $"{Stats.F(t, 2),14}")) + $"{Stats.F(bare, 2),9}");
            for (var i = 1; i < Variants.Length - 1; i++)
            {
                // The part of the whole frame's time saved: 4 ms whole and 3 ms without text gives
                // 0.25. Noise can make it negative, which never beats the starting 0.
                var share = (times[0] - times[i]) / times[0];
                if (share > worstShare)
                    (worstShare, worstKind) = (share, Variants[i].Name[3..] + "@" + scene);
            }
            engine.Scenes.UnloadCurrent();
        }
        Console.WriteLine($"profile costliest_share={Stats.F(worstShare)} costliest={worstKind}");
        return 0;
    }

    private static DrawList Without(DrawList source, Func<DrawCommand, bool> drop)
    {
        var copy = new DrawList();
        var in3D = false;
        foreach (var c in source.Commands)
        {
            // Set before the drop test and cleared only after End3D has been tested, so both ends
            // of a view share the fate of its contents. A variant that keeps Begin3D still has its
            // own kinds dropped one by one inside the view.
            in3D |= c.Kind == DrawKind.Begin3D;
            // A left-out 3D view goes whole, its shapes with it.
            var dropped = drop(c) || (in3D && drop(new DrawCommand { Kind = DrawKind.Begin3D }));
            if (!dropped)
                copy.Add(c);
            if (c.Kind == DrawKind.End3D)
                in3D = false;
        }
        return copy;
    }

    private static double Time(WindowRun run, DrawList list)
    {
        // Ten untimed replays first, so that the cost of meeting this list for the first time
        // stays out of the mean.
        for (var i = 0; i < 10; i++)
            run.Window.Replay(list);
        var t = Stopwatch.GetTimestamp();
        for (var i = 0; i < Repeats; i++)
            run.Window.Replay(list);
        return Stopwatch.GetElapsedTime(t).TotalMilliseconds / Repeats;
    }

    private static double TimeBare(WindowRun run)
    {
        var t = Stopwatch.GetTimestamp();
        for (var i = 0; i < Repeats; i++)
            run.Window.PresentBare();
        return Stopwatch.GetElapsedTime(t).TotalMilliseconds / Repeats;
    }
}

using System.Diagnostics;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>
/// <c>objects [SCENE...]</c>: which drawing costs most in a mid-game frame, and in the slowest engine frame
/// of the next <see cref="Span"/>. Each interface component that draws (and each one on the ground, in the
/// frame's ground view), each 3D view and each still run of
/// the frame is replayed alone over a cleared canvas, timed as the least of a few batches; the costliest are listed, with their time less that
/// of a frame that only clears; drawing marked as a sprite is replayed as such. A seeded run on the steady clock reaches the slowest frame again.
/// </summary>
public static class ObjectProfile
{
    private const int Warmup = 240;
    private const int Repeats = 40;
    private const int Batches = 5;
    private const int Shown = 12;
    private const int Span = 300;

    public static int Run(string[] args)
    {
        using var run = new WindowRun();
        // Each drawing is replayed over and over: copying the unchanged frame would time the copy instead.
        run.Window.KeepsSteady = false;
        var steady = new SteadyClockWindow(run.Window);
        var scenes = args.Length > 0 ? args : WindowRun.SceneNames(run.NewEngine(1));
        var worst = (Ms: 0.0, Name: "");
        foreach (var scene in scenes)
        {
            var slowest = SlowestFrame(run, steady, scene);
            foreach (var (label, frames) in new[] { ("mid-game", Warmup), ("slowest", slowest) })
            {
                var engine = run.NewEngine(17, steady);
                engine.Scenes.LoadNow(scene);
                engine.RunFrames(frames);
                var top = Report(run, engine, $"{scene} {label} (frame {frames})");
                if (top.Ms > worst.Ms)
                    worst = (top.Ms, scene + ":" + top.Name);
                engine.Scenes.UnloadCurrent();
            }
        }
        Console.WriteLine($"objects costliest_ms={Stats.F(worst.Ms, 2)} costliest={worst.Name.Replace(' ', '_')}");
        return 0;
    }

    private static int SlowestFrame(WindowRun run, SteadyClockWindow steady, string scene)
    {
        var engine = run.NewEngine(17, steady);
        engine.Scenes.LoadNow(scene);
        engine.RunFrames(Warmup);
        var (slowest, at) = (0.0, Warmup);
        for (var i = 1; i <= Span; i++)
        {
            var t = Stopwatch.GetTimestamp();
            engine.RunFrame();
            var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            if (ms > slowest)
                (slowest, at) = (ms, Warmup + i);
        }
        engine.Scenes.UnloadCurrent();
        return at;
    }

    private static (double Ms, string Name) Report(WindowRun run, Engine engine, string title)
    {
        var clearOnly = Time(run, Alone([]));
        var whole = Time(run, engine.Frame);
        var costs = new List<(string Name, int Commands, double Ms)>();
        foreach (var (name, commands) in Parts(engine))
            costs.Add((name, commands.Count, Time(run, Alone(commands)) - clearOnly));
        Console.WriteLine($"{title}: whole frame {Stats.F(whole, 2)} ms, clearing only {Stats.F(clearOnly, 2)} ms");
        Console.WriteLine("  outline: " + Outline(engine.Frame));
        Console.WriteLine($"  {"drawing",-58}{"commands",9}{"ms",8}");
        costs.Sort((a, b) => b.Ms.CompareTo(a.Ms));
        foreach (var (name, count, ms) in costs.Take(Shown))
            Console.WriteLine($"  {name,-58}{count,9}{Stats.F(ms, 2),8}");
        return costs.Count > 0 ? (costs[0].Ms, costs[0].Name) : (0, "");
    }

    /// <summary>The frame's 3D views and still runs as they stand in it, then every drawing interface component on its own.</summary>
    private static IEnumerable<(string Name, List<DrawCommand> Commands)> Parts(Engine engine)
    {
        var frame = engine.Frame.Commands;
        var views = 0;
        for (var i = 0; i < frame.Count; i++)
        {
            if (frame[i].Kind is not (DrawKind.Begin3D or DrawKind.BeginStill))
                continue;
            var end = frame[i].Kind == DrawKind.Begin3D ? DrawKind.End3D : DrawKind.EndStill;
            var part = new List<DrawCommand>();
            var name = frame[i].Kind == DrawKind.Begin3D ? $"3D view {views++} {frame[i].Rect.Width:0}x{frame[i].Rect.Height:0}" : $"still run {frame[i].F1}";
            for (; i < frame.Count; i++)
            {
                part.Add(frame[i]);
                if (frame[i].Kind == end)
                    break;
            }
            yield return (name, part);
        }
        var ground = frame.FirstOrDefault(c => c.Kind == DrawKind.BeginWorld2D);
        foreach (var component in engine.Scene.Components)
        {
            if (component is not IRenderable r || !component.IsActive || !component.Object.ActiveInHierarchy)
                continue;
            var list = new DrawList();
            if (r.Layer == RenderLayer.World && ground.Kind == DrawKind.BeginWorld2D)
            {
                list.Add(ground);
                r.Render(list);
                list.EndWorld2D();
                yield return ($"{PathOf(component.Object)} {component.GetType().Name} (ground)", [.. list.Commands]);
                continue;
            }
            if (r.Layer != RenderLayer.Interface)
                continue;
            if (component.Object.Sprite)
                list.BeginSprite();
            r.Render(list);
            if (component.Object.Sprite)
                list.EndSprite();
            if (list.Count > 0)
                yield return ($"{PathOf(component.Object)} {component.GetType().Name}", [.. list.Commands]);
        }
    }

    /// <summary>The frame's commands in order, runs of one kind counted and still runs shown whole.</summary>
    private static string Outline(DrawList frame)
    {
        var parts = new List<string>();
        var commands = frame.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var kind = commands[i].Kind;
            var j = i;
            if (kind == DrawKind.BeginStill)
            {
                while (j < commands.Count && commands[j].Kind != DrawKind.EndStill)
                    j++;
                parts.Add($"[still {commands[i].F1}: {j - i - 1}]");
                i = j;
                continue;
            }
            while (j + 1 < commands.Count && commands[j + 1].Kind == kind)
                j++;
            parts.Add(j > i ? $"{kind}x{j - i + 1}" : kind.ToString());
            i = j;
        }
        return string.Join(' ', parts);
    }

    private static string PathOf(SceneObject o) => o.Parent is { } p ? PathOf(p) + "/" + o.Name : o.Name;

    private static DrawList Alone(List<DrawCommand> commands)
    {
        var list = new DrawList();
        list.Clear(new Color(0.5f, 0.5f, 0.5f));
        foreach (var c in commands)
            list.Add(c);
        return list;
    }

    /// <summary>The least of a few short batches: on a shared machine the least is the steadiest figure.</summary>
    private static double Time(WindowRun run, DrawList list)
    {
        for (var i = 0; i < 5; i++)
            run.Window.Replay(list);
        var least = double.MaxValue;
        for (var b = 0; b < Batches; b++)
        {
            var t = Stopwatch.GetTimestamp();
            for (var i = 0; i < Repeats / Batches; i++)
                run.Window.Replay(list);
            least = Math.Min(least, Stopwatch.GetElapsedTime(t).TotalMilliseconds / (Repeats / Batches));
        }
        return least;
    }
}

using System.Diagnostics;
using System.Globalization;
using Velmora.Games.Dice;
using Velmora.Platform;
using Velmora.Tests.Dice;

namespace Velmora.Bench;

/// <summary>
/// Throws the die thousands of times per gravity through the real throw control, headless and as
/// fast as the machine allows, and reports how fair the faces are, how long a throw takes in game
/// time and what one physics step costs while a throw runs.
/// Options: <c>--throws N</c> (per gravity), <c>--seed N</c>, <c>--plain-drop</c> (no turn at release).
/// </summary>
public static class DiceBenchmark
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static int Run(string[] args)
    {
        var throws = IntOption(args, "--throws", 6000);
        var seed = IntOption(args, "--seed", 7);
        var tumble = args.Contains("--plain-drop") ? ReleaseTumble.None : ReleaseTumble.Standard;

        var results = new List<FairnessReport>();
        foreach (var key in new[] { DiceSwipeControl.Oca, DiceSwipeControl.Serpientes })
        {
            var watch = Stopwatch.StartNew();
            var series = RunSeries(key, throws, seed, tumble);
            var report = FairnessReport.From(key, series);
            results.Add(report);
            Console.WriteLine(report.Table());
            Console.WriteLine(string.Create(Inv, $"  wall time {watch.Elapsed.TotalSeconds:F1} s"));
            Console.WriteLine();
        }

        var line = string.Create(Inv,
            $"dice throws={throws} chi2={results.Max(r => r.ChiSquare):F2} face_min_pct={results.Min(r => r.FaceMinPercent):F2} face_max_pct={results.Max(r => r.FaceMaxPercent):F2} tilted_pct={results.Max(r => r.TiltedPercent):F2} settle_p50_s={results.Max(r => r.SettleP50):F3} settle_p95_s={results.Max(r => r.SettleP95):F3} step_us={results.Max(r => r.StepMicroseconds):F1}");
        Console.WriteLine(line);
        return 0;
    }

    private static ThrowSeries RunSeries(string key, int throws, int seed, ReleaseTumble tumble)
    {
        using var engine = new Engine(new HeadlessBackend(), log: new Log { Sink = null }, seed: seed) { DrawingOff = true };
        ThrowSeries? series = null;
        engine.Scenes.Register("DiceBench", scene =>
        {
            var rig = DiceRig.AddTo(scene, new RectF(0, 0, 560, 560));
            rig.Tumble = tumble;
            series = scene.CreateObject("Series").AddComponent(new ThrowSeries { Rig = rig, GameKey = key, Throws = throws });
        });
        engine.Scenes.LoadNow("DiceBench");
        while (!series!.Finished)
            engine.RunFrame();
        return series;
    }

    private static int IntOption(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, Inv, out var v) ? v : fallback;
    }
}

/*
 * Plays seeded headless games of three kinds and reports how much faster than real time they run.
 * Run optionally starts the selection micro-benchmark first, then takes each game's options from
 * Options, runs a host to its end and divides engine time by wall time. Physics time is summed
 * over the games for the closing line.
 */
using System.Diagnostics;
using Velmora.Games.Shell.Automation;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>
/// Complete headless games of each race game in fast mode (the random tapper plays the human seats,
/// real rules, real die physics): game seconds per wall second, and the share of wall time in physics.
/// </summary>
public static class ThroughputBenchmark
{
    public static int Run(string[] args)
    {
        // The count must come first when any argument is given, as the first one is always parsed
        // as a number.
        var games = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 30;
        if (!args.Contains("--no-micro"))
            BenchmarkDotNet.Running.BenchmarkRunner.Run<SelectionStepBenchmark>();
        var runs = new (string Name, AppOptions Options)[]
        {
            ("serpientes", Options("Serpientes", games) with { Players = 2 }),
            ("oca", Options("Oca", games) with { Players = 2 }),
            ("parchis", Options("Parchis", games) with { Seats = [2, 2, 2, 2] }),
        };
        Console.WriteLine($"{"game",-12}{"games",7}{"game_s",12}{"wall_s",10}{"speedup",10}{"physics%",10}");
        var speedups = new Dictionary<string, double>();
        double physicsWall = 0, totalWall = 0;
        foreach (var (name, options) in runs)
        {
            var log = new Log { Sink = null };
            using var host = AppHost.Start(options, new HeadlessBackend(), log);
            // The watch starts after AppHost.Start, so building the host is not part of the wall
            // time.
            var watch = Stopwatch.StartNew();
            host.Run();
            var wall = watch.Elapsed.TotalSeconds;
            var gameSeconds = host.Engine.Time.Time;
            var physics = host.Engine.Physics.TotalStepTime.TotalSeconds;
            // 600 game seconds played in 2 wall seconds give a speedup of 300.
            speedups[name] = gameSeconds / wall;
            physicsWall += physics;
            totalWall += wall;
            Console.WriteLine($"{name,-12}{host.Series?.Finished ?? 0,7}{Stats.F(gameSeconds, 1),12}{Stats.F(wall, 2),10}{Stats.F(speedups[name], 0),10}{Stats.F(100 * physics / wall, 1),10}");
        }
        // The share is weighted by time: 1 of 2 s and 1 of 8 s in physics give 20%, not the mean
        // of 50% and 12.5%.
        Console.WriteLine($"throughput serpientes_speedup={Stats.F(speedups["serpientes"], 0)} oca_speedup={Stats.F(speedups["oca"], 0)} parchis_speedup={Stats.F(speedups["parchis"], 0)} physics_share_pct={Stats.F(100 * physicsWall / totalWall, 1)}");
        return 0;
    }

    /// <summary>
    /// The fixed seed gives each run the same random start, and the process ID keeps the data
    /// folders of concurrent runs apart.
    /// </summary>
    private static AppOptions Options(string scene, int games) => new()
    {
        Scene = scene,
        Headless = true,
        Fast = true,
        Autoplay = true,
        Games = games,
        Seed = 2026,
        DataDir = Path.Combine(Path.GetTempPath(), "velmora-bench-" + Environment.ProcessId),
    };
}

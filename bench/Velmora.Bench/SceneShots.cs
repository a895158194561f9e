/*
 * Plays each registered scene for a fixed number of frames and saves the window's picture as a PNG
 * named after the scene. Names lists the scenes through a headless engine of its own; Run then
 * gives each scene a fresh engine on one shared window and steady clock. Engines are disposed
 * scene by scene, while the window lasts for the whole run.
 */
using Velmora.Desktop;
using Velmora.Games.Oca;
using Velmora.Games.Parchis;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>
/// <c>shots DIR WIDTH HEIGHT</c>: a screenshot of every scene mid-game after a seeded run on a steady clock,
/// so that two builds can be compared picture by picture.
/// </summary>
public static class SceneShots
{
    private const int Frames = 300;

    public static int Run(string[] args)
    {
        if (args.Length < 3)
        {
            Console.Error.WriteLine("usage: shots DIR WIDTH HEIGHT");
            return 2;
        }
        var folder = args[0];
        var width = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
        var height = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
        Directory.CreateDirectory(folder);
        using var window = new RaylibBackend(new DesktopOptions(width, height, VSync: false, PaceFrames: false), new Log { Sink = null });
        var steady = new SteadyClockWindow(window);
        var count = 0;
        var repaints = new List<string>();
        foreach (var scene in Names())
        {
            var log = new Log { Sink = null };
            var engine = new Engine(steady, new KeyValueStore(log), log, 17);
            engine.Store.SetInt("GDPR_ACCEPTED", 1);
            SceneCatalog.RegisterAll(engine.Scenes);
            // Player counts and seats are static and outlive the engine, so they are set again
            // before each scene loads.
            GM._nJugadores = 2;
            GMSerpientes.nJugadores = 2;
            MenuParchis.UseSeats([2, 2, 2, 2]);
            _ = new RandomTapper(engine, 17);
            engine.Scenes.LoadNow(scene);
            // The counter belongs to the shared window, so only the difference is this scene's: 40
            // before and 55 after is reported as 15.
            var before = window.StillRepaints;
            engine.RunFrames(Frames);
            repaints.Add($"{scene}:{window.StillRepaints - before}");
            if (window.SaveScreenshot(Path.Combine(folder, scene + ".png")))
                count++;
            engine.Dispose();
        }
        Console.WriteLine("still pictures painted in " + Frames + " frames: " + string.Join(' ', repaints));
        Console.WriteLine($"shots count={count} width={width} height={height}");
        return 0;
    }

    private static string[] Names()
    {
        var probe = new Engine(new HeadlessBackend(), log: new Log { Sink = null });
        SceneCatalog.RegisterAll(probe.Scenes);
        // Ordinal order keeps the sequence of scenes independent of the machine's culture.
        return [.. probe.Scenes.Names.Order(StringComparer.Ordinal)];
    }
}

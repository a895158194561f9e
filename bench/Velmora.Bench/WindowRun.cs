using Velmora.Desktop;
using Velmora.Games.Oca;
using Velmora.Games.Parchis;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>The real window (vsync off, 1920×1080) and a game engine on it, as the window benchmarks use them.</summary>
public sealed class WindowRun : IDisposable
{
    public WindowRun()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("this benchmark needs a display: run it under xvfb-run -a -s \"-screen 0 1920x1080x24\" with LP_NUM_THREADS=4");
        Window = new RaylibBackend(new DesktopOptions(1920, 1080, VSync: false, PaceFrames: false, LeaveOutStillFrames: false, FirstFrameWhole: false), new Log { Sink = null });
    }

    public RaylibBackend Window { get; }

    /// <summary>A fresh engine on the window (or on <paramref name="backend"/>, which draws into it) with every scene, the automatic player, two players and four computer Parchís seats.</summary>
    public Engine NewEngine(int seed, IBackend? backend = null)
    {
        var log = new Log { Sink = null };
        var engine = new Engine(backend ?? Window, new KeyValueStore(log), log, seed);
        engine.Store.SetInt("GDPR_ACCEPTED", 1);
        SceneCatalog.RegisterAll(engine.Scenes);
        GM._nJugadores = 2;
        GMSerpientes.nJugadores = 2;
        MenuParchis.UseSeats([2, 2, 2, 2]);
        _ = new RandomTapper(engine, seed);
        return engine;
    }

    public static string[] SceneNames(Engine engine) => [.. engine.Scenes.Names.Order(StringComparer.Ordinal)];

    public void Dispose() => Window.Dispose();
}

using System.Diagnostics;
using System.Numerics;
using Velmora.Desktop;
using Velmora.Games.Oca;
using Velmora.Games.Parchis;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>
/// <c>idle [SECONDS]</c>: the processor time the game takes on a screen where nothing moves, in a window
/// of the game's own default size held to the display's rate as the game's is: the first-run consent
/// panel, the main menu, a paused game and games waiting for a throw or a move, each settled for
/// two seconds and then measured for SECONDS (default 20) against a bare window that only clears, held
/// to the same rate. Shares are of one core.
/// </summary>
public static class IdleBenchmark
{
    private const double SettleSeconds = 2;

    /// <summary>The screens; one that <c>Moves</c> (a die that turns as it hangs, waiting to be thrown) is shown for comparison and is not a still screen.</summary>
    private static readonly (string Name, string Scene, bool Consent, bool Paused, bool Moves)[] Screens =
    [
        ("consent", "Menu", true, false, false),
        ("menu", "Menu", false, false, false),
        ("paused-oca", "Oca", false, true, false),
        ("paused-parchis", "Parchis", false, true, false),
        ("paused-serpientes", "Serpientes", false, true, false),
        ("waiting-tresenraya", "TresEnRaya", false, false, false),
        ("waiting-serpientes", "Serpientes", false, false, true),
    ];

    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 20;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("this benchmark needs a display: run it under xvfb-run -a -s \"-screen 0 1920x1080x24\" with LP_NUM_THREADS=4");
        using var window = new RaylibBackend(new DesktopOptions(1536, 864, VSync: true), new Log { Sink = null });
        Console.WriteLine($"window {window.WindowSize.Width}x{window.WindowSize.Height}, frames held to {Stats.F(1 / window.FramePeriod, 1)} a second");
        Console.WriteLine($"{"screen",-22}{"cpu_pct",9}{"frames",8}{"presented",11}{"left_out",10}");
        double worst = 0;
        var worstName = "";
        foreach (var screen in Screens)
        {
            var pausing = new PausingWindow(window, screen.Paused);
            var log = new Log { Sink = null };
            var engine = new Engine(pausing, new KeyValueStore(log), log, 3);
            if (!screen.Consent)
                engine.Store.SetInt("GDPR_ACCEPTED", 1);
            SceneCatalog.RegisterAll(engine.Scenes);
            GM._nJugadores = 2;
            GMSerpientes.nJugadores = 2;
            MenuParchis.UseSeats([1, 1, 0, 0]);
            engine.Scenes.LoadNow(screen.Scene);
            RunFor(engine, SettleSeconds);
            var (presented, leftOut) = (window.FramesPresented, window.FramesLeftOut);
            var (cpu, frames) = Measure(() => engine.RunFrame(), seconds);
            engine.Dispose();
            Console.WriteLine($"{screen.Name,-22}{Stats.F(cpu, 2),9}{frames,8}{window.FramesPresented - presented,11}{window.FramesLeftOut - leftOut,10}{(screen.Moves ? "  (moves)" : "")}");
            if (!screen.Moves && cpu >= worst)
                (worst, worstName) = (cpu, screen.Name);
        }
        var (bare, bareFrames) = Measure(() =>
        {
            window.NextFrameSeconds();
            window.PresentBare();
        }, seconds);
        Console.WriteLine($"{"bare window",-22}{Stats.F(bare, 2),9}{bareFrames,8}");
        Console.WriteLine($"idle worst_cpu_pct={Stats.F(worst, 2)} scene={worstName} bare_cpu_pct={Stats.F(bare, 2)}");
        return 0;
    }

    private static void RunFor(Engine engine, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
            engine.RunFrame();
    }

    /// <summary>The share of one core this process used while <paramref name="frame"/> ran for <paramref name="seconds"/>, and how many frames ran.</summary>
    private static (double CpuPct, int Frames) Measure(Action frame, double seconds)
    {
        using var self = Process.GetCurrentProcess();
        var cpu = self.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            frame();
            frames++;
        }
        self.Refresh();
        return (100 * (self.TotalProcessorTime - cpu).TotalSeconds / clock.Elapsed.TotalSeconds, frames);
    }

    /// <summary>The window, pressing P a second into the game when it is to be paused.</summary>
    private sealed class PausingWindow(RaylibBackend window, bool pause) : IBackend
    {
        private int frames;

        public bool CloseRequested => window.CloseRequested;

        public double NextFrameSeconds() => window.NextFrameSeconds();

        public Vector2 PollInput(RawInput input)
        {
            var pointer = window.PollInput(input);
            if (pause && ++frames == 60)
                input.KeysPressed.Add(Key.P);
            return pointer;
        }

        public void Present(DrawList list) => window.Present(list);

        public void PlaySound(AudioClip clip, float volume) => window.PlaySound(clip, volume);

        public void StopSound(AudioClip clip) => window.StopSound(clip);

        public void SetClipboard(string text) => window.SetClipboard(text);
    }
}
